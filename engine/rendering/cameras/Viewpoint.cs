namespace Kestrel.Engine;

/// <summary>All that differs between one virtual camera's picture and another's.</summary>
internal readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static Viewpoint Lerp(Viewpoint from, Viewpoint to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        float.Lerp(from.FieldOfView, to.FieldOfView, t));
}
