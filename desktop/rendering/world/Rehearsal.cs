namespace Kestrel.Desktop;

/// <summary>
/// One of everything that the renderer can draw. Drivers finish compiling a shader only when it is first drawn with, so drawing
/// this once, unseen, keeps the first shot or explosion from stalling a frame.
/// </summary>
internal static class Rehearsal
{
    public static View View => new(-Vector3.UnitZ * 10, Quaternion.Identity, fieldOfView: 30, aspect: 1, near: 1, far: 20);

    public static void Gather(MeshCache meshes, List<Drawable> drawables, List<Particle> particles)
    {
        static Vertex Corner(Vector3 position) => new(position, -Vector3.UnitZ, Color.White, bone: 0);

        var triangle = new Mesh(
            "Rehearsal", [Corner(Vector3.Zero), Corner(Vector3.UnitY), Corner(Vector3.UnitX)], [0, 1, 2], ["Bone"]);
        MeshRenderer[] sources = [new(), new() { Skeleton = new Skeleton(Compose.Node("Bone")) }];
        Material[] materials =
            [new() { Glossy = true }, .. Enum.GetValues<Shading>().Select(shading => new Material { Shading = shading })];
        drawables.Clear();
        drawables.AddRange(
            from source in sources
            from material in materials
            from tint in new[] { Color.White, Color.Clear }
            select new Drawable(meshes, triangle, material, Matrix4x4.Identity, tint, source));

        particles.Clear();
        var emitter = new Emitter { Shape = default, Life = default, Size = default };
        particles.Add(new Particle(emitter, Vector3.Zero, 1, Color.White));
    }
}
