namespace Kestrel.Engine;

/// <summary>A sphere by which an object in the world can be pointed at.</summary>
public sealed class PickVolume : Component
{
    /// <summary>In the object's own space, like <see cref="Radius"/>.</summary>
    public Vector3 Centre { get; init; }

    public float Radius { get; init; } = 1;

    private static List<PickVolume> All => Runtime.Current.Slot<List<PickVolume>>();

    /// <summary>The first object on the ray from a camera through a screen point, or null.</summary>
    public static SceneObject? Pick(Camera camera, Vector2 screenPoint)
    {
        Vector3 origin = camera.Transform.Position;
        Vector3 direction = (camera.ScreenToWorld(screenPoint, 1) - origin).Normalised();
        SceneObject? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        foreach (PickVolume volume in All)
        {
            if (volume.DistanceAlong(origin, direction) is { } distance && distance < nearestDistance)
                (nearest, nearestDistance) = (volume.SceneObject, distance);
        }

        return nearest;
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    private float? DistanceAlong(Vector3 origin, Vector3 direction)
    {
        Vector3 scale = Vector3.Abs(Transform.WorldScale);
        float radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        Vector3 toCentre = Transform.ToWorld(Centre) - origin;
        float closest = Vector3.Dot(toCentre, direction);
        float halfChordSquared = radius * radius - (toCentre.LengthSquared() - closest * closest);
        return halfChordSquared >= 0 && closest - MathF.Sqrt(halfChordSquared) is >= 0 and var entry ? entry : null;
    }
}
