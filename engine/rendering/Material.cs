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
}

/// <summary>How a mesh is drawn. Its colours come from its vertices.</summary>
public sealed class Material
{
    public Shading Shading { get; init; }

    /// <summary>Width of the ink outline in world units; 0 for none.</summary>
    public float Outline { get; init; }

    /// <summary>Named values for the shader, such as texture offsets.</summary>
    public Dictionary<string, Vector4> Vectors { get; private set; } = [];

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.Vectors = new Dictionary<string, Vector4>(Vectors);
        return copy;
    }
}
