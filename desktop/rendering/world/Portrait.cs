namespace Kestrel.Desktop;

/// <summary>How a lone mesh is posed and framed for a square picture.</summary>
internal readonly record struct Portrait(Matrix4x4 ToWorld, View View, Material Material)
{
    private const float FieldOfView = 14;

    /// <summary>In shares of the picture's side, so that large and small models get the same line.</summary>
    private const float OutlineShare = 0.016f;
    private const float Margin = 1.1f;

    public static Portrait Of(Mesh model, Vector3 angles)
    {
        var turn = Matrix4x4.CreateFromQuaternion(Maths.Euler(angles));
        (Vector3 min, Vector3 max) = (new(float.MaxValue), new(float.MinValue));
        foreach (Vertex vertex in model.Vertices)
        {
            Vector3 point = Vector3.Transform(vertex.Position, turn);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        var box = Bounds.Between(min, max);
        float reach = MathF.Max(box.Reach.X, box.Reach.Y) * Margin;
        float distance = reach / MathF.Tan(FieldOfView * Maths.ToRadians / 2) + box.Reach.Z / 2;
        var view = new View(
            box.Centre - Vector3.UnitZ * distance, Quaternion.Identity, FieldOfView, 1, distance / 4, distance * 2);
        return new Portrait(turn, view, new Material { Outline = reach * 2 * OutlineShare });
    }
}
