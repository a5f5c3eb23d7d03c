namespace KT;

/// <summary>The meshes of the hero parts by index. Mesh 0 stands in for an index outside a list.</summary>
public sealed class BodyHeadsSO
{
    public List<Mesh> Bodies = [];
    public List<Mesh> Heads = [];

    public Mesh GetHead(int index) => Heads.GetSafe(index) ?? Heads[0];

    public Mesh GetBody(int index) => Bodies.GetSafe(index) ?? Bodies[0];

    /// <summary>Both indices must be valid.</summary>
    public (Mesh Head, Mesh Body) Get(int headIndex, int bodyIndex) => (Heads[headIndex], Bodies[bodyIndex]);

    public (Mesh Head, Mesh Body) RndPair(out Int2 indices)
    {
        indices = new Int2(Rng.Range(0, Heads.Count), Rng.Range(0, Bodies.Count));
        return Get(indices.X, indices.Y);
    }
}
