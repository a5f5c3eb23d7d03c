using System.Runtime.InteropServices;

namespace Kestrel.Engine;

/// <summary>
/// The live colliders of one layer. Their bounds lie side by side in memory, so that a search is one vector comparison
/// for each; for a few hundred colliders that beats any tree.
/// </summary>
internal sealed class ColliderLayer
{
    private readonly List<Collider2D> colliders = [];

    // Kept as (min, -max): a rectangle meets the one (max, -min) exactly when all four numbers are no greater.
    private readonly List<Vector4> bounds = [];

    /// <summary>The layers whose colliders meet those of this one.</summary>
    public List<ColliderLayer> Meets { get; } = [];

    public ReadOnlySpan<Collider2D> Colliders => CollectionsMarshal.AsSpan(colliders);

    public void Add(Collider2D collider)
    {
        collider.Slot = colliders.Count;
        colliders.Add(collider);
        bounds.Add(default);
        UpdateBounds(collider, collider.Bounds);
    }

    public void Remove(Collider2D collider)
    {
        int last = colliders.Count - 1;
        (colliders[collider.Slot], bounds[collider.Slot]) = (colliders[last], bounds[last]);
        colliders[last].Slot = collider.Slot;
        colliders.RemoveAt(last);
        bounds.RemoveAt(last);
    }

    public void UpdateBounds(Collider2D collider, Bounds2D area) =>
        bounds[collider.Slot] = new Vector4(area.Min, -area.Max.X, -area.Max.Y);

    public Bounds2D BoundsOf(Collider2D collider)
    {
        Vector4 kept = bounds[collider.Slot];
        return new Bounds2D(new Vector2(kept.X, kept.Y), new Vector2(-kept.Z, -kept.W));
    }

    /// <summary>Appends the colliders whose bounds meet an area.</summary>
    public void Collect(Bounds2D area, List<Collider2D> found)
    {
        var limit = new Vector4(area.Max, -area.Min.X, -area.Min.Y);
        ReadOnlySpan<Vector4> all = CollectionsMarshal.AsSpan(bounds);
        for (int i = 0; i < all.Length; i++)
        {
            if (Vector4.LessThanOrEqualAll(all[i], limit))
                found.Add(colliders[i]);
        }
    }
}
