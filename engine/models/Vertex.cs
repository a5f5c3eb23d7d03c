namespace Kestrel.Engine;

/// <summary>One corner of a triangle. An arena has hundreds of thousands, so all but the position is kept in few bits.</summary>
public readonly record struct Vertex
{
    private const float NormalSteps = short.MaxValue;
    private const float OutlineSteps = 1000;

    private readonly uint color;
    private readonly short normalX;
    private readonly short normalY;
    private readonly short normalZ;
    private readonly Half u;
    private readonly Half v;
    private readonly ushort outline;
    private readonly sbyte bone;
    private readonly byte glow;

    public Vertex(
        Vector3 position, Vector3 normal, Color color, Vector2 uv = default, int bone = -1, float glow = 0, float outline = 1) =>
        (Position, Normal, Color, UV, Bone, Glow, Outline) = (position, normal, color, uv, bone, glow, outline);

    public Vector3 Position { get; init; }

    /// <summary>Of length 1.</summary>
    public Vector3 Normal
    {
        get => new Vector3(normalX, normalY, normalZ) / NormalSteps;
        init
        {
            Vector3 steps = Vector3.Round(value * NormalSteps);
            (normalX, normalY, normalZ) = ((short)steps.X, (short)steps.Y, (short)steps.Z);
        }
    }

    public Color Color { get => Color.FromBytes(color); init => color = value.ToBytes(); }

    public Vector2 UV { get => new((float)u, (float)v); init => (u, v) = ((Half)value.X, (Half)value.Y); }

    /// <summary>Index into <see cref="Mesh.Bones"/> of the bone that carries it, or -1 for none.</summary>
    public int Bone { get => bone; init => bone = checked((sbyte)value); }

    /// <summary>0 for a shaded surface, up to 1 for one that shines by itself.</summary>
    public float Glow { get => glow / 255f; init => glow = (byte)MathF.Round(Maths.Clamp01(value) * 255); }

    /// <summary>Factor on the material's outline width; 0 for details such as pupils.</summary>
    public float Outline { get => outline / OutlineSteps; init => outline = (ushort)MathF.Round(value * OutlineSteps); }
}
