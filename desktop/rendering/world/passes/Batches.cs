namespace Kestrel.Desktop;

/// <summary>Sorts the meshes of a pass into as few draw calls as it can: copies of one rigid mesh become one.</summary>
internal sealed class Batches
{
    private readonly Dictionary<(MeshBuffers, Finish, float Outline, bool Mirrored), Batch> open = [];
    private readonly Stack<Batch> spare = [];

    public List<Batch> All { get; } = [];

    public void Add(in Drawable drawable, Finish finish, float depth)
    {
        var key = (drawable.Buffers, finish, drawable.State.Outline, drawable.IsMirrored);
        bool standsAlone = drawable.Skeleton is not null || drawable.Buffers.IsWide || finish == Finish.Backdrop;
        if (standsAlone || !open.TryGetValue(key, out Batch? batch))
        {
            batch = spare.TryPop(out Batch? used) ? used : new Batch();
            (batch.First, batch.Finish, batch.Depth, batch.Arrival) = (drawable, finish, depth, All.Count);
            All.Add(batch);
            if (!standsAlone)
                open[key] = batch;
        }

        batch.Copies.Add(drawable.State.Placement);
    }

    /// <summary>Opaque meshes go from near to far, see-through ones from far to near.</summary>
    public void Sort() => All.Sort(static (a, b) => a.Order.CompareTo(b.Order));

    public void Clear()
    {
        foreach (Batch batch in All)
        {
            batch.Copies.Clear();
            batch.First = default;
            spare.Push(batch);
        }

        All.Clear();
        open.Clear();
    }
}
