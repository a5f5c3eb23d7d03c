namespace Kestrel.Engine;

/// <summary>A perspective view along its transform's forward axis. Screen points are in <see cref="Screen"/> units.</summary>
public sealed class Camera : Component
{
    /// <summary>The enabled camera that the world is drawn through, or null.</summary>
    public static Camera? Main => Runtime.Current.Slot<MainCamera>().Camera;

    /// <summary>False for a camera that only serves a view on the canvas.</summary>
    public bool IsMain { get; init; } = true;

    /// <summary>From the bottom of the view to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 30;

    /// <summary>Half the height that a flat backdrop for this camera should have; the view itself is always in perspective.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float NearClip { get; set; } = 1;

    public float FarClip { get; set; } = 200;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Shifts the drawn picture by this share of its height. Screen points, and so the game, ignore it.</summary>
    public Vector2 Shake { get; set; }

    public float Aspect => Screen.Aspect;

    private float HalfHeightAtUnitDepth => MathF.Tan(FieldOfView * Maths.ToRadians / 2);

    /// <summary>Like <see cref="Main"/>, for creation hooks, which may run before the camera's own.</summary>
    public static Camera? FindMain() =>
        Main ?? Scene.Active.FindAll<Camera>().Find(camera => camera.IsMain && camera.IsActiveAndEnabled);

    /// <summary>The screen point of a world point; z is its depth before the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        Vector3 seen = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        Vector2 size = Screen.Size;
        return (size / 2 + seen.XY() * (size.Y / 2 / (seen.Z * HalfHeightAtUnitDepth))).WithZ(seen.Z);
    }

    /// <summary>Like <see cref="WorldToScreen"/>, with x and y from 0 to 1.</summary>
    public Vector3 WorldToViewport(Vector3 world) => WorldToScreen(world) / Screen.Size.WithZ(1);

    public Vector3 ScreenToWorld(Vector2 screen, float depth)
    {
        Vector2 size = Screen.Size;
        Vector2 seen = (screen - size / 2) / (size.Y / 2) * HalfHeightAtUnitDepth * depth;
        return Transform.Position + Vector3.Transform(seen.WithZ(depth), Transform.Rotation);
    }

    protected override void OnEnable()
    {
        if (IsMain)
            Runtime.Current.Slot<MainCamera>().Camera ??= this;
    }

    protected override void OnDisable()
    {
        if (Main == this)
            Runtime.Current.Slot<MainCamera>().Camera = null;
    }

    private sealed class MainCamera
    {
        public Camera? Camera;
    }
}
