namespace KT.Scenes;

/// <summary>Hangs faceted bands of rock from the edge of the land down to the sea.</summary>
internal sealed class CliffPainter(CoastPlan coast, float top, MeshChunks chunks)
{
    private const float ButtressSize = 3.2f;

    /// <summary>What the water throws back, which keeps a cliff in the shade from turning muddy.</summary>
    private const float SeaLight = 0.3f;

    /// <param name="from">With <paramref name="to"/>, a piece of the edge that has the land on its right.</param>
    public void Paint(Vector2 from, Vector2 to)
    {
        (Vector3 upperFrom, Vector3 upperTo) = (from.WithZ(top), to.WithZ(top));
        (Vector2 outFrom, Vector2 outTo) = (Outwards(from), Outwards(to));
        for (int index = 0; index < coast.Strata.Length; index++)
        {
            (Vector3 lowerFrom, Vector3 lowerTo) = (Foot(from, outFrom, index), Foot(to, outTo, index));
            Vector3 normal = Vector3.Cross(lowerTo - upperFrom, upperTo - lowerFrom).Normalised();
            float facet = 1 + 0.1f * Noise.At((from + to) / 2, ButtressSize, index + 40);
            Color upper = coast.Strata[index].Color * new Color(facet, facet, facet);
            Color lower = upper * new Color(0.88f, 0.88f, 0.94f);
            Vertex Corner(Vector3 at, Color color) => new(at, normal, color, glow: SeaLight);
            Vertex[] face = [Corner(upperFrom, upper), Corner(lowerFrom, lower), Corner(lowerTo, lower), Corner(upperTo, upper)];

            // The ground casts no shadow, so the island's comes from the backs of its cliffs.
            chunks.At(from).AddFace(face).AddFace([face[3], face[2], face[1], face[0]]);
            (upperFrom, upperTo) = (lowerFrom, lowerTo);
        }
    }

    /// <summary>Depends on the point alone, so neighbouring pieces of the cliff join.</summary>
    private Vector3 Foot(Vector2 edge, Vector2 outwards, int index)
    {
        CoastPlan.Stratum stratum = coast.Strata[index];
        float jut = stratum.Jut * (0.65f + 0.55f * Noise.At(edge, ButtressSize, index / 2 + 20));
        float sag = index == coast.Strata.Length - 1 ? 0 : 0.22f * stratum.Depth * Noise.At(edge, 2 * ButtressSize, 30);
        return (edge + outwards * jut).WithZ(stratum.Depth + sag);
    }

    private Vector2 Outwards(Vector2 point)
    {
        float Slope(Vector2 axis) => coast.Land.DistanceTo(point + axis) - coast.Land.DistanceTo(point - axis);
        return new Vector2(Slope(Vector2.UnitX), Slope(Vector2.UnitY)).Normalised();
    }
}
