namespace Kestrel.Desktop;

/// <summary>
/// All that the passes feed the shaders for one mesh, but for the view, the lights and the bones: <see cref="MeshPass"/> draws
/// from this alone, so two frames in which it is the same draw the mesh alike.
/// </summary>
/// <param name="Corners">Of a backdrop; default for every other finish.</param>
/// <param name="Tiling">Of a backdrop's pattern; default for every other finish.</param>
internal readonly record struct MeshState(
    Mesh Mesh, Finish Finish, Placement Placement, float Outline, bool CastsShadow,
    (Color, Color, Color, Color) Corners, Vector4 Tiling)
{
    /// <summary>Reads the material's values as they are now: a change to them in place makes another state.</summary>
    public static MeshState Of(
        Mesh mesh, Material material, Finish finish, in Matrix4x4 toWorld, Color tint, Color flash, bool castsShadow)
    {
        bool isBackdrop = finish == Finish.Backdrop;
        return new MeshState(
            mesh, finish, Placement.Of(toWorld, tint, flash), material.Outline, castsShadow,
            isBackdrop ? material.Corners : default,
            isBackdrop ? material.Vectors.GetValueOrDefault("_SecondTextureUV") : default);
    }

    /// <summary>What of it the shadow map takes: the shape and where it stands, which neither colours nor material change.</summary>
    public (Mesh, Vector4, Vector4, Vector4) AsCaster => (Mesh, Placement.RowX, Placement.RowY, Placement.RowZ);
}
