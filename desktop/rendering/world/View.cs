namespace Kestrel.Desktop;

/// <summary>What one picture looks at. View space is left-handed like the world: x right, y up, z into the picture.</summary>
internal readonly struct View
{
    private readonly float tangent;
    private readonly float aspect;

    /// <param name="shift">Slides the picture, in shares of its height.</param>
    public View(
        Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float near, float far, Vector2 shift = default)
    {
        (Position, Rotation, this.aspect) = (position, rotation, aspect);
        tangent = MathF.Tan(fieldOfView * Maths.ToRadians / 2);
        Matrix4x4 worldToView =
            Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        WorldToClip = worldToView * new Matrix4x4(
            1 / (tangent * aspect), 0, 0, 0,
            0, 1 / tangent, 0, 0,
            2 * shift.X / aspect, 2 * shift.Y, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);
    }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public Matrix4x4 WorldToClip { get; }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public static View Of(Camera camera, Int2 size) => new(
        camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, (float)size.X / size.Y,
        camera.NearClip, camera.FarClip, camera.Shake);

    /// <summary>Half the width and height of what is seen at a depth.</summary>
    public Vector2 ReachAt(float depth) => new Vector2(aspect, 1) * tangent * depth;

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);
}
