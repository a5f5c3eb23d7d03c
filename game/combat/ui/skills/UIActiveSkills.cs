namespace KT;

/// <summary>The row of active-skill buttons, which are its direct children and stay hidden until they get a skill.</summary>
public sealed class UIActiveSkills : Component
{
    public delegate void OnActiveSkillClick(string skillUID);

    public event OnActiveSkillClick? EventOnActiveSkillClick;

    public List<UIActiveSkillButton> Buttons { get; } = [];

    /// <returns>The button that now holds the skill, or null when every one is taken.</returns>
    public Transform? OnNewSkill(FSkill newSkill) => ActivateSkill(newSkill);

    protected override void OnCreate()
    {
        Buttons.AddRange(SceneObject.FindOnChildren<UIActiveSkillButton>());
        Buttons.ForEach(button => button.SetObjectActive(false));
    }

    private Transform? ActivateSkill(FSkill skill)
    {
        UIActiveSkillButton? free = Buttons.Find(button => !button.IsActiveAndEnabled);
        free?.Init(skill, ActiveSkillClickCallback);
        return free?.Transform;
    }

    private void ActiveSkillClickCallback(string skillUID) => EventOnActiveSkillClick?.Invoke(skillUID);
}
