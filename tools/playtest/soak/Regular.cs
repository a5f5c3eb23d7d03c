using static KT.Constants;

namespace Kestrel.Playtest;

/// <summary>A player who never quits: battle after battle, with a round of the lobby between. Every screen gets drawn.</summary>
internal sealed class Regular(GameRig rig, Photographer photographer)
{
    private const float SecondsBetweenPictures = 4;
    private const float SecondsForRewards = 8;
    private const int LongestBattleSeconds = 600;

    /// <summary>More than the renderer keeps what is no longer shown.</summary>
    private const int FramesToSettle = 620;

    public void PlayRound()
    {
        Fight();
        GoHome();
        VisitLobby();
        rig.ForgetRecords();
    }

    /// <summary>Waits in the lobby until only what it shows is held.</summary>
    public void Settle()
    {
        for (int frame = 0; frame < FramesToSettle; frame++)
        {
            rig.Step();
            Draw();
        }
    }

    private void Fight()
    {
        Press("Play");
        rig.WaitForScene(Configs.GetCombatSceneName());
        var player = new ScriptedPlayer(rig);
        for (float seconds = 0; !player.IsOver && seconds < LongestBattleSeconds; seconds += SecondsBetweenPictures)
        {
            player.PlayUntil(() => false, SecondsBetweenPictures);
            Draw();
        }
    }

    private void GoHome()
    {
        Press("Home");
        if (rig.Scene.Find<Skerry.TipCardAds>()!.Card.IsActiveAndEnabled)
            rig.WatchAdvert();
        rig.WaitForScene(Scenes.LOBBY);

        // After some wins the lobby asks for a rating, once the rewards have flown in.
        rig.Run(SecondsForRewards);
        Draw();
        if (rig.Scene.Find<UIRateUs>() is not null)
            Press("RateUsNo");
    }

    private void VisitLobby()
    {
        rig.Give(Inv.Hard, 1000);
        Press("Shop", "Offer_SOFT_2", "Offer_RareBox", "Collect", "CloseShop");
        Press("Wardrobe", "BodiesTab", "HeadsTab", "CloseWardrobe");
        Press("Road", "CloseRoad", "Stats", "CloseStats", "Settings", "CloseSettings");
    }

    private void Press(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            rig.Click(button);
            rig.Run(0.8f);
            Draw();
        }
    }

    private void Draw() => photographer.Draw(rig.Runtime);
}
