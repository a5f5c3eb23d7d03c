namespace KT;

// Experience, the offer and choice of skills, and the cooldowns of the active ones.
public partial class CombatPawnController
{
    private const int SkillsPerOffer = 3;

    /// <summary>For each active skill, the scene time from which it may be used again.</summary>
    private readonly Dictionary<string, float> ActiveSkillsCooldowns = [];

    /// <summary>Level-ups whose skill is still to be chosen.</summary>
    public int UnselectedSkills { get; private set; }

    /// <summary>How many times each skill was chosen.</summary>
    public Dictionary<string, int> SkillsTable { get; } = [];

    public List<FSkill> ActiveSkills { get; } = [];

    /// <param name="position">Where the experience came from.</param>
    public virtual void AddXP(int xp, Vector3 position)
    {
        if (Pawn?.AddXP(xp) is > 0 and var levelsGained)
            AddNewSkill(levelsGained);
    }

    public virtual void AddNewSkill(int newSkills)
    {
        UnselectedSkills += newSkills;
        PleaseSelectTheSkill();
    }

    public void ApplySkill(string skillUID) => ApplySkill(Configs.GetSkill(skillUID));

    /// <summary>A passive skill acts now; an active one is ready for use from now on.</summary>
    public void ApplySkill(FSkill? skill)
    {
        if (skill is null)
        {
            Log.Error("ApplySkill(..) -> Bad parameters!", this);
            return;
        }

        if (skill.bActive)
        {
            AddNewActiveSkill(skill);
            UpdateActiveSkillCooldown(skill.UID, 0);
        }
        else
        {
            UseSkill(skill);
        }

        CountSkill(skill.UID);
    }

    public void UseSkill(FSkill? skill) => skill?.Effects?.ForEach(ApplyEffectInner);

    public bool IsActiveSkillReadyToUse(string skillUID) =>
        ActiveSkillsCooldowns.TryGetValue(skillUID, out float readyAt) && readyAt <= Clock.SinceSceneLoad;

    public void UseActiveSkill(int index)
    {
        if (ActiveSkills.ElementAtOrDefault(index) is { } skill)
            UseActiveSkill(skill.UID);
    }

    public void UseActiveSkill(string skillUID)
    {
        if (!IsActiveSkillReadyToUse(skillUID) || ActiveSkills.Find(skill => skill.UID == skillUID) is not { } ready)
            return;
        UseSkill(ready);
        UpdateActiveSkillCooldown(skillUID, ready.Cooldown);
    }

    protected virtual void AddNewActiveSkill(FSkill skill)
    {
        if (ActiveSkills.Contains(skill))
            Log.Error($"Duplicated active skill! {skill.UID}", this);
        else
            ActiveSkills.Add(skill);
    }

    protected virtual void PleaseSelectTheSkill()
    {
        if (Pawn is not null)
            SkillSelectRoutine(Configs.GetSkillsForSelection(SkillsPerOffer, Pawn.Levels.CurrentLevel, SkillsTable));
    }

    /// <summary>Presents an offer, to be answered with <see cref="OnSkillSelected"/>.</summary>
    protected virtual void SkillSelectRoutine(List<FSkill>? skills) { }

    protected virtual void OnSkillSelected(FSkill? selectedSkill)
    {
        UnselectedSkills--;
        ApplySkill(selectedSkill);
        if (UnselectedSkills > 0)
            PleaseSelectTheSkill();
    }

    private void UpdateActiveSkillCooldown(string skillUID, float cooldown) =>
        ActiveSkillsCooldowns[skillUID] = Clock.SinceSceneLoad + cooldown;

    private void CountSkill(string skillUID) => SkillsTable[skillUID] = SkillsTable.GetValueOrDefault(skillUID) + 1;
}
