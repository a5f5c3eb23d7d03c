namespace Kestrel.Engine;

/// <summary>One corner of a triangle.</summary>
/// <param name="Bone">Index into <see cref="Mesh.Bones"/> of the bone that carries it, or -1 for none.</param>
/// <param name="Glow">0 for a shaded surface, up to 1 for one that shines by itself.</param>
/// <param name="Outline">Factor on the material's outline width; 0 for details such as pupils.</param>
public readonly record struct Vertex(
    Vector3 Position, Vector3 Normal, Color Color, Vector2 UV = default, int Bone = -1, float Glow = 0, float Outline = 1);
