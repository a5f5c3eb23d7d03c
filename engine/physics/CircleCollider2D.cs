namespace Kestrel.Engine;

/// <summary>A round trigger. On <see cref="Layer.Projectile"/> it also meets what it passed between two steps.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>In the object's own units: the larger of its x and y scales multiplies it.</summary>
    public float Radius
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 0.5f;

    internal override Footprint Measure()
    {
        Vector3 scale = Vector3.Abs(Transform.WorldScale);
        return Footprint.Circle(Transform.Position.XY(), Radius * MathF.Max(scale.X, scale.Y));
    }

    internal override bool IsHitBy(Vector2 origin, Vector2 direction, float distance, out RayHit hit)
    {
        hit = default;
        Footprint circle = Measure();
        if (circle.DistanceTo(origin) < 0 || !circle.IsMetBy(origin, direction * distance, 0, out float share))
            return false;

        Vector2 point = origin + direction * (distance * share);
        hit = new RayHit(this, point, (point - circle.Centre).Normalised(), distance * share);
        return true;
    }
}
