/*
 * Turns a frame's list of drawables into sorted, instanced draw calls. DrawShadows and Draw choose
 * which drawables belong to the pass and add them to the shared batches; DrawBatches then sorts
 * these, uploads their placements together, sets the state for a batch, submits it and empties the
 * batches again. FindRuns cuts a wide mesh down to its patches in view just before it is
 * submitted. The caller binds the target, sets the uniforms and binds the shadow map's texture
 * beforehand, since nothing here does. The lists are reused from call to call, so the methods
 * cannot be nested or run on two threads.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>Draws meshes into the current target: in colour, or into the shadow map.</summary>
internal sealed unsafe class MeshPass : IDisposable
{
    /// <summary>As in "mesh.glsl". The first carries the vertices that have no bone.</summary>
    private const int BoneSlots = 32;
    /// <summary>
    /// Placements take the attribute locations from 4 up, one per vector, and advance once per copy
    /// rather than per vertex.
    /// </summary>
    private const uint FirstPlacementAttribute = 4;

    /// <summary>
    /// On a shadow map finer than this, the corners of a rough copy would show; the software branch lets them show on scenery.
    /// </summary>
    private const float TexelsPerRoughGrain = 6;

    private readonly Dictionary<(Finish, bool Skinned), ShaderProgram> programs = [];
    /// <summary>
    /// Filled and emptied within one pass: a batch left over would be drawn again in the next.
    /// </summary>
    private readonly Batches batches = new();
    private readonly List<Placement> placements = [];
    /// <summary>
    /// Runs in parallel with runStarts: the number of indices in a stretch, and the byte where it
    /// starts in the index buffer. Both are refilled for each batch.
    /// </summary>
    private readonly List<uint> runLengths = [];
    private readonly List<nint> runStarts = [];
    private readonly GL gl;
    private readonly uint placementBuffer;
    private readonly DrawCount count;
    /// <summary>
    /// Null means that the commands are not flushed between batches.
    /// </summary>
    private readonly int? trianglesPerHandOver;
    private readonly bool roughScenery;
    /// <summary>
    /// Set by DrawShadows and read only for the shadow finish, so what an earlier shadow pass left
    /// here does not touch a colour pass.
    /// </summary>
    private bool shadowsAreRough;
    private Part part;
    private StillPicture? still;

    /// <param name="path">
    /// Its branch chooses the shadow filter and the copy that scenery casts from; its driver, in parts as large as the branch's
    /// pictures ask, how the triangles are handed over.
    /// </param>
    public MeshPass(GL gl, DrawCount count, RenderPath path)
    {
        (this.gl, this.count) = (gl, count);
        trianglesPerHandOver = path.Driver.TrianglesPerHandOver * path.Branch.SampleShare();
        roughScenery = path.Branch.CastsRoughScenery();
        placementBuffer = gl.GenBuffer();
        // Only toon meshes keep a skeleton, and their finish is glossy or matte; drawn as casters
        // they use the shadow finish. Those three therefore need a skinned program, and a skeleton
        // on another finish would fail at the lookup in SetState.
        foreach (Finish finish in Enum.GetValues<Finish>())
        {
            // The name of the enum member becomes a switch of the shader, as Matte gives "MATTE",
            // so renaming a finish also means changing "mesh.glsl".
            string[] switches = [finish.ToString().ToUpperInvariant(), path.Branch.ShadowFilter()];
            programs[(finish, false)] = new ShaderProgram(gl, "mesh", switches);
            if (finish is Finish.Glossy or Finish.Matte or Finish.Shadow)
                programs[(finish, true)] = new ShaderProgram(gl, "mesh", [.. switches, "SKINNED"]);
        }
    }

    /// <param name="still">Draws only those that stand still, or only the others.</param>
    public void DrawShadows(List<Drawable> drawables, in Frustum reach, in ShadowFrame frame, bool still)
    {
        // Rough copies serve once a texel is larger than a sixth of the rough grain.
        shadowsAreRough = frame.TexelSize * TexelsPerRoughGrain > PackedMesh.RoughGrain;
        foreach (ref readonly Drawable drawable in CollectionsMarshal.AsSpan(drawables))
        {
            // With one finish and depth 0 for all casters, sorting puts rigid ones before skinned
            // ones and otherwise keeps the order of arrival.
            if (drawable.CastsShadow && drawable.IsStill == still && reach.Touches(drawable.Bounds))
                batches.Add(drawable, Finish.Shadow, 0);
        }

        DrawBatches(reach);
    }

    /// <summary>Which of a frame's meshes a colour pass draws.</summary>
    public enum Part
    {
        All,

        /// <summary>Those that a <see cref="StillPicture"/> holds.</summary>
        Still,

        /// <summary>The others, and of the held ones what lies where the shadows of moving ones may fall.</summary>
        Moving,
    }

    /// <param name="still">Tells, for every part but <see cref="Part.All"/>, what is held and where shadows of what moves fall.</param>
    public void Draw(List<Drawable> drawables, in View view, Part part = Part.All, StillPicture? still = null)
    {
        (this.part, this.still) = (part, still);
        var frustum = new Frustum(view);
        foreach (ref readonly Drawable drawable in CollectionsMarshal.AsSpan(drawables))
        {
            bool isHeld = part != Part.All && StillPicture.Holds(drawable);
            // A held mesh is drawn a second time in the moving part if a moving shadow may fall on
            // it, because the kept picture shows it without that shadow. That part therefore needs
            // a picture passed in.
            bool wanted = part switch
            {
                Part.Still => isHeld,
                Part.Moving => !isHeld || still!.IsShaded(drawable.Bounds),
                _ => true,
            };
            if (wanted && frustum.Touches(drawable.Bounds))
                batches.Add(drawable, drawable.Finish, view.DepthOf(drawable.Bounds.Centre));
        }

        // FindRuns reads part and still, so they are reset only after this. Left at Moving, they
        // would make a later shadow pass skip patches of held wide meshes.
        DrawBatches(frustum);
        (this.part, this.still) = (Part.All, null);
    }

    public void Dispose()
    {
        gl.DeleteBuffer(placementBuffer);
        foreach (ShaderProgram program in programs.Values)
            program.Dispose();
    }

    private void DrawBatches(in Frustum frustum)
    {
        // Sorting comes before the placements are gathered, as the byte offsets below rely on both
        // loops meeting the batches in the same order.
        batches.Sort();
        placements.Clear();
        foreach (Batch batch in batches.All)
            placements.AddRange(batch.Copies);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, placementBuffer);
        gl.BufferData<Placement>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(placements), BufferUsageARB.StreamDraw);

        // Counts bytes, and moves on even past a batch of which nothing is in view, or the next
        // one would read the wrong placements.
        int offset = 0;
        long handedOver = count.Triangles;
        foreach (Batch batch in batches.All)
        {
            batch.First.Buffers.Bind();
            for (int vector = 0; vector < Placement.Vectors; vector++)
                gl.FeedFloats(FirstPlacementAttribute + (uint)vector, 4, Placement.Size, offset + vector * 16, perInstance: true);
            offset += batch.Copies.Count * Placement.Size;
            SetState(batch.First, batch.Finish);
            Submit(batch, frustum);
            // Checked between batches, so one batch is never split. With a limit of 1000, batches
            // of 600 and 500 triangles are flushed after the second, at 1100.
            if (trianglesPerHandOver is { } most && count.Triangles - handedOver > most)
            {
                gl.Flush();
                count.HandOver();
                handedOver = count.Triangles;
            }
        }

        batches.Clear();
    }

    /// <summary>
    /// The first drawable speaks for all copies: the batch key holds buffers, finish, outline and
    /// mirroring, while skinned meshes and backdrops have a batch to themselves.
    /// </summary>
    private void SetState(in Drawable drawable, Finish finish)
    {
        // Blended meshes show both their sides and write no depth, so that they do not hide what
        // is drawn behind them later.
        bool blends = finish is Finish.Translucent or Finish.Additive;
        gl.Switch(EnableCap.Blend, blends);
        gl.Switch(EnableCap.CullFace, !blends);
        gl.DepthMask(!blends);
        gl.FrontFace(drawable.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

        ShaderProgram program = programs[(finish, drawable.Skeleton is not null)];
        program.Use();
        gl.Uniform1(program["outline"], drawable.State.Outline);
        if (drawable.Skeleton is { } skeleton)
            SetBones(program, drawable, skeleton);
        if (finish == Finish.Backdrop)
        {
            (Color topLeft, Color topRight, Color bottomLeft, Color bottomRight) = drawable.State.Corners;
            // The cast relies on a Color being four floats in a row; the order here is the order
            // of the shader's array.
            ReadOnlySpan<Color> corners = [topLeft, topRight, bottomLeft, bottomRight];
            gl.Uniform4(program["corners"], MemoryMarshal.Cast<Color, float>(corners));
            gl.Uniform4(program["tiling"], drawable.State.Tiling);
        }
    }

    private void SetBones(ShaderProgram program, in Drawable drawable, Skeleton skeleton)
    {
        // Slot 0 places the vertices without a bone, and bone n goes to slot n + 1. A mesh with 40
        // bones thus sends slot 0 and its first 31 bones, three rows for each, which also bounds
        // the stack space.
        int slots = Math.Min(drawable.Mesh.Bones.Count + 1, BoneSlots);
        Span<Vector4> rows = stackalloc Vector4[slots * 3];
        for (int slot = 0; slot < slots; slot++)
        {
            var bone = Placement.Of(slot == 0 ? drawable.ToWorld : skeleton.ModelToWorld(drawable.Mesh.Bones[slot - 1]));
            (rows[slot * 3], rows[slot * 3 + 1], rows[slot * 3 + 2]) = (bone.RowX, bone.RowY, bone.RowZ);
        }

        gl.Uniform4(program["bones"], MemoryMarshal.Cast<Vector4, float>(rows));
    }

    private void Submit(Batch batch, in Frustum frustum)
    {
        FindRuns(batch.First, batch.Finish, frustum);
        if (runLengths.Count == 0)
            return;

        fixed (uint* lengths = CollectionsMarshal.AsSpan(runLengths))
        fixed (nint* starts = CollectionsMarshal.AsSpan(runStarts))
        {
            const DrawElementsType Indices = DrawElementsType.UnsignedInt;
            // MultiDrawElements draws a single instance, so several runs suit only a batch of one
            // copy, as a wide mesh's is.
            if (runLengths.Count == 1)
                gl.DrawElementsInstanced(PrimitiveType.Triangles, *lengths, Indices, (void*)*starts, (uint)batch.Copies.Count);
            else
                gl.MultiDrawElements(PrimitiveType.Triangles, lengths, Indices, (void**)starts, (uint)runLengths.Count);
        }

        long indices = 0;
        foreach (uint length in runLengths)
            indices += length;
        // Three indices make a triangle: 300 indices in 10 copies count as 1000.
        count.Add(indices / 3 * batch.Copies.Count);
    }

    /// <summary>Lists the stretches of the index buffer that are seen, joining those that touch.</summary>
    private void FindRuns(in Drawable drawable, Finish finish, in Frustum frustum)
    {
        MeshBuffers buffers = drawable.Buffers;
        runLengths.Clear();
        runStarts.Clear();
        // No patch starts at -1, so the first one in view opens a run.
        int end = -1;
        // Of a held wide mesh, the moving part redraws only the patches where moving shadows may
        // fall; the kept picture supplies the rest.
        bool onlyShaded = part == Part.Moving && buffers.IsWide && StillPicture.Holds(drawable);
        Patch[] patches = finish != Finish.Shadow ? buffers.Inked
            : shadowsAreRough || buffers.IsWide && roughScenery ? buffers.Rough
            : buffers.Surface;
        foreach (Patch patch in patches)
        {
            // Only wide meshes are tested patch by patch; others passed as a whole when they were
            // added. The pattern with var always matches and merely names the box.
            if (buffers.IsWide && patch.Bounds.Transformed(drawable.ToWorld) is var box
                && (!frustum.Touches(box) || onlyShaded && !still!.IsShaded(box)))
                continue;
            // Patches given as first and count, (0, 300), (300, 150) and (600, 60), become two
            // runs: 450 indices from byte 0 and 60 from byte 2400.
            if (patch.First != end)
            {
                runStarts.Add(patch.First * sizeof(int));
                runLengths.Add(0);
            }

            runLengths[^1] += (uint)patch.Count;
            end = patch.First + patch.Count;
        }
    }
}
