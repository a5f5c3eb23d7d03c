namespace Kestrel.Engine;

/// <summary>A rectangular trigger that is scaled and turned with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>A ray that starts no deeper than this behind a face still hits it, so rounding lets nobody slip in.</summary>
    private const float Skin = 0.01f;

    /// <summary>In the object's own units.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector2.One;

    /// <summary>Of its centre, in the object's own units.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>
    /// A border, in world units, that stops rays but is open to other triggers: it keeps a walker, who is a point, at
    /// arm's length from a wall, while shots fly on to the wall itself.
    /// </summary>
    public float RayOnlyBorder { get; init; }

    private protected override float TriggerInset => RayOnlyBorder;

    internal override Footprint Measure()
    {
        Vector2 up = Transform.Up.XY().Normalised();
        Vector2 right = up.IsZero() ? Vector2.UnitX : new Vector2(up.Y, -up.X);
        Vector2 halfSize = Vector2.Abs(Size * Transform.WorldScale.XY()) / 2;
        return new Footprint(Transform.ToWorld(Offset.WithZ(0)).XY(), right, halfSize, 0);
    }

    internal override bool IsHitBy(Vector2 origin, Vector2 direction, float distance, out RayHit hit)
    {
        hit = default;
        Footprint box = Measure();
        (Vector2 from, Vector2 way) = (box.Along(origin - box.Centre), box.Along(direction));
        if (!Footprint.Crosses(from, way, box.HalfSize, out float entry, out int axis))
            return false;
        if (entry > distance || entry * MathF.Abs(way[axis]) < -Skin)
            return false;

        float side = -MathF.Sign(way[axis]);
        Vector2 point = from + way * MathF.Max(entry, 0);
        point[axis] = side * box.HalfSize[axis];
        hit = new RayHit(this, box.ToWorld(point), (axis == 0 ? box.Right : box.Up) * side, MathF.Max(entry, 0));
        return true;
    }
}
