namespace Kestrel.Tests;

/// <summary>
/// The real first battle with nothing happening by itself: the pickups are in reserve, the bots stand far off without
/// thinking, and the user's hero is on the open ground in the middle.
/// </summary>
internal sealed class StagedBattle : IDisposable
{
    public StagedBattle(int battlesFought = 0, Action<GameRig>? prepare = null)
    {
        Rig.StartInBattle(battlesFought, prepare);
        Mode = CombatGameMode.I;
        User = State.GetPlayerHero()!;
        Bots = [.. State.Heroes.Where(hero => !hero.IsUser)];
        foreach ((int index, CombatPawn bot) in Bots.Index())
        {
            bot.DropTheWeapon();
            bot.Controller!.StopAllRoutines();
            Place(bot, 3 * index - 6, 29);
        }

        Pickups.ForEach(pickup => pickup.SetObjectActive(false));
        Place(User, 0, 0);
        Rig.Step(2);
    }

    public GameRig Rig { get; } = new();
    public CombatGameMode Mode { get; }
    public CombatState State => Mode.CState;
    public CombatPawn User { get; }
    public List<CombatPawn> Bots { get; }
    public SafeArea Zone => Mode.Env.SArea;
    public RevivePanel Offer => Mode.CombatUI.RevivePanel;
    public List<PickupItem> Pickups => Mode.Env.SceneObject.FindAllInChildren<PickupItem>();

    public static void Place(CombatPawn hero, float x, float y) => hero.Controller!.SetPawnPos(new Vector3(x, y, 0));

    public static void Kill(CombatPawn victim, CombatPawn killer) =>
        victim.Health.DeltaHP(-victim.Health.HP, killer.FCPlayer.UID);

    public static void Apply(CombatPawn hero, string kind, float duration, params float[] values) =>
        hero.Controller!.ApplyEffectInner(new FEffect { UID = kind, ImplUID = kind, Duration = duration, FVals = [.. values] });

    public WeaponPickup PickupOf(string visualID) =>
        Pickups.OfType<WeaponPickup>().First(pickup => pickup.G!.VisualID == visualID);

    public void Arm(CombatPawn hero, string visualID) => Assert.True(PickupOf(visualID).Pickup(hero));

    /// <summary>Lets the zone jump to a radius and stay there.</summary>
    public void ShrinkZoneTo(float radius)
    {
        Zone.Enabled = false;
        Zone.Transform.LocalScale = new Vector3(radius, radius, 1);
    }

    /// <summary>No more bots enter, and all in play but the first are out.</summary>
    public CombatPawn LeaveOneBot()
    {
        State.ActiveMaxPlayers = State.ActiveMaxPlayers with { X = State.ActiveMaxPlayers.Y };
        Bots.Skip(1).ToList().ForEach(bot => Kill(bot, Bots[0]));
        Rig.Step(2);
        return Bots[0];
    }

    public void PayForRevive()
    {
        Rig.Give(KT.Constants.Inv.Hard, 100);
        Rig.RunUntil(() => Offer.IsPanelShown && !Offer.IsShowing());
        Rig.Click(Offer.PayHardButton);
    }

    /// <summary>Runs to the end screen and tells what was booked.</summary>
    public (bool Won, int Place) Finish()
    {
        Rig.RunUntil(() => Mode.CombatUI.UICombatEnd.SceneObject.IsActive, withinSeconds: 15);
        return (Rig.User.GetStat(KT.Constants.UserStatsUIDs.TotalWins) == 1, State.GetPlayerStatistics().Place);
    }

    public void Dispose() => Rig.Dispose();
}
