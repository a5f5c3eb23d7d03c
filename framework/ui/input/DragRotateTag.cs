using System.Diagnostics.CodeAnalysis;

namespace HXPlugin;

/// <summary>Spins an object by horizontal drags on this element, lets it coast, and reports a run of quick drags.</summary>
public sealed class DragRotateTag : Component, IPointerHandler, IDragHandler
{
    /// <summary>How far before the camera the pointer's movement is measured.</summary>
    public const float PointerDepth = 10;

    /// <summary>The <see cref="RotationSpeed"/> at which a drag of one world unit turns by one degree.</summary>
    public const float SpeedPerDegree = 3;

    private const float Inertia = 0.9f;
    private const float SecondsBetweenQuickDrags = 2;

    private PointerData? held;
    private Vector3 PrevMousePos;
    private Vector3 DeltaPos;
    private Vector3 ClickPos;
    private bool bRaycastHit;
    private bool bMoved;
    private float CummulativeDeltaPosX;
    private float LastRotationTime;

    public delegate void OnFastRotation();

    public event OnFastRotation? EventOnFastRotation;

    /// <summary>The main camera unless set.</summary>
    public Camera? Cam { get => field ?? Camera.Main; set; }

    /// <summary>What spins. A press must hit a <see cref="PickVolume"/> on it, unless <see cref="bUseCanvasRaycater"/>.</summary>
    public required SceneObject HeroVisual { get; set; }

    /// <summary>In the object's own space.</summary>
    public Vector3 RotationAxis { get; init; } = Vector3.UnitY;

    /// <summary>Every press on the element counts, wherever it points in the world.</summary>
    public bool bUseCanvasRaycater { get; init; }

    /// <summary>The squared world distance beyond which a press becomes a drag.</summary>
    public float ROTATE_THRESHOLD { get; init; } = 1;

    public float RotationSpeed { get; init; } = 10;

    /// <summary>What the squared distances covered by presses until they become drags must add up to.</summary>
    public float FastRotationThreshold { get; init; } = 3500;

    /// <summary>A tap: a press that counted and never became a drag.</summary>
    public Action? OnPointerUpEvent { get; set; }

    [MemberNotNullWhen(true, nameof(held))]
    private bool bPointerDown => held is not null;

    public void SetHeroVisual(SceneObject heroVisual) => HeroVisual = heroVisual;

    /// <summary>Ends the coast, and the drag under way, so that the object can be turned by other means.</summary>
    public void Stop()
    {
        held = null;
        DeltaPos = Vector3.Zero;
    }

    void IPointerHandler.OnPointerDown(PointerData pointer)
    {
        bRaycastHit = bUseCanvasRaycater || (Camera.Main is { } main && PickVolume.Pick(main, pointer.Position) == HeroVisual);
        if (bRaycastHit)
            held = pointer;
        PrevMousePos = DeltaPos = Vector3.Zero;
        ClickPos = WorldPoint(pointer);
    }

    void IPointerHandler.OnPointerUp(PointerData pointer)
    {
        bool isTap = bPointerDown && !bMoved;
        held = null;
        if (isTap)
            OnPointerUpEvent?.Invoke();
    }

    // The pointer is followed step by step; taking the drag only keeps a swipe from counting as a click too.
    void IDragHandler.OnDrag(PointerData pointer) { }

    protected override void OnUpdate()
    {
        if (!bPointerDown)
        {
            bMoved = false;
            DeltaPos.X *= Inertia;
        }
        else
        {
            Follow(WorldPoint(held));
        }

        if (bRaycastHit && !Maths.Approximately(DeltaPos.X, 0))
            HeroVisual.Transform.Rotate(RotationAxis * DeltaPos.X);
        else
            DeltaPos = Vector3.Zero;
    }

    private Vector3 WorldPoint(PointerData pointer) =>
        (Cam?.ScreenToWorld(pointer.Position, PointerDepth) ?? default) with { Z = 0 };

    private void Follow(Vector3 point)
    {
        Vector3 previous = PrevMousePos;
        PrevMousePos = point;
        if (previous.IsZero())
            return;

        DeltaPos = RotationSpeed * (previous - point) / SpeedPerDegree;
        if (bMoved)
            return;

        float distanceSquared = Vector3.DistanceSquared(ClickPos, point);
        CountTowardsFastRotation(distanceSquared);
        bMoved = distanceSquared > ROTATE_THRESHOLD;
        if (bMoved)
            LastRotationTime = Clock.SinceSceneLoad;
        else
            DeltaPos = Vector3.Zero;
    }

    private void CountTowardsFastRotation(float distanceSquared)
    {
        if (Clock.SinceSceneLoad - LastRotationTime > SecondsBetweenQuickDrags)
        {
            CummulativeDeltaPosX = 0;
            return;
        }

        CummulativeDeltaPosX += distanceSquared;
        if (CummulativeDeltaPosX >= FastRotationThreshold)
        {
            CummulativeDeltaPosX = 0;
            EventOnFastRotation?.Invoke();
        }
    }
}
