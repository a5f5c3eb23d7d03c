/*
 * Slides or scales an element in and out, as bMove and bScale choose. Show activates the object
 * before tweening to the shown values, and Hide tweens to the hidden ones, after which OnHidden
 * may deactivate it. Both go through TweenTo, which applies the same duration, delay and easing to
 * each tween.
 */
namespace HXPlugin;

/// <summary>Tweens its element between a hidden and a shown position, scale or both, on unscaled time.</summary>
public sealed class UIShowHideElement : Component
{
    public bool bMove { get; init; }

    public Vector2 HiddenPosition { get; init; }

    public Vector2 ShownPosition { get; init; }

    public bool bScale { get; init; }

    public Vector3 HiddenScale { get; init; }

    public Vector3 ShownScale { get; init; }

    public float Duration { get; init; } = 0.3f;

    public float Delay { get; init; }

    public Ease Ease { get; init; }

    public bool DisableAfterHide { get; init; } = true;

    /// <param name="bFromHidden">Jump to the hidden position first.</param>
    public void Show(bool bFromHidden)
    {
        // A hide still under way would otherwise finish later and deactivate the object just
        // shown.
        RectTransform.KillTweens();
        SceneObject.SetActive(true);
        if (bMove && bFromHidden)
            JumpTo(HiddenPosition);
        TweenTo(ShownPosition, ShownScale, static () => { });
    }

    /// <param name="bFromShown">Jump to the shown position first.</param>
    public void Hide(bool bFromShown)
    {
        if (bMove && bFromShown)
            JumpTo(ShownPosition);
        TweenTo(HiddenPosition, HiddenScale, OnHidden);
    }

    private void JumpTo(Vector2 position) => RectTransform.MoveAnchoredTo(position, 0).Unscaled();

    /// <summary>
    /// The callback belongs to each tween, so it runs twice when both flags are set; OnHidden can
    /// bear that, as deactivating again changes nothing.
    /// </summary>
    private void TweenTo(Vector2 position, Vector3 scale, Action arrived)
    {
        if (bMove)
            RectTransform.MoveAnchoredTo(position, Duration).Eased(Ease).After(Delay).Unscaled().OnComplete(arrived);
        if (bScale)
            RectTransform.ScaleTo(scale, Duration).Eased(Ease).After(Delay).Unscaled().OnComplete(arrived);
    }

    private void OnHidden()
    {
        if (DisableAfterHide)
            SceneObject.SetActive(false);
    }
}
