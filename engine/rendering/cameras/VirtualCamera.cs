namespace Kestrel.Engine;

/// <summary>
/// A point of view that the <see cref="CameraDirector"/> may take: it stands where its transform is, or keeps to a target.
/// </summary>
public sealed class VirtualCamera : Component
{
    private Transform? followed;

    /// <summary>Of the enabled virtual cameras, the one with the highest priority has the view.</summary>
    public int Priority { get; set; }

    /// <summary>What the camera moves with. It jumps to a new target and trails it from then on.</summary>
    public Transform? Follow { get; set; }

    /// <summary>From the followed target to the camera, in world axes.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>Seconds in which the camera makes up nearly all of its lag behind the followed target.</summary>
    public float Damping { get; set; }

    /// <summary>
    /// What the camera turns to. When that is also what it follows, it aims at the point it trails, so the view never swings.
    /// </summary>
    public Transform? LookAt { get; set; }

    public Vector3 LookAtOffset { get; set; }

    /// <summary>From the bottom of the view to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 30;

    /// <summary>Widens the field of view on a window narrower than the reference, so that nothing is lost at the sides.</summary>
    public bool KeepsWidth { get; set; }

    /// <summary>How hard the picture shakes; 1 moves it by up to a hundredth of its height.</summary>
    public float NoiseAmplitude { get; set; }

    internal static List<VirtualCamera> All => Runtime.Current.Slot<List<VirtualCamera>>();

    internal Viewpoint Viewpoint => new(Transform.Position, Transform.Rotation, FittedFieldOfView());

    internal void Track()
    {
        if (Follow.Exists())
        {
            float lagKept = followed == Follow && Damping > 0 ? MathF.Pow(0.01f, Clock.Delta / Damping) : 0;
            Transform.Position = Vector3.Lerp(Follow.Position + FollowOffset, Transform.Position, lagKept);
        }

        followed = Follow;
        if (!LookAt.Exists())
            return;
        Vector3 target = LookAt == Follow ? Transform.Position - FollowOffset : LookAt.Position;
        Transform.LookAt(target + LookAtOffset, Vector3.UnitY);
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    private float FittedFieldOfView()
    {
        float widening = KeepsWidth ? Screen.Height / Screen.Reference.Y : 1;
        return 2 * MathF.Atan(MathF.Tan(FieldOfView * Maths.ToRadians / 2) * widening) * Maths.ToDegrees;
    }
}
