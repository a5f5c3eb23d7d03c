namespace Kestrel.Playtest;

/// <summary>How a scripted player makes up its mind: where to go, when to shoot, which card and which skill to take.</summary>
internal interface IPlan
{
    /// <summary>The steps from one look at the battle to the next: the player's reaction time.</summary>
    int StepsBetweenThoughts { get; }

    /// <summary>The fire button is to be held down.</summary>
    bool HasShot { get; }

    void Reconsider(CombatPawn hero);

    /// <summary>A unit vector along its path, or zero at the end of it.</summary>
    Vector2 Heading(CombatPawn hero);

    /// <summary>Which of the cards on offer, all showing their names, to take.</summary>
    UISkillButton Choose(IReadOnlyList<UISkillButton> cards);

    bool Wants(string activeSkill, CombatPawn hero);
}
