namespace HXPlugin;

/// <summary>Pauses a button's looping call for attention while it is pressed, so that the press animation can be seen.</summary>
public sealed class NeedClickButton : Component
{
    public required Animator ButtonAnimator { get; init; }

    public required ButtonAnimation ButtonAnimation { get; init; }

    /// <summary>Whether the attention animation is wanted.</summary>
    public bool bIsOn { get; set; } = true;

    public void TurnOn() => bIsOn = ButtonAnimator.Enabled = true;

    public void TurnOffForever()
    {
        bIsOn = ButtonAnimator.Enabled = false;
        StopAllRoutines();
    }

    public void OnButtonDown(PointerData pointer)
    {
        if (bIsOn)
            ButtonAnimator.Enabled = false;
    }

    public void OnButtonUp(PointerData pointer)
    {
        if (bIsOn)
            StartRoutine(ResumeAfterRelease());
    }

    private IEnumerator<Wait> ResumeAfterRelease()
    {
        yield return Wait.Seconds(ButtonAnimation.releaseDurationSec);
        ButtonAnimator.Enabled = true;
    }
}
