namespace Kestrel.Engine;

/// <summary>
/// A trigger in the x-y plane. It pushes nothing: it reports contacts to the <see cref="ITriggerHandler"/>s on its object
/// and stops rays. It lies on the layer that its object has when it is switched on.
/// </summary>
public abstract class Collider2D : Component
{
    private const int Unmeasured = -1;

    private readonly List<IgnoredCollider> ignored = [];
    private int measuredVersion = Unmeasured;

    /// <summary>Colliders of one body, like those of one object, never meet.</summary>
    public RigidBody2D? Body { get; set; }

    /// <summary>In world units, as it stands now.</summary>
    public Bounds2D Bounds => Measure().Bounds;

    internal List<Collider2D> Touching { get; } = [];

    internal Layer Layer { get; private set; }

    /// <summary>Its place in its <see cref="ColliderLayer"/>.</summary>
    internal int Slot { get; set; }

    /// <summary>What it covered at the last look.</summary>
    internal Footprint Footprint { get; private set; }

    /// <summary>The way that a projectile came since the look before; zero for everything else.</summary>
    internal Vector2 Sweep { get; private set; }

    /// <summary>It changed in this step, and its contacts are still to be worked out.</summary>
    internal bool IsUnsettled { get; set; }

    /// <summary>By how much a footprint is smaller to other triggers than to rays.</summary>
    private protected virtual float TriggerInset => 0;

    protected override void OnEnable()
    {
        Layer = SceneObject.Layer;
        Invalidate();
        PhysicsWorld.Current.Add(this);
    }

    protected override void OnDisable() => PhysicsWorld.Current.Remove(this);

    /// <summary>Has its contacts worked out afresh at the next step, as if it had just been put there.</summary>
    internal void Invalidate() => measuredVersion = Unmeasured;

    /// <summary>Brings <see cref="Footprint"/> and <see cref="Sweep"/> up to date; false when it has not changed.</summary>
    internal bool Remeasure()
    {
        Sweep = Vector2.Zero;
        int version = Transform.Version;
        if (version == measuredVersion)
            return false;

        Footprint now = Measure();
        Vector2 way = now.Centre - Footprint.Centre;
        if (Layer == Layer.Projectile && now.IsCircle && measuredVersion != Unmeasured && way.Length() <= Physics.LongestSweep)
            Sweep = way;

        Footprint = now with { HalfSize = Vector2.Max(now.HalfSize - new Vector2(TriggerInset), Vector2.Zero) };
        measuredVersion = version;
        return true;
    }

    internal void Ignore(Collider2D other)
    {
        ignored.RemoveAll(static entry => entry.HasLapsed);
        ignored.Add(new IgnoredCollider(this, other));
    }

    internal bool MayMeet(Collider2D other) =>
        other.SceneObject != SceneObject && (Body is null || Body != other.Body) && !Ignores(other) && !other.Ignores(this);

    internal bool Touches(Collider2D other) =>
        Touching.Count <= other.Touching.Count ? Touching.Contains(other) : other.Touching.Contains(this);

    internal abstract Footprint Measure();

    /// <param name="direction">Of unit length.</param>
    internal abstract bool IsHitBy(Vector2 origin, Vector2 direction, float distance, out RayHit hit);

    private bool Ignores(Collider2D other)
    {
        foreach (IgnoredCollider entry in ignored)
        {
            if (entry.Other == other && !entry.HasLapsed)
                return true;
        }

        return false;
    }

    private readonly struct IgnoredCollider(Collider2D owner, Collider2D other)
    {
        private readonly int deactivations = owner.SceneObject.Deactivations + other.SceneObject.Deactivations;

        public Collider2D Other { get; } = other;

        public bool HasLapsed => owner.SceneObject.Deactivations + Other.SceneObject.Deactivations != deactivations;
    }
}
