namespace KT;

/// <summary>
/// Turns a hero towards its target or its way, and walks the user's hero, sliding it along the boxes that it runs into.
/// A bot is walked by its navigation agent.
/// </summary>
public sealed class CombatMovement2D : Component
{
    /// <summary>A tracking time without end.</summary>
    public const float Forever = -1;

    private const Layer MoveMask = Layer.Obstacle;
    private const float SlideShare = 0.75f;
    private const float FaceTolerance = 0.00005f;

    private float TrackEndTime;

    /// <summary>The hero's body; movement sets the transform and does not read it.</summary>
    public RigidBody2D? R2D { get; init; }

    /// <summary>A unit vector or zero for the user's hero; the agent's velocity for a bot.</summary>
    public Vector2 CurrentMoveDir { get; set; }

    /// <summary>The z angle that the hero is turning towards.</summary>
    public float CurrentRotationAngle { get; private set; }

    /// <summary>The angle of the movement less <see cref="CurrentRotationAngle"/>.</summary>
    public float LookMoveAngleDiff { get; private set; }

    public Vector2 LookAtDir { get; private set; }
    public float Speed { get; set; }

    /// <summary>The share of the remaining turn that is covered in a second.</summary>
    public float RotationSpeed { get; init; }

    public bool Moving { get; private set; }
    public bool bAIControlled { get; set; }
    public Transform? TrackMe { get; private set; }
    public bool HasTrackTarget => TrackMe.Exists();
    public float FootStepSoundDelay { get; init; } = 0.5f;

    public void Move(Vector2 direction) => CurrentMoveDir = direction.Normalised();

    public void Track(Transform? target, float trackTime) => InternalTrack(target, trackTime);

    /// <summary>Faces a target at once and keeps facing it for a time, or <see cref="Forever"/>.</summary>
    public void InternalTrack(Transform? target, float trackTime)
    {
        TrackMe = target;
        TrackEndTime = trackTime >= 0 ? Clock.SinceSceneLoad + trackTime : trackTime;
        if (target.Exists())
            Transform.Rotation = Maths.Euler(0, 0, AngleTowards(OffsetTo(target)));
    }

    /// <summary>The face of a unit box that a point lies on: 0 left, 1 right, 2 bottom, 3 top, or -1 for none.</summary>
    public static int GetPointSide(Vector2 point, Collider2D collider)
    {
        static bool OnFace(float coordinate) => MathF.Abs(MathF.Abs(coordinate) - 0.5f) <= FaceTolerance;

        Vector3 local = collider.Transform.ToLocal(point.WithZ(0));
        if (OnFace(local.X))
            return local.X < 0 ? 0 : 1;
        if (OnFace(local.Y))
            return local.Y < 0 ? 2 : 3;
        return -1;
    }

    protected override void OnEnable() => StartRoutine(Footsteps());

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnUpdate()
    {
        ChooseLookDirection();
        InternalMove();
        InternalLook();
    }

    private void ChooseLookDirection()
    {
        if (!TrackMe.Exists())
            LookAtDir = CurrentMoveDir.IsZero() ? Transform.Up.XY() : CurrentMoveDir;
        else if (TrackEndTime < 0 || TrackEndTime > Clock.SinceSceneLoad)
            LookAtDir = OffsetTo(TrackMe);
        else
            (TrackMe, LookAtDir) = (null, CurrentMoveDir);
    }

    private void InternalMove()
    {
        Moving = !CurrentMoveDir.IsZero();
        if (Moving && !bAIControlled)
            InternalOffset(CurrentMoveDir, Speed * Clock.Delta);
    }

    private void InternalLook()
    {
        float angle = Transform.Rotation.AngleZ();
        CurrentRotationAngle = angle + Maths.SignedAngle(Transform.Up.XY(), LookAtDir);
        float share = Maths.Clamp01(Clock.Delta * RotationSpeed);
        Transform.Rotation = Maths.Euler(0, 0, float.Lerp(angle, CurrentRotationAngle, share));
        if (Moving)
            LookMoveAngleDiff = AngleTowards(CurrentMoveDir) - CurrentRotationAngle;
    }

    private void InternalOffset(Vector2 direction, float offset)
    {
        if (Maths.Approximately(offset, 0))
            return;
        if (Physics.Raycast(Transform.Position.XY(), direction, 2 * offset, MoveMask, out RayHit hit))
            InternalObstacleAvoid(hit, offset);
        else
            Transform.Position += (direction * offset).WithZ(0);
    }

    private void InternalObstacleAvoid(RayHit hit, float moveOffset)
    {
        int side = GetPointSide(hit.Point, hit.Collider);
        if (side < 0)
            return;

        // The movement is turned onto the face, in whichever of its two senses is nearer.
        Vector2 face = (side < 2 ? hit.Collider.Transform.Up : hit.Collider.Transform.Right).XY();
        Vector2 slide = (Vector2.Dot(face, CurrentMoveDir) < 0 ? -face : face) * CurrentMoveDir.Length();
        if (!Physics.Raycast(Transform.Position.XY(), slide, moveOffset, MoveMask, out _))
            Transform.Position += (slide * moveOffset * SlideShare).WithZ(0);
    }

    private Vector2 OffsetTo(Transform target) => (target.Position - Transform.Position).XY();

    private float AngleTowards(Vector2 direction) =>
        Transform.Rotation.AngleZ() + Maths.SignedAngle(Transform.Up.XY(), direction);

    private IEnumerator<Wait> Footsteps()
    {
        Camera? camera = Camera.Main;
        while (IsActiveAndEnabled)
        {
            if (camera.Exists() && !CurrentMoveDir.IsZero() && camera.IsOnScreen(Transform.Position))
                CombatSounds.Play("FootStep");
            yield return Wait.Seconds(FootStepSoundDelay);
        }
    }
}
