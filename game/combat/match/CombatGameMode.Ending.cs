/*
 * Turns a death or the user's leaving into one booked result. IsCombatEnd judges a single death
 * and WinIfLastStanding the whole field, both from CState, and every ending they decide on runs
 * through CombatEndCoroutine. That routine clears bRunning, waits, closes the arena and passes the
 * outcome of GetCombatResult to EndPlay, which pays the reward and dismisses the heroes still
 * alive.
 */
namespace KT;

// Deciding that the match is over, and booking it.
public sealed partial class CombatGameMode
{
    private const float AfterOfferDelay = 0.5f;
    private const float ExitDelay = 1.2f;

    /// <summary>The user leaves: the match stops at once and is booked as a loss.</summary>
    public void Settings_Exit() => StartRoutine(CombatEndCoroutine(CombatResult.EResult.LOSE, CombatID.Nobody, ExitDelay));

    /// <summary>What the death of that controller's hero means for the match.</summary>
    private CombatResult.EResult IsCombatEnd(CombatPawnController controller)
    {
        // An extra life, a match already ending or a pending revive offer leaves the question
        // unsettled. Whoever closes the offer must therefore clear bPlayerReviveIsInProgress
        // before asking, as OnReviveExit does.
        if (controller.Pawn is { Revives: not 0 } || !CState.bRunning || CState.bPlayerReviveIsInProgress)
            return CombatResult.EResult.NONE;
        if (controller == CState.Player)
            return CombatResult.EResult.LOSE;
        return CState.IsUserLastStanding ? CombatResult.EResult.WIN : CombatResult.EResult.NONE;
    }

    private void WinIfLastStanding(float delay)
    {
        if (CState.bRunning && CState.IsUserLastStanding)
            StartRoutine(CombatEndCoroutine(CombatResult.EResult.WIN, CombatID.User, delay));
    }

    private IEnumerator<Wait> CombatEndCoroutine(CombatResult.EResult result, int killerID, float delay)
    {
        if (!CState.bRunning)
        {
            Log.Error("Combat end coroutine is already running!", this);
            yield break;
        }

        // Cleared before the wait: a death during the delay then just ends that controller's play,
        // and a second ending stops at the check above.
        CState.bRunning = false;
        WithdrawReviveOffer();
        yield return Wait.Seconds(delay);
        Env.EndPlay();
        EndPlay(GetCombatResult(result, killerID));
    }

    private CombatResult GetCombatResult(CombatResult.EResult result, int killerID)
    {
        // A user who was revived still holds the place of that death.
        if (result == CombatResult.EResult.WIN)
            CState.CStatistics.UpdatePlace(CombatID.User, 0);

        // Read after the place is set, because performance is worked out from it: with 10 heroes,
        // place 4 and 2 kills give (10 - 4 + 1 + 0.5 * 2) / 10 = 0.8.
        CombatPlayerStatistics stats = CState.GetPlayerStatistics();
        return new CombatResult
        {
            Result = result,
            PlayerStats = stats,
            Reward = Configs.GetReward(stats) ?? [],
            RewardLevels = Configs.GetPerfomanceLootboxes() ?? [],
        };
    }

    private void EndPlay(CombatResult result)
    {
        if (KTGameInstance.Exist)
        {
            KTGameInstance game = KTGameInstance.I;
            game.Usr.CombatEnd_UpdateStats(result);
            SendCombatEvent("combat_end");
            game.Usr.Inv.Add(result.Reward, true);
            game.LastReward = result.Reward;
        }

        CombatUI.OnCombatEnd(result);
        foreach (CombatPawnController controller in CState.AllControllers)
        {
            // Detached before the closing deaths below, so that these cannot count as kills,
            // respawn bots or set off a revive offer.
            controller.EventOnHeroDead -= Controller_OnCombatHeroDead;
            controller.EventOnHeroDeadEnd -= Controller_EventOnHeroDeadEnd;
            if (controller.Pawn is not { Live: true })
                continue;
            controller.HandlePawnDeath();
            controller.EndPlay();
        }
    }
}
