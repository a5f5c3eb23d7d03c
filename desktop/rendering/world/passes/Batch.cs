namespace Kestrel.Desktop;

/// <summary>One draw call: copies of a mesh that differ only in their placements.</summary>
internal sealed class Batch
{
    public Drawable First { get; set; }

    public Finish Finish { get; set; }

    public float Depth { get; set; }

    /// <summary>How many came before it in the pass: of two at the same depth, the first to come is drawn first.</summary>
    public int Arrival { get; set; }

    public List<Placement> Copies { get; } = [];

    public bool IsSkinned => First.Skeleton is not null;

    /// <summary>Within a finish the ground, which casts no shadow, comes first; see <see cref="Desktop.Finish"/>.</summary>
    public (int, bool, bool, float, int) Order =>
        ((int)Finish, First.CastsShadow, IsSkinned, Finish == Finish.Translucent ? -Depth : Depth, Arrival);
}
