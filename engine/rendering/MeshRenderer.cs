namespace Kestrel.Engine;

/// <summary>Shows a mesh at its transform.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>Every enabled one, for the renderer.</summary>
    public static IReadOnlyList<MeshRenderer> All => Runtime.Current.Slot<List<MeshRenderer>>();

    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new();

    /// <summary>Multiplies the mesh's colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Painted over the lit colours by its alpha: the flash of a hit.</summary>
    public Color Flash { get; set; } = Color.Clear;

    public bool CastsShadow { get; set; } = true;

    /// <summary>What moves the mesh's bones, or null for a rigid mesh.</summary>
    public Skeleton? Skeleton { get; set; }

    protected override void OnEnable() => Runtime.Current.Slot<List<MeshRenderer>>().Add(this);

    protected override void OnDisable() => Runtime.Current.Slot<List<MeshRenderer>>().Remove(this);
}
