/*
 * Sets the ring colours once at begin-play, then on each update shows or hides the two arrows by
 * the state of Move2D and eases the move arrow towards LookMoveAngleDiff.
 */
namespace KT;

/// <summary>Shows the user where their hero aims and runs, and colours the ring under every hero.</summary>
public sealed class MoveAimArrows : Component
{
    private const float TurnRate = 5;

    public required SceneObject AimingArrow { get; init; }
    public required SceneObject MoveArrow { get; init; }
    public required CombatMovement2D Move2D { get; init; }

    /// <summary>The user's colour, then the bots'.</summary>
    public required IReadOnlyList<Color> ShadowColors { get; init; }

    public required MeshRenderer RingSprite { get; init; }
    public required MeshRenderer CircleSprite { get; init; }

    public void BeginPlay(bool bAIControlled)
    {
        SetObjectActive(!bAIControlled);
        Color color = ShadowColors[bAIControlled ? 1 : 0];
        RingSprite.Color = color;
        CircleSprite.Color = color.WithAlpha(color.A / 2);
    }

    protected override void OnUpdate()
    {
        AimingArrow.SetActive(Move2D.HasTrackTarget);
        MoveArrow.SetActive(!Move2D.CurrentMoveDir.IsZero());
        if (!MoveArrow.ActiveSelf)
            return;
        Quaternion wanted = Maths.Euler(0, 0, Move2D.LookMoveAngleDiff);
        Transform arrow = MoveArrow.Transform;
        // Each update closes a share of the remaining angle: 0.02 s times 5 closes a tenth of it.
        // The clamp holds a frame longer than 0.2 s to the whole angle.
        arrow.LocalRotation = Quaternion.Lerp(arrow.LocalRotation, wanted, Maths.Clamp01(Clock.Delta * TurnRate));
    }
}
