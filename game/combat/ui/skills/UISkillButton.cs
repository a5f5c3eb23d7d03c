/*
 * Carries one skill card through an offer. Init must come first, since it stores the skill and the
 * click callback that the later steps use; Show then raises the body, and the start of that rise
 * sets off the icon and the roulette, whose completion fills in the title. A click only reports to
 * the callback, and the owner answers with HideOnSelect or Drop. Both end in OnTweenComplete,
 * which puts the body back under the card for the next offer.
 */
namespace KT;

/// <summary>One skill card: it rises, spins its picture, names its skill, and then flies off when picked or drops out.</summary>
public sealed class UISkillButton : Component
{
    private const float RiseFrom = -400;
    private const float RiseSeconds = 0.3f;
    private const float LatestShake = 1.5f;
    private const float PickedY = 130;
    private const float DroppedY = -506;
    private const float DropSeconds = 0.5f;

    private OnClickDelegate? Callback;

    public delegate void OnClickDelegate(FSkill skill, UISkillButton buttonClicked);

    /// <summary>The card's moving body.</summary>
    public required Transform TweenedTransform { get; init; }

    public Gradient? GDNT { get; init; }

    public required Image SkillIcon { get; init; }

    public required Label SkillTitle { get; init; }

    /// <summary>The idle shake; disabled until the card has risen.</summary>
    public required Animator Animator { get; init; }

    /// <summary>Unused: the roulette's strip carries its own pictures.</summary>
    public Sprite[] DummyImages { get; init; } = [];

    public required Curve ScaleCurve { get; init; }

    public required Curve MoveCurve { get; init; }

    public required CanvasGroup TweenCanvasGroup { get; init; }

    public required UIRoulette UIRoulette { get; init; }

    /// <summary>The length of the pick and drop animations.</summary>
    public float DTime { get; init; } = 0.5f;

    public FSkill? MyData { get; private set; }

    public void Init(FSkill? skill, OnClickDelegate callback)
    {
        (MyData, Callback) = (skill, callback);
        InitColor();
        SkillTitle.Text = "";
        // A smaller offer switches surplus cards off, so a card that is dealt again has to be
        // switched on here.
        SetObjectActive(true);
    }

    public void InitColor()
    {
        if (MyData is not null)
            ApplyGradientColors(Configs.GetSkillsColorsByType(MyData.Type));
    }

    /// <param name="index">Its place in the offer; each card rises after the one before.</param>
    public void Show(int index)
    {
        // The next offer can be dealt 1 second after a pick, while the picked card's fade runs
        // until 1.25 seconds with the default DTime. The old tweens must go and the body must be
        // fetched back before it rises again.
        TweenCanvasGroup.KillTweens();
        TweenedTransform.KillTweens();
        TweenedTransform.SetParent(Transform);
        TweenCanvasGroup.Alpha = 1;
        (TweenedTransform.LocalScale, TweenedTransform.LocalPosition) = (Vector3.One, new Vector3(0, RiseFrom, 0));
        TweenedTransform.MoveLocalYTo(0, RiseSeconds).Eased(Ease.OutBack).After(index * RiseSeconds).OnStart(OnShowStart);
        // For index 2 the rise starts at 0.6 seconds and the shake at a random moment from 0.6 to
        // 2.1, so the cards do not shake in step.
        CallLater(index * RiseSeconds + Rng.Range(0, LatestShake), EnableShakeAnimator);
    }

    public void StartRoulette()
    {
        SetSkillInfo();
        UIRoulette.StartRoulette();
    }

    public void OnClick()
    {
        if (MyData is not null)
            Callback?.Invoke(MyData, this);
    }

    /// <param name="destination">The active-skill button to fly into, or null to fade away above the cards.</param>
    public void HideOnSelect(Transform? destination)
    {
        StopMoving();
        Transform body = TweenedTransform;
        // Keeping the world placement lets the body start its flight from where it is seen. Its
        // local position now counts from the new parent, so the moves below must be worked out
        // after this.
        body.SetParent(destination ?? Transform.Parent?.Parent, keepWorldPlacement: true);
        if (destination is null)
        {
            // Height and sideways movement are separate tweens because only the height follows
            // MoveCurve. A body at (300, 0) moves by 130 up and 300 back, ending at (0, 130).
            body.MoveLocalBy(new Vector3(0, PickedY - body.LocalPosition.Y, 0), DTime).Eased(MoveCurve);
            body.MoveLocalBy(new Vector3(-body.LocalPosition.X, 0, 0), DTime);
        }
        else
        {
            body.MoveLocalTo(Vector3.Zero, DTime);
        }

        body.ScaleTo(0, DTime).Eased(ScaleCurve);
        // With DTime at 0.5 the body has shrunk to nothing at 0.5 seconds, but the fade ends at
        // 1.25, and only then is the body returned.
        TweenCanvasGroup.FadeTo(0, 1).After(DTime / 2).OnComplete(OnTweenComplete);
    }

    public void Drop()
    {
        StopMoving();
        TweenedTransform.MoveLocalYTo(DroppedY, DropSeconds);
        // The fade's end resets the body, so a DTime shorter than DropSeconds would do so while
        // the fall is still running.
        TweenCanvasGroup.FadeTo(0, DTime).OnComplete(OnTweenComplete);
    }

    /// <summary>
    /// Subscribed once for the card's life and not per offer, so repeated deals do not stack
    /// handlers.
    /// </summary>
    protected override void OnStart() => UIRoulette.OnSpinCompleteCallback += OnSpinComplete;

    protected override void OnDestroy() => UIRoulette.OnSpinCompleteCallback -= OnSpinComplete;

    /// <summary>
    /// Needs at least four colours, in the order of the pattern below. A null or shorter list
    /// leaves the gradient as it was, and further colours are ignored.
    /// </summary>
    private void ApplyGradientColors(List<Color>? colors)
    {
        if (GDNT is null)
            Log.Error("GDNT is null", this);
        else if (colors is [var topLeft, var topRight, var bottomLeft, var bottomRight, ..])
            (GDNT.TopLeft, GDNT.TopRight, GDNT.BottomLeft, GDNT.BottomRight) = (topLeft, topRight, bottomLeft, bottomRight);
    }

    private void OnShowStart()
    {
        SkillTitle.Text = "";
        StartRoulette();
    }

    private void SetSkillInfo()
    {
        if (MyData is not null)
            SkillIcons.Load(MyData, this, sprite => SkillIcon.Sprite = sprite);
    }

    private void OnSpinComplete() => SkillTitle.Text = Locale.GetText($"SID_SKILL_{MyData?.UID}");

    private void EnableShakeAnimator() => Animator.Enabled = true;

    private void DisableShakeAnimator()
    {
        // A shake that is still waiting would otherwise switch on while the card is leaving.
        CancelCalls(EnableShakeAnimator);
        Animator.Enabled = false;
        (TweenedTransform.LocalRotation, TweenedTransform.LocalPosition) = (Quaternion.Identity, Vector3.Zero);
    }

    /// <summary>A pick can come before every card has risen.</summary>
    private void StopMoving()
    {
        TweenedTransform.KillTweens();
        DisableShakeAnimator();
    }

    private void OnTweenComplete()
    {
        TweenedTransform.SetParent(Transform);
        (TweenedTransform.LocalScale, TweenedTransform.LocalPosition) = (Vector3.One, Vector3.Zero);
    }
}
