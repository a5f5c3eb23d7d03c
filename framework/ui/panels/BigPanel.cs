namespace HXPlugin;

/// <summary>A full-screen panel that fades in and out. Closed, it stays active but is clear and takes no presses.</summary>
public class BigPanel : Panel
{
    private const float FadeSeconds = 0.4f;

    public required CanvasGroup CGroup { get; init; }

    public Image? Background { get; init; }

    public Button? CloseButton { get; init; }

    /// <summary>Heeded only for a panel that was shown through the <see cref="UIManager"/>.</summary>
    public bool DeleteOnClose { get; set; }

    protected override bool IsDeleteOnClose => DeleteOnClose;

    protected override void OnStart() => CloseButton?.Clicked += Close;

    protected override void OnShowStart()
    {
        SceneObject.SetActive(true);
        (CGroup.BlocksHits, CGroup.Alpha) = (false, 0);
        CGroup.FadeTo(1, FadeSeconds).OnComplete(OnShowFinish);
    }

    protected override void OnShowFinish()
    {
        CGroup.BlocksHits = true;
        base.OnShowFinish();
    }

    protected override void OnCloseStart()
    {
        CGroup.BlocksHits = false;
        CGroup.FadeTo(0, FadeSeconds).OnComplete(OnCloseFinish);
        base.OnCloseStart();
    }
}
