namespace Kestrel.Playtest;

/// <summary>Who a scripted player is.</summary>
public enum PlayStyle
{
    /// <summary>Fights by <see cref="Tactics"/>.</summary>
    Skilled,

    /// <summary>Plays as a <see cref="Novice"/> does.</summary>
    Novice,

    /// <summary>Stands still.</summary>
    Idle,
}

/// <summary>
/// Plays the running battle through keys and pointers, by the plan of its <see cref="PlayStyle"/>: it moves, fires, picks
/// cards and uses skills as the plan says. All decline the revive unless told not to.
/// </summary>
public sealed class ScriptedPlayer
{
    /// <summary>How often one who does nothing else looks for the revive offer.</summary>
    private const int StepsBetweenGlances = 12;

    private const int FireFinger = 1, TapFinger = 2;

    /// <summary>Eight directions: an axis counts once it is this share of the way.</summary>
    private const float KeyThreshold = 0.38f;

    private readonly Rig rig;
    private readonly CombatGameMode mode = CombatGameMode.I;
    private readonly IPlan? plan;
    private readonly UIFireButton fireButton;
    private readonly UISkillSelect offer;
    private int steps;
    private bool isFiring;

    public ScriptedPlayer(Rig rig, PlayStyle style = PlayStyle.Skilled)
    {
        this.rig = rig;
        plan = style switch
        {
            PlayStyle.Skilled => new Tactics(mode),
            PlayStyle.Novice => new Novice(mode, rig.Host.Seed),
            _ => null,
        };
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
        bool thinks = steps++ % (plan?.StepsBetweenThoughts ?? StepsBetweenGlances) == 0;
        if (thinks && DeclinesRevive && mode.CombatUI.RevivePanel is { IsPanelShown: true, CloseB.AcceptsPresses: true } panel)
            Tap(panel.CloseB);

        if (plan is not null && mode.CState is { bRunning: true, Player.Pawn: { Live: true } hero })
        {
            if (thinks)
                Think(plan, hero);
            Steer(plan.Heading(hero));
        }
        else
        {
            LetGo();
        }

        rig.Step();
    }

    private void Think(IPlan plan, CombatPawn hero)
    {
        plan.Reconsider(hero);
        HoldFire(plan.HasShot);
        if (PicksCards && CardsOnOffer() is { } cards)
            Tap(plan.Choose(cards).TweenedTransform);
        foreach (UIActiveSkillButton button in offer.ActiveSkills.Buttons)
        {
            if (button.Btn.AcceptsPresses && plan.Wants(button.SkillData!.UID, hero))
                Tap(button.Btn);
        }
    }

    /// <summary>None until every card shows its name.</summary>
    private UISkillButton[]? CardsOnOffer()
    {
        if (!offer.bIsInProgress || !offer.CGroup.Interactable)
            return null;
        UISkillButton[] cards = [.. offer.SkillButtons.Where(card => card.IsActiveAndEnabled)];
        return cards.Length == 0 || cards.Any(card => card.SkillTitle.Text == "") ? null : cards;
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
