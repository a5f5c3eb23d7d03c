/*
 * Shrinks a transform on press and returns it to rest on release or pointer exit. The pointer
 * handlers use _isDown to pair each release or exit with an accepted press, and the scales they
 * aim for are derived from _startScale. That value must therefore be right before the first press,
 * through OnCreate or SetStartScale. Every animation goes through Play, which keeps one tween at a
 * time.
 */
namespace HXPlugin;

/// <summary>Shrinks a button while it is pressed, and lets it spring back when released.</summary>
public class ButtonAnimation : Component, IPointerHandler
{
    private const float OvershootShare = 0.6f;
    private const float ExitSeconds = 0.1f;

    private Tween? _currentTween;

    public float pressScalePerc { get; set; } = 0.95f;

    public float pressDurationSec { get; set; } = 0.2f;

    public float releaseScalePerc { get; set; } = 1.03f;

    public float releaseDurationSec { get; set; } = 0.3f;

    /// <summary>Rest at <see cref="startScale"/> and not as created: for a button that begins scaled away.</summary>
    public bool bSetStartScale { get; set; }

    public Vector3 startScale { get; set; }

    /// <summary>The component's own transform unless set.</summary>
    public Transform transformToScale { get => field ?? Transform; set; }

    /// <summary>False leaves the button shrunk after the release.</summary>
    public bool isScaleUp { get; set; } = true;

    /// <summary>Whether a press, release or exit animation is running.</summary>
    protected bool _isTweeningInProgress => _currentTween is { IsPlaying: true };

    protected Vector3 _startScale { get; set; }

    protected bool _isDown { get; set; }

    public virtual void OnPointerDown(PointerData pointer)
    {
        // An object without a Button still animates. A refused press leaves _isDown false, so its
        // release does nothing either.
        if (SceneObject.Find<Button>() is { AcceptsPresses: false })
            return;
        _isDown = true;
        PointerDown();
    }

    public virtual void OnPointerUp(PointerData pointer)
    {
        if (!_isDown)
            return;
        _isDown = false;
        PointerUp();
    }

    public void OnPointerExit(PointerData pointer)
    {
        // During a drag the press is kept, so the release still springs back. The last test
        // compares X and Y only and skips a button that is already at rest size.
        if (pointer.IsDragging || !_isDown || (transformToScale.LocalScale - _startScale).XY().IsZero())
            return;
        _isDown = false;
        Play(transformToScale.ScaleTo(_startScale, ExitSeconds));
    }

    public virtual void PointerDown() => RunDownAnimation(_startScale * pressScalePerc);

    public virtual void PointerUp() => RunUpAnimation(isScaleUp, _startScale);

    public void SetStartScale(Vector3 newStartScale) => _startScale = newStartScale;

    public void RunDownAnimation(Vector3 scale) => Play(transformToScale.ScaleTo(scale, pressDurationSec).Unscaled());

    /// <summary>
    /// With false, the null kills the press tween and the button stays at the scale it had reached.
    /// </summary>
    public void RunUpAnimation(bool isScaleUpParam, Vector3 restScale) => Play(isScaleUpParam ? SpringBack(restScale) : null);

    protected override void OnCreate() => _startScale = bSetStartScale ? startScale : transformToScale.LocalScale;

    protected override void OnDestroy() => Play(null);

    /// <summary>
    /// With the defaults it grows to 1.03 of rest in 0.18 s, then settles in 0.12 s.
    /// </summary>
    private Tween SpringBack(Vector3 restScale) => Tween.Sequence(
        transformToScale.ScaleTo(restScale * releaseScalePerc, releaseDurationSec * OvershootShare),
        transformToScale.ScaleTo(restScale, releaseDurationSec * (1 - OvershootShare))).Unscaled();

    private void Play(Tween? next)
    {
        // Two live tweens would both write the same scale.
        _currentTween?.Kill();
        _currentTween = next;
    }
}
