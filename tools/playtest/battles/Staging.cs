namespace Kestrel.Playtest;

/// <summary>Brings about, in the running battle, what a picture or a test should not have to wait for.</summary>
public static class Staging
{
    public static CombatState Match => CombatGameMode.I.CState;

    public static CombatUI Hud => CombatGameMode.I.CombatUI;

    public static CombatPawn Hero => Match.GetPlayerHero()!;

    public static List<CombatPawn> LiveBots => Match.GetLiveHeroes().FindAll(hero => !hero.IsUser);

    /// <summary>The living bots stand still and hold their fire until they are defeated.</summary>
    public static void HaltBots()
    {
        foreach (CombatPawn bot in LiveBots)
        {
            bot.Controller!.SetObjectActive(false);
            bot.AIAgent!.NMAgent.Enabled = false;
        }
    }

    public static void Defeat(CombatPawn hero, CombatPawn by)
    {
        hero.Controller!.SetObjectActive(true);
        hero.Health.DeltaHP(-hero.Health.HP, by.FCPlayer.UID);
    }

    /// <summary>Gives the player's hero just the experience that some more levels take.</summary>
    public static void GainLevels(int levels)
    {
        int goal = Configs.I.CombatHeroLevels.Levels[Hero.Levels.CurrentLevel + levels].Required;
        Match.Player!.AddXP(goal - Hero.Levels.CurrentAmount, Hero.Transform.Position);
    }

    /// <summary>Runs until every card of the offer has stopped spinning, and returns them.</summary>
    public static List<UISkillButton> WaitForCards(this Rig rig)
    {
        UISkillSelect offer = rig.Scene.Find<UISkillSelect>()!;
        rig.RunUntil(() => offer.CGroup.Interactable && offer.SkillButtons.TrueForAll(card => card.SkillTitle.Text != ""));
        return offer.SkillButtons;
    }

    /// <summary>A bot beats the player's hero; runs until the offer can be answered.</summary>
    public static RevivePanel FallAndWaitForOffer(this Rig rig)
    {
        RevivePanel panel = Hud.RevivePanel;
        rig.RunUntil(() => !panel.IsPanelShown);
        Defeat(Hero, by: LiveBots[0]);
        rig.RunUntil(() => panel.IsPanelShown && !panel.IsShowing());
        return panel;
    }

    /// <summary>The player's hero beats every bot that enters, one after another.</summary>
    /// <param name="secondsApart">The time from one defeat to the next. The zone is held back, so that it spares the hero.</param>
    public static void BeatEveryBot(this Rig rig, float secondsApart = 0.1f)
    {
        while (Match.bRunning)
        {
            if (LiveBots is [var bot, ..])
                Defeat(bot, by: Hero);
            for (float waited = 0; waited < secondsApart && Match.bRunning; waited += 0.1f)
            {
                CombatGameMode.I.Env.SArea.ElapsedTime = 0;
                rig.Run(0.1f);
                HaltBots();
            }
        }
    }

    /// <summary>Leaves no slot for a box that is won.</summary>
    public static void FillSlots(this GameRig rig)
    {
        while (rig.Game.LBController.FreeSlotIndex() >= 0)
            rig.Game.LBController.AddBox("CommonBox");
    }

    public static UICombatEnd WaitForEndScreen(this Rig rig)
    {
        rig.RunUntil(() => Hud.UICombatEnd.IsActiveAndEnabled);
        return Hud.UICombatEnd;
    }
}
