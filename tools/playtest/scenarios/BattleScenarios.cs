using static Kestrel.Playtest.Staging;

namespace Kestrel.Playtest;

/// <summary>The battle and the screens over it.</summary>
internal static class BattleScenarios
{
    public static Scenario[] All =>
    [
        new("battle-start", rig =>
        {
            rig.StartInBattle();
            rig.Run(1.2f);
        }),
        new("battle-fight", rig =>
        {
            ScriptedPlayer player = Veteran(rig);
            if (!player.PlayUntil(() => IsBrawl(rig)))
                throw new PlaytestException("The battle ended without a brawl to photograph.");
        }),
        new("battle-zone", rig =>
        {
            Veteran(rig).PlayUntil(() => false, withinSeconds: 12);
            SafeArea zone = CombatGameMode.I.Env.SArea;
            float withinHero = Hero.Transform.Position.XY().Length() - 3;
            for (; zone.CurrentRadius > withinHero && zone.ElapsedTime < zone.CollapseTime; rig.Step())
                zone.ElapsedTime++;
            rig.Run(1.25f);
        }),
        new("skill-offer", rig =>
        {
            rig.StartInBattle();
            HaltBots();
            GainLevels(1);
            rig.WaitForCards();
        }),
        new("revive", rig =>
        {
            rig.StartInBattle();
            rig.FallAndWaitForOffer();
            rig.Run(1.3f);
        }),
        new("battle-end", rig =>
        {
            rig.StartInBattle();
            Hero.Health.AddArmor(0);
            var player = new ScriptedPlayer(rig);
            player.PlayUntil(() => player.IsOver);
            rig.Run(15);
        }),
        new("battle-end-slots-full", rig =>
        {
            rig.StartInBattle();
            rig.FillSlots();
            rig.BeatEveryBot();
            rig.WaitForEndScreen();
            rig.Run(3);
        }),
        new("settings-battle", rig =>
        {
            rig.StartInBattle();
            rig.Click("Menu");
            rig.Click("Vibration");
            rig.Run(0.6f);
        }),
    ];

    /// <summary>A player in the main arena whose hero is tough enough to live until the picture is taken.</summary>
    private static ScriptedPlayer Veteran(GameRig rig)
    {
        rig.StartInBattle(GameRig.BattlesBeforeMainArena);
        Hero.Health.AddArmor(0.25f);
        return new ScriptedPlayer(rig);
    }

    /// <summary>Heroes, shots and numbers are in view, the feed has news, and nothing is in the way or half faded.</summary>
    private static bool IsBrawl(Rig rig)
    {
        int InView<T>() where T : Component =>
            rig.Scene.FindAll<T>()
                .Count(thing => thing.IsActiveAndEnabled && Camera.Main!.IsOnScreen(thing.Transform.Position, -250, -150));

        return Hud.UICombatEvents.ParentPos.Children.Any(line => line.SceneObject.IsActive)
            && LiveBots.Count(bot => Vector3.Distance(bot.Transform.Position, Hero.Transform.Position) < 16) >= 2
            && !rig.Scene.Find<UISkillSelect>()!.bIsInProgress
            && Hud.KillStreak!.ExclamationText.Color.A is 0 or 1
            && InView<CombatProjectile>() >= 2
            && InView<DamageVisual>() >= 5;
    }
}
