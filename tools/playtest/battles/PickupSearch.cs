namespace Kestrel.Playtest;

/// <summary>Finds the nearest pickup that a scripted player would go for, leaving out those at or past the zone's edge.</summary>
internal sealed class PickupSearch(CombatGameMode mode, float zoneMargin)
{
    private readonly List<PickupItem> pickups = mode.Env.SceneObject.FindAllInChildren<PickupItem>();

    /// <summary>The nearest wanted pickup that is in play and within <paramref name="within"/>; or null.</summary>
    /// <param name="onlyOnScreen">Whether a pickup must be on the screen to be seen.</param>
    public PickupItem? Nearest(Vector2 from, float within, Func<PickupItem, bool> wanted, bool onlyOnScreen = false)
    {
        PickupItem? nearest = null;
        foreach (PickupItem pickup in pickups)
        {
            Vector3 position = pickup.Transform.Position;
            float distance = Vector2.Distance(position.XY(), from);
            if (distance < within && pickup.IsActiveAndEnabled && wanted(pickup)
                && (!onlyOnScreen || mode.Cam.IsOnScreen(position))
                && mode.Env.SafeAreaDistance(position) > zoneMargin)
                (nearest, within) = (pickup, distance);
        }

        return nearest;
    }
}
