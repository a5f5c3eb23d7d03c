namespace KT;

/// <summary>A bot's sight: the objects inside its trigger, by layer, kept up from enters and exits.</summary>
public sealed class AIPerception : Component, ITriggerHandler
{
    private const float FarthestSqrDistance = 100_000_000;
    private const Layer MovableLayerIndex = Layer.Movable;
    private const Layer PickupLayerIndex = Layer.Pickup;
    private const Layer GunPickupLayerIndex = Layer.GunPickup;

    private readonly Dictionary<Layer, List<Transform>> ObjectsInSight = [];

    /// <summary>Keeps the bot from seeing itself. Due at every revive, because hiding a pawn ends the arrangement.</summary>
    public void BeginPlay(AIController controller)
    {
        if (controller.Pawn is { } pawn)
            Physics.IgnorePair(pawn.ColliderTrigger, SceneObject.Get<Collider2D>());
    }

    public Transform? GetNearestHero() => GetNearestOnLayer(MovableLayerIndex);

    public Transform? GetNearestPickup() => GetNearestOnLayer(PickupLayerIndex);

    public Transform? GetNearestGun() => GetNearestOnLayer(GunPickupLayerIndex);

    /// <summary>Of two that are equally near, the one that came into sight first.</summary>
    public Transform? GetNearestOnLayer(Layer layer)
    {
        if (!ObjectsInSight.TryGetValue(layer, out List<Transform>? seen))
            return null;

        Transform? nearest = null;
        float best = FarthestSqrDistance;
        foreach (Transform item in seen)
        {
            float sqrDistance = Vector3.DistanceSquared(item.Position, Transform.Position);
            if (sqrDistance < best)
                (nearest, best) = (item, sqrDistance);
        }

        return nearest;
    }

    public void AddItemInSight(Transform item)
    {
        if (!ObjectsInSight.TryGetValue(item.SceneObject.Layer, out List<Transform>? seen))
            ObjectsInSight[item.SceneObject.Layer] = seen = [];
        seen.Add(item);
    }

    public void RemoveItemInSight(Transform item)
    {
        if (ObjectsInSight.TryGetValue(item.SceneObject.Layer, out List<Transform>? seen))
            seen.Remove(item);
        else
            Log.Error("Something went wrong here! Object in sight! ", this);
    }

    void ITriggerHandler.OnTriggerEnter(Collider2D other) => AddItemInSight(other.Transform);

    void ITriggerHandler.OnTriggerExit(Collider2D other) => RemoveItemInSight(other.Transform);
}
