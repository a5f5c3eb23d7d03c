/*
 * Holds one skill from Init on and runs its cooldown. A click reports the skill's UID, then locks
 * the button; OnUpdate counts down, refills the radial and unlocks it.
 */
namespace KT;

/// <summary>The button of one active skill, which shows its cooldown as a radial fill.</summary>
public sealed class UIActiveSkillButton : Component
{
    private UIActiveSkills.OnActiveSkillClick? Callback;
    private float BaseCooldown = 1;
    private float CooldownRemained;

    public required Button Btn { get; init; }

    public required Image SkillIcon { get; init; }

    public required Color ActiveIconColor { get; init; }

    public required Color InactiveIconColor { get; init; }

    /// <summary>The radial fill.</summary>
    public required Image BG { get; init; }

    public FSkill? SkillData { get; private set; }

    /// <summary>The button shows once the skill's picture has loaded.</summary>
    public void Init(FSkill skill, UIActiveSkills.OnActiveSkillClick callback)
    {
        (SkillData, Callback) = (skill, callback);
        SkillIcons.Load(skill, this, sprite =>
        {
            SkillIcon.Sprite = sprite;
            // Also marks the button as taken: UIActiveSkills gives new skills to inactive ones.
            SetObjectActive(true);
        });
    }

    public void OnClick()
    {
        if (Callback is null || string.IsNullOrEmpty(SkillData?.UID))
            return;
        Callback(SkillData.UID);
        BaseCooldown = CooldownRemained = SkillData.Cooldown;
        ShowReady(false);
    }

    protected override void OnUpdate()
    {
        if (CooldownRemained > 0)
        {
            CooldownRemained -= Clock.Delta;
            // With a cooldown of 4 and 1 left, the fill is 0.75. A cooldown of 0 never gets here,
            // so nothing is divided by zero.
            BG.FillAmount = 1 - CooldownRemained / BaseCooldown;
        }
        else if (!Btn.Interactable)
        {
            // The last step can overshoot, so the fill is set to exactly 1; Btn.Interactable, once
            // true, keeps this from repeating.
            BG.FillAmount = 1;
            ShowReady(true);
        }
    }

    private void ShowReady(bool ready)
    {
        Btn.Interactable = ready;
        SkillIcon.Color = ready ? ActiveIconColor : InactiveIconColor;
    }
}
