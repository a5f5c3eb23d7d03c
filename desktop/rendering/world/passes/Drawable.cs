namespace Kestrel.Desktop;

/// <summary>A mesh where it stands in this frame, with all that decides how it is drawn.</summary>
internal readonly struct Drawable
{
    /// <param name="isStill">It has not moved for a while, and has no bones.</param>
    public Drawable(
        MeshCache cache, Mesh mesh, Material material, in Matrix4x4 toWorld, Color tint, MeshRenderer? source = null,
        bool isStill = false)
    {
        ToWorld = toWorld;
        Skeleton = mesh.Bones.Count > 0 && material.Shading == Shading.Toon ? source?.Skeleton : null;
        bool castsShadow = material.Shading == Shading.Toon && source is { CastsShadow: true };
        IsStill = isStill && Skeleton is null;
        Buffers = cache.Get(mesh, outlined: material.Outline > 0, castsShadow);
        Finish finish = material.Shading switch
        {
            Shading.Toon => material.Glossy ? Finish.Glossy : Finish.Matte,
            Shading.Unlit => Buffers.IsSolid && tint.A >= 1 ? Finish.Plain : Finish.Translucent,
            Shading.Additive => Finish.Additive,
            _ => Finish.Backdrop,
        };
        State = MeshState.Of(mesh, material, finish, toWorld, tint, source?.Flash ?? Color.Clear, castsShadow);

        Bounds = Skeleton is null ? Buffers.Bounds.Transformed(toWorld) : Posed(Buffers.BoneBounds, mesh, Skeleton, toWorld);
        Bounds = Bounds with { Reach = Bounds.Reach + new Vector3(material.Outline) };
    }

    /// <summary>What the shaders are fed for it.</summary>
    public MeshState State { get; }

    public Mesh Mesh => State.Mesh;

    public MeshBuffers Buffers { get; }

    public Finish Finish => State.Finish;

    public Matrix4x4 ToWorld { get; }

    public Skeleton? Skeleton { get; }

    public bool CastsShadow => State.CastsShadow;

    /// <summary>Its shadow may be drawn once and kept.</summary>
    public bool IsStill { get; }

    public Bounds Bounds { get; }

    /// <summary>Holds each bone's vertices where the bone now stands, as "mesh.glsl" places them.</summary>
    private static Bounds Posed(Bounds[] byBone, Mesh mesh, Skeleton skeleton, in Matrix4x4 toWorld)
    {
        (Vector3 min, Vector3 max) = (new(float.MaxValue), new(float.MinValue));
        for (int slot = 0; slot < byBone.Length; slot++)
        {
            if (byBone[slot] is not { Reach.X: >= 0 } carried)
                continue;
            Bounds placed = carried.Transformed(slot == 0 ? toWorld : skeleton.ModelToWorld(mesh.Bones[slot - 1]));
            (min, max) = (Vector3.Min(min, placed.Centre - placed.Reach), Vector3.Max(max, placed.Centre + placed.Reach));
        }

        return Bounds.Between(min, max);
    }

    /// <summary>A mirror image has its triangles' corners the other way round.</summary>
    public bool IsMirrored => ToWorld.GetDeterminant() < 0;
}
