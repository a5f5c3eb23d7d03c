namespace Kestrel.Engine;

/// <summary>The geometry of one piece of a model. content/models/README.md says what each member means for each shape.</summary>
public record Primitive
{
    public PrimitiveShape Shape { get; init; }

    public Vector3 At { get; init; }

    /// <summary>Degrees about z, then x, then y.</summary>
    public Vector3 Turn { get; init; }

    /// <summary>The box that the shape fills; a factor for the shapes that are given by points.</summary>
    public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>Radius of the edges of a box, cylinder or slab. Left out, it suits the size.</summary>
    public float? Round { get; init; }

    /// <summary>Width at the top over width at the bottom.</summary>
    public float Taper { get; init; } = 1;

    /// <summary>Degrees by which the shape curls towards +z from its bottom to its top.</summary>
    public float Bend { get; init; }

    /// <summary>Degrees of a torus that are there, centred on +z.</summary>
    public float Arc { get; init; } = 360;

    public Vector2[] Points { get; init; } = [];

    public Vector3[] Path { get; init; } = [];

    /// <summary>Half-widths of a tube or a line, spread evenly from its start to its end.</summary>
    public float[] Radii { get; init; } = [];

    /// <summary>Joins the points with a curve instead of straight edges.</summary>
    public bool Smooth { get; init; }

    /// <summary>Paint goes right through and marks the far side as well.</summary>
    public bool Through { get; init; }

    /// <summary>Adds a twin across x = 0, whose bone "...R" is "...L".</summary>
    public bool Mirror { get; init; }

    public string? Bone { get; init; }

    public float Glow { get; init; }

    /// <summary>Factor on the outline's width; paint never has one.</summary>
    public float Outline { get; init; } = 1;

    /// <summary>Factor on the number of segments that the size asks for.</summary>
    public float Detail { get; init; } = 1;

    internal bool IsPaint => Shape >= PrimitiveShape.Oval;

    /// <summary>Straight pieces between two points of a curve.</summary>
    internal int StepsPerSpan => Math.Max(2, (int)MathF.Round(3 * Detail));

    internal Matrix4x4 Placement =>
        Matrix4x4.CreateFromYawPitchRoll(
            float.DegreesToRadians(Turn.Y), float.DegreesToRadians(Turn.X), float.DegreesToRadians(Turn.Z))
        * Matrix4x4.CreateTranslation(At);

    /// <summary>
    /// Segments around a circle at a <see cref="Detail"/> of 1, for each root of its diameter: its sag from round is then alike
    /// for all sizes. <see cref="DetailLevels.StrayAt"/> reckons from the same number.
    /// </summary>
    internal const float SegmentsPerRootDiameter = 15;

    /// <summary>Segments around a circle, chosen so that large and small ones stray equally far from round.</summary>
    internal int SegmentsFor(float diameter) =>
        2 * Math.Clamp((int)MathF.Round(SegmentsPerRootDiameter / 2 * Detail * MathF.Sqrt(diameter)), 3, 32);

    internal float RadiusAt(float along)
    {
        float place = along * (Radii.Length - 1);
        int before = (int)place;
        return float.Lerp(Radii[before], Radii[Math.Min(before + 1, Radii.Length - 1)], place - before);
    }

    /// <summary>What keeps the shape from being built, or null.</summary>
    internal string? Problem => this switch
    {
        { Size: { X: <= 0 } or { Y: <= 0 } or { Z: <= 0 } } => "every size must be above 0",
        { Shape: PrimitiveShape.Slab, Points.Length: < 3 }
            or { Shape: PrimitiveShape.Patch, Points.Length: 1 or 2 } => "it needs three points",
        { Shape: PrimitiveShape.Lathe or PrimitiveShape.Line, Points.Length: < 2 } => "it needs two points",
        { Shape: PrimitiveShape.Tube, Path.Length: < 2 } => "it needs a path of two points",
        { Shape: PrimitiveShape.Tube or PrimitiveShape.Line, Radii.Length: 0 } => "it needs radii",
        _ => null,
    };
}
