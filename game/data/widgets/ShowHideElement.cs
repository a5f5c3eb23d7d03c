namespace KT;

/// <summary>Slides a screen element, or scales it, or both, between a hidden and a shown state.</summary>
public sealed class ShowHideElement : Component
{
    public bool bMove { get; init; }

    public Vector2 HiddenPosition { get; set; }

    public Vector2 ShownPosition { get; set; }

    public bool bScale { get; init; }

    public Vector2 HiddenScale { get; set; }

    public Vector2 ShownScale { get; set; } = Vector2.One;

    public float Duration { get; set; } = 0.3f;

    public float Delay { get; set; }

    public Ease Ease { get; set; }

    /// <param name="bFromHidden">A moving element first jumps to its hidden position.</param>
    public void Show(bool bFromHidden = false)
    {
        Transform.KillTweens();
        SetObjectActive(true);
        if (bMove && bFromHidden)
            RectTransform.AnchoredPosition = HiddenPosition;
        TweenTo(ShownPosition, ShownScale, static () => { });
    }

    /// <summary>Deactivates the element once it has arrived. One that neither moves nor scales stays as it is.</summary>
    /// <param name="bFromShown">A moving element first jumps to its shown position.</param>
    public void Hide(bool bFromShown = false)
    {
        if (bMove && bFromShown)
            RectTransform.AnchoredPosition = ShownPosition;
        TweenTo(HiddenPosition, HiddenScale, () => SetObjectActive(false));
    }

    private void TweenTo(Vector2 position, Vector2 scale, Action arrived)
    {
        if (bMove)
            RectTransform.MoveAnchoredTo(position, Duration).Eased(Ease).After(Delay).OnComplete(arrived);
        if (bScale)
            Transform.ScaleTo(scale.WithZ(0), Duration).Eased(Ease).After(Delay).OnComplete(arrived);
    }
}
