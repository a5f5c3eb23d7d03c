namespace KT;

// What follows a death: the kill, then an extra life, a bot's respawn or the user's revive offer.
public sealed partial class CombatGameMode
{
    private static readonly Vector3 ReviveEffectOffset = new(0, 0, -1);

    private Routine? reviveOffer;

    public bool IsReviveAvailable() => true;

    public void OnRevivePanelClosed() => CState.bPlayerReviveIsInProgress = false;

    private void Controller_OnCombatHeroDead(CombatPawnController controller, int killerID)
    {
        controller.HandlePawnDeath();
        if (!CState.bRunning)
        {
            controller.EndPlay();
            return;
        }

        // The zone and one's own blast hurt in the name of the hero who suffers them: such a death is nobody's kill.
        bool byOwnHand = killerID == controller.Pawn!.FCPlayer.UID;
        OnCombatHeroDead_Routine(controller, killerID, byOwnHand);
        if (!byOwnHand)
            OnCombatHeroDead_Svistoperdelki(killerID);
        OnCombatHeroDead_CheckCombatEnd(controller, killerID);
    }

    private void OnCombatHeroDead_Routine(CombatPawnController controller, int killerID, bool byOwnHand)
    {
        CombatPawn dead = controller.Pawn!;
        if (!byOwnHand)
        {
            CState.OnHeroKill(killerID);
            CState.GetController(killerID)?.AddXP(Configs.XPForKillInCombat(), dead.Transform.Position);
            if (killerID == CombatID.User)
                KTGameInstance.UpdateStats(Constants.UserStatsUIDs.TotalKills, 1);
        }

        // The feed still tells of the death; no streak is announced for it.
        CombatUI.HandleKill(CState, dead.FCPlayer, CState.GetHero(killerID), byOwnHand ? CombatID.Nobody : killerID);
    }

    /// <summary>The bells and whistles of a kill.</summary>
    private void OnCombatHeroDead_Svistoperdelki(int killerID)
    {
        if (CState.ActiveMaxPlayers.Y == CState.RemainedPlayersCount() + 1)
            CombatSounds.Play("VoiceFirstBlood");
        if (killerID == CombatID.User)
            VibroController.Vibrate(VibroController.EVibroPower.MEDIUM);
    }

    private void OnCombatHeroDead_CheckCombatEnd(CombatPawnController controller, int killerID)
    {
        CombatResult.EResult result = IsCombatEnd(controller);
        if (result == CombatResult.EResult.WIN)
            StartRoutine(CombatEndCoroutine(result, killerID, CombatEndCoroutineDelaySec));
        else if (result == CombatResult.EResult.LOSE)
            reviveOffer = StartRoutine(PlayerReviveCoroutine(killerID, controller));
    }

    private void Controller_EventOnHeroDeadEnd(CombatPawnController controller, int killerID)
    {
        if (controller.Pawn is not { } pawn)
            return;

        if (pawn.Revives > 0)
        {
            // A life that was chosen in the very step of the death arrives after the offer has been set going.
            if (controller == CState.Player)
                WithdrawReviveOffer();
            pawn.Revives--;
            ReviveWithInvulnerability(controller);
        }
        else
        {
            CState.OnHeroDead(pawn.FCPlayer.UID);
            if (controller == CState.Player)
                return;
            if (CState.ToSpawnAmount > 0)
                ReusePawnAndController(controller);
            else
                controller.EndPlay();
        }

        // No death is left to decide the match when the last bot found nowhere to respawn, or fell together with the user.
        WinIfLastStanding(CombatEndCoroutineDelaySec);
    }

    private void ReviveWithInvulnerability(CombatPawnController controller)
    {
        CombatPawn pawn = controller.Pawn!;
        controller.UseSkill(Configs.GetSkill(SkillUIDs.Invulnerability));
        controller.Revive();

        // The death took the hero off the count of those left.
        CombatUI.UpdateStatsCorner(CState);

        // Contacts come before effects in a step: the blow that killed the hero may still be there, and would land again.
        pawn.Effects.ProcessAddEffects();
        Env.SArea.OnHeroRevived(pawn);
        TheObjectPool.Get(PoolTags.Revive, pawn.Transform.Position + ReviveEffectOffset, Maths.Euler(180, 0, 0));
    }

    /// <summary>Brings a dead bot back as the next hero of the match, with a new look and name.</summary>
    private void ReusePawnAndController(CombatPawnController controller)
    {
        CombatPawn pawn = controller.Pawn!;
        CState.ActiveMaxPlayers = CState.ActiveMaxPlayers with { X = CState.ActiveMaxPlayers.X + 1 };
        if (Env.GetRespawnPoint() is not { } point)
        {
            Log.Error("There are no available safe spawn points!", this);
            controller.EndPlay();
            CState.bEntryClosed = true;
            CombatUI.UpdateStatsCorner(CState);
            return;
        }

        controller.SetPawnPos(point.Position);
        if (pawn.SceneObject.FindInChildren<CombatPawnVisual>() is { } visual)
        {
            int body = Configs.GetRndBodyUID();
            visual.SwitchMeshes(Configs.GetRndHeadUID(), body);
        }

        pawn.FCPlayer.HeroName = RandomNames.GetName();
        controller.Revive();
        AdjustLevelForRespawnedAI(controller);
    }

    private void AdjustLevelForRespawnedAI(CombatPawnController controller)
    {
        if (CState.GetPlayerHero() is not { } user || controller.Pawn is not { } bot)
            return;

        int userLevel = user.Levels.CurrentLevel;
        Vector2 scale = Configs.AILevelScale();
        int target = Maths.RoundToInt(userLevel * (scale.X + UserPerformance * (scale.Y - scale.X)));
        if (bot.Levels.CurrentLevel >= target)
            return;
        controller.AddNewSkill(target - bot.Levels.CurrentLevel);
        bot.Levels.SetLevel(userLevel);
    }

    private IEnumerator<Wait> PlayerReviveCoroutine(int killerID, CombatPawnController controller)
    {
        CState.bPlayerReviveIsInProgress = true;
        yield return Wait.Seconds(RevivePopupDelaySec);
        CombatUI.ShowRevivePanel(Configs.GetReviveCost()!, OnReviveSuccess, () => OnReviveExit(killerID, controller));
    }

    private void OnReviveSuccess()
    {
        ReviveWithInvulnerability(CState.Player!);
        OnRevivePanelClosed();
        WinIfLastStanding(AfterOfferDelay);
    }

    private void OnReviveExit(int killerID, CombatPawnController controller)
    {
        OnRevivePanelClosed();
        CombatResult.EResult result = IsCombatEnd(controller);
        if (result != CombatResult.EResult.NONE)
            StartRoutine(CombatEndCoroutine(result, killerID, AfterOfferDelay));
    }

    /// <summary>Ends the revive offer, whether it is still to come or already open.</summary>
    private void WithdrawReviveOffer()
    {
        reviveOffer?.Stop();
        CombatUI.RevivePanel.Withdraw();
        OnRevivePanelClosed();
    }
}
