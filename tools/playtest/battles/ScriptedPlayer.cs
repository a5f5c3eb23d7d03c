namespace Kestrel.Playtest;

/// <summary>
/// Plays the running battle through keys and pointers. The skilled one fights by <see cref="Tactics"/>, picks cards and uses
/// skills; the idle one stands still. Both decline the revive unless told not to.
/// </summary>
public sealed class ScriptedPlayer
{
    /// <summary>A person's reaction time.</summary>
    private const int StepsBetweenThoughts = 12;

    private const int FireFinger = 1, TapFinger = 2;

    /// <summary>Eight directions: an axis counts once it is this share of the way.</summary>
    private const float KeyThreshold = 0.38f;

    private readonly Rig rig;
    private readonly CombatGameMode mode = CombatGameMode.I;
    private readonly Tactics? tactics;
    private readonly UIFireButton fireButton;
    private readonly UISkillSelect offer;
    private int steps;
    private bool isFiring;

    public ScriptedPlayer(Rig rig, bool skilled = true)
    {
        this.rig = rig;
        tactics = skilled ? new Tactics(mode) : null;
        fireButton = rig.Scene.Find<UIFireButton>()!;
        offer = rig.Scene.Find<UISkillSelect>()!;
    }

    public bool PicksCards { get; set; } = true;
    public bool DeclinesRevive { get; set; } = true;

    /// <summary>The end screen is up.</summary>
    public bool IsOver => mode.CombatUI.UICombatEnd.SceneObject.IsActive;

    /// <summary>Plays until something is so, the battle is over or the time is up, and lets go of the controls.</summary>
    /// <returns>Whether it came to be so.</returns>
    public bool PlayUntil(Func<bool> condition, float withinSeconds = 600)
    {
        for (float left = withinSeconds * Clock.StepsPerSecond; left > 0 && !IsOver && !condition(); left--)
            Step();
        LetGo();
        return condition();
    }

    /// <summary>Acts, and advances the game by one step.</summary>
    public void Step()
    {
        bool thinks = steps++ % StepsBetweenThoughts == 0;
        if (thinks && DeclinesRevive && mode.CombatUI.RevivePanel is { IsPanelShown: true, CloseB.AcceptsPresses: true } panel)
            Tap(panel.CloseB);

        if (tactics is not null && mode.CState is { bRunning: true, Player.Pawn: { Live: true } hero })
        {
            if (thinks)
                Think(tactics, hero);
            Steer(tactics.Heading(hero));
        }
        else
        {
            LetGo();
        }

        rig.Step();
    }

    private void Think(Tactics plan, CombatPawn hero)
    {
        plan.Reconsider(hero);
        HoldFire(plan.HasShot);
        if (PicksCards && BestCard() is { } card)
            Tap(card.TweenedTransform);
        foreach (UIActiveSkillButton button in offer.ActiveSkills.Buttons)
        {
            if (button.Btn.AcceptsPresses && plan.Wants(button.SkillData!.UID, hero))
                Tap(button.Btn);
        }
    }

    /// <summary>None until every card shows its name.</summary>
    private UISkillButton? BestCard()
    {
        if (!offer.bIsInProgress || !offer.CGroup.Interactable)
            return null;
        UISkillButton[] cards = [.. offer.SkillButtons.Where(card => card.IsActiveAndEnabled)];
        return cards.Any(card => card.SkillTitle.Text == "") ? null : cards.MaxBy(card => Tactics.Worth(card.MyData!));
    }

    private void LetGo()
    {
        Steer(Vector2.Zero);
        HoldFire(false);
    }

    private void Steer(Vector2 heading)
    {
        Hold(Key.D, heading.X > KeyThreshold);
        Hold(Key.A, heading.X < -KeyThreshold);
        Hold(Key.W, heading.Y > KeyThreshold);
        Hold(Key.S, heading.Y < -KeyThreshold);
    }

    private void Hold(Key key, bool held)
    {
        if (held && !rig.Input.IsHeld(key))
            rig.Input.KeyDown(key);
        else if (!held && rig.Input.IsHeld(key))
            rig.Input.KeyUp(key);
    }

    private void HoldFire(bool held)
    {
        if (held == isFiring)
            return;
        isFiring = held;
        Vector2 point = Canvas.ScreenCentre(fireButton.BGImage.RectTransform);
        if (held)
            rig.Input.PointerDown(point, FireFinger);
        else
            rig.Input.PointerUp(point, FireFinger);
    }

    private void Tap(Component element) => rig.Tap(Canvas.ScreenCentre(element.RectTransform), TapFinger);
}
