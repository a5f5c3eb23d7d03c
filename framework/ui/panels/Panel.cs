namespace HXPlugin;

/// <summary>
/// A screen that shows and closes in two phases. A subclass animates in a phase's start and calls its finish at the end;
/// until then every request is ignored.
/// </summary>
public class Panel : Component, IPanel
{
    public bool IsCanCloseByBack => false;

    /// <summary>From the start of a show to the finish of a close.</summary>
    public bool IsPanelShown { get; protected set; }

    protected bool IsShowingAnim { get; set; }

    protected bool IsClosingAnim { get; set; }

    protected Action<IPanel>? PanelCloseStartCallback { get; private set; }

    protected Action<IPanel, bool>? PanelCloseFinishCallback { get; private set; }

    protected virtual bool IsDeleteOnClose => false;

    public virtual void Show()
    {
        if (IsShowingAnim || IsClosingAnim)
            return;
        IsPanelShown = IsShowingAnim = true;
        OnShowStart();
    }

    public virtual void Close()
    {
        if (IsShowingAnim || IsClosingAnim)
            return;
        IsClosingAnim = true;
        OnCloseStart();
    }

    public SceneObject GetPanelObject() => SceneObject;

    public bool IsShowing() => IsShowingAnim;

    public bool IsClosing() => IsClosingAnim;

    public void InitCloseCallbacksInUIManager(Action<IPanel>? closeStartCallback, Action<IPanel, bool>? closeFinishCallback) =>
        (PanelCloseStartCallback, PanelCloseFinishCallback) = (closeStartCallback, closeFinishCallback);

    protected virtual void OnShowStart() { }

    protected virtual void OnShowFinish() => IsShowingAnim = false;

    protected virtual void OnCloseStart() => PanelCloseStartCallback?.Invoke(this);

    protected virtual void OnCloseFinish()
    {
        IsClosingAnim = IsPanelShown = false;
        PanelCloseFinishCallback?.Invoke(this, IsDeleteOnClose);
    }
}
