namespace Kestrel.Engine;

/// <summary>How a surface takes light and mixes with what lies behind it.</summary>
public enum Shading
{
    /// <summary>Opaque, in two tones with cast shadows and a rim light.</summary>
    Toon,

    /// <summary>Its own colours, blended by their alpha.</summary>
    Unlit,

    /// <summary>Its own colours, added to the picture.</summary>
    Additive,

    /// <summary>A faintly patterned backdrop; a vertex's four channels weigh the <see cref="Material.Corners"/>.</summary>
    CornerGradient,
}

/// <summary>How a mesh is drawn. Its colours come from its vertices.</summary>
public sealed class Material
{
    private readonly bool? glossy;

    public Shading Shading { get; init; }

    /// <summary>Width of the ink outline in world units; 0 for none.</summary>
    public float Outline { get; init; }

    /// <summary>Whether a toon surface has a rim light and a highlight. Unless told otherwise, outlined ones do.</summary>
    public bool Glossy
    {
        get => glossy ?? Outline > 0;
        init => glossy = value;
    }

    /// <summary>The colours of a <see cref="Shading.CornerGradient"/>.</summary>
    public (Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight) Corners { get; init; }

    /// <summary>Named values for the shader, such as texture offsets.</summary>
    public Dictionary<string, Vector4> Vectors { get; private set; } = [];

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.Vectors = new Dictionary<string, Vector4>(Vectors);
        return copy;
    }
}
