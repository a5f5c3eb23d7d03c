/*
 * Animates a pop-up's body and backdrop through the show and close phases of its base class. Show
 * and Close there set the phase flags and call the start methods here, whose tweens or timers call
 * the finish methods. Each start must lead to its finish, or the panel ignores all later requests.
 * A finished close destroys the object or leaves it inactive.
 */
namespace HXPlugin;

/// <summary>A panel whose body punches in over a dimmed backdrop and shrinks away again, on unscaled time.</summary>
public class PopupPanel : Panel
{
    private const float DimSeconds = 0.3f;
    private const float PunchSeconds = 0.5f;
    private const float ShrinkSeconds = 0.4f;
    private const float UndimSeconds = 0.6f;

    /// <summary>The content, which takes no presses while a phase runs.</summary>
    public CanvasGroup? InnerCGroup { get; set; }

    /// <summary>The body.</summary>
    public RectTransform? ScalableRect { get; set; }

    public Image? Background { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>False leaves the closed pop-up inactive, to be shown again.</summary>
    public bool DeleteOnClose { get; set; } = true;

    public float BackgroundAlpha { get; set; } = 0.82f;

    protected override bool IsDeleteOnClose => DeleteOnClose;

    protected override void OnStart() => CloseButton?.Clicked += Close;

    protected override void OnDestroy()
    {
        // Stops the tweens from running on, and from calling a finish method, after the panel is
        // gone.
        ScalableRect?.KillTweens();
        Background?.KillTweens();
    }

    protected override void OnShowStart()
    {
        SceneObject.SetActive(true);
        InnerCGroup?.BlocksHits = false;
        Background?.Color = Background.Color.WithAlpha(0);
        Background?.FadeTo(BackgroundAlpha, DimSeconds).Unscaled();
        // With no body there is no tween to end the phase, so a timer of the same length does it.
        if (ScalableRect is null)
        {
            CallLater(PunchSeconds, OnShowFinish);
            return;
        }

        // An earlier close leaves the scale at (0, 0, 1), and a punch only swings around the scale
        // it starts from.
        ScalableRect.LocalScale = Vector3.One;
        ScalableRect.PunchScale(new Vector3(0.2f, 0.2f, 0), PunchSeconds, vibrato: 3).Unscaled().OnComplete(OnShowFinish);
    }

    protected override void OnShowFinish()
    {
        InnerCGroup?.BlocksHits = true;
        base.OnShowFinish();
    }

    protected override void OnCloseStart()
    {
        InnerCGroup?.BlocksHits = false;
        ScalableRect?.KillTweens();
        // The backdrop ends the phase, because its 0.6 s outlasts the body's 0.4 s shrink.
        if (Background is null)
            CallLater(UndimSeconds, OnCloseFinish);
        else
            Background.FadeTo(0, UndimSeconds).Unscaled().OnComplete(OnCloseFinish);
        ScalableRect?.ScaleTo(Vector3.UnitZ, ShrinkSeconds).Eased(Ease.InBack).Unscaled();
        base.OnCloseStart();
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        if (DeleteOnClose)
            SceneObject.ADestroy();
        else
            SceneObject.SetActive(false);
    }
}
