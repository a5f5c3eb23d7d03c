namespace KT;

/// <summary>
/// Deals an offer of skill cards, which are its direct children. One more offer may wait for it to be answered.
/// </summary>
public sealed class UISkillSelect : Component
{
    private const float HideSeconds = 1;

    private static readonly Vector2 OffScreen = new(0, -1000);

    private List<FSkill>? ListToShowAfter;

    public delegate void OnSkillSelect(FSkill skill);

    /// <summary>At a pick, before the cards leave. The next offer may be made from inside it.</summary>
    public event OnSkillSelect? EventSkillSelected;

    public required UIActiveSkills ActiveSkills { get; init; }

    public required CanvasGroup CGroup { get; init; }

    public List<UISkillButton> SkillButtons { get; } = [];

    /// <summary>From a deal until its cards have left.</summary>
    public bool bIsInProgress { get; private set; }

    public void Show(List<FSkill>? skills)
    {
        if (bIsInProgress)
        {
            ListToShowAfter = skills;
            return;
        }

        if (skills?.Count > SkillButtons.Count)
            Log.Error("Too much skills to show!", this);
        else if (skills?.Count > 0)
            Deal(skills);
        ListToShowAfter = null;
        CombatSounds.Play("Spin");
    }

    protected override void OnCreate() => SkillButtons.AddRange(SceneObject.FindOnChildren<UISkillButton>());

    /// <summary>The cards can be picked from the deal on, while their strips still spin: the battle does not wait.</summary>
    private void Deal(List<FSkill> skills)
    {
        bIsInProgress = CGroup.Interactable = true;
        foreach ((int index, UISkillButton card) in SkillButtons.Index())
        {
            if (index < skills.Count)
            {
                card.Init(skills[index], OnSkillClick);
                card.Show(index);
            }
            else
            {
                card.SetObjectActive(false);
            }
        }

        RectTransform.AnchoredPosition = Vector2.Zero;
    }

    private void OnSkillClick(FSkill skill, UISkillButton picked)
    {
        EventSkillSelected?.Invoke(skill);
        picked.HideOnSelect(skill.bActive ? ActiveSkills.OnNewSkill(skill) : null);
        HideOthers(picked);
    }

    private void HideOthers(UISkillButton picked)
    {
        CGroup.Interactable = false;
        foreach (UISkillButton card in SkillButtons.Where(card => card != picked && card.SceneObject.ActiveSelf))
            card.Drop();
        CallLater(HideSeconds, OnHideComplete);
    }

    private void OnHideComplete()
    {
        RectTransform.AnchoredPosition = OffScreen;
        bIsInProgress = false;
        if (ListToShowAfter is not null)
            Show(ListToShowAfter);
    }
}
