namespace KT.Scenes;

/// <summary>The unseen area over the hero that takes spins and double taps, in whichever view the hero stands.</summary>
public static class HeroTouchArea
{
    /// <summary>A drag of this length, a little more than the hero is wide, turns it half round.</summary>
    private const float HalfTurnDrag = 440;

    private const float ShortestDrag = 24;

    /// <summary>How far a quick swipe has gone in the step in which it becomes a drag.</summary>
    private const float SwipeStart = 52;

    /// <summary>The first swipe of a run only starts the count, so four or five in all make the hero dizzy.</summary>
    private const float SwipesCounted = 3.2f;

    /// <summary>The drag measures in the world; the lengths above are in canvas units.</summary>
    private static readonly float WorldPerUnit =
        2 * DragRotateTag.PointerDepth * MathF.Tan(LobbyViews.FieldOfView / 2 * Maths.ToRadians) / Screen.Reference.Y;

    public static DragRotateTag Build(SceneObject turntable) =>
        TouchArea("HeroTouch").Sized(760, 760)
            .With(new ScreenFollower { Target = turntable.Transform, Offset = new Vector3(0, 1.3f, 0) })
            .With(new DoubleClickListener())
            .Add(new DragRotateTag
            {
                HeroVisual = turntable,
                bUseCanvasRaycater = true,
                RotationSpeed = DragRotateTag.SpeedPerDegree * 180 / (HalfTurnDrag * WorldPerUnit),
                ROTATE_THRESHOLD = Squared(ShortestDrag),
                FastRotationThreshold = SwipesCounted * Squared(SwipeStart),
            });

    private static float Squared(float canvasUnits) => MathF.Pow(canvasUnits * WorldPerUnit, 2);
}
