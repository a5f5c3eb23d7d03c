namespace Kestrel.Desktop;

/// <summary>A mesh where it stands in this frame, with all that decides how it is drawn.</summary>
internal readonly struct Drawable
{
    /// <summary>How far limbs may swing out of the rest pose's box, in shares of its size.</summary>
    private const float PoseAllowance = 1;

    /// <param name="isStill">It has not moved for a while, and has no bones.</param>
    public Drawable(
        MeshCache cache, Mesh mesh, Material material, in Matrix4x4 toWorld, Color tint, MeshRenderer? source = null,
        bool isStill = false)
    {
        (Mesh, Material, ToWorld, Tint, Flash) = (mesh, material, toWorld, tint, source?.Flash ?? Color.Clear);
        Skeleton = mesh.Bones.Count > 0 && material.Shading == Shading.Toon ? source?.Skeleton : null;
        CastsShadow = material.Shading == Shading.Toon && source is { CastsShadow: true };
        IsStill = isStill && Skeleton is null;
        Buffers = cache.Get(mesh, outlined: material.Outline > 0, CastsShadow);
        Finish = material.Shading switch
        {
            Shading.Toon => material.Glossy ? Finish.Glossy : Finish.Matte,
            Shading.Unlit => Buffers.IsSolid && tint.A >= 1 ? Finish.Plain : Finish.Translucent,
            Shading.Additive => Finish.Additive,
            _ => Finish.Backdrop,
        };

        Bounds = Buffers.Bounds.Transformed(Skeleton?.ModelToWorld(mesh.Bones[0]) ?? toWorld);
        float margin = material.Outline + (Skeleton is null ? 0 : Bounds.Reach.Length() * PoseAllowance);
        Bounds = Bounds with { Reach = Bounds.Reach + new Vector3(margin) };
    }

    public Mesh Mesh { get; }

    public MeshBuffers Buffers { get; }

    public Material Material { get; }

    public Finish Finish { get; }

    public Matrix4x4 ToWorld { get; }

    public Skeleton? Skeleton { get; }

    public Color Tint { get; }

    public Color Flash { get; }

    public bool CastsShadow { get; }

    /// <summary>Its shadow may be drawn once and kept.</summary>
    public bool IsStill { get; }

    public Bounds Bounds { get; }

    /// <summary>A mirror image has its triangles' corners the other way round.</summary>
    public bool IsMirrored => ToWorld.GetDeterminant() < 0;
}
