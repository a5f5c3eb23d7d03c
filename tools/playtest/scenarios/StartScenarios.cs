using Skerry;

namespace Kestrel.Playtest;

/// <summary>The screens that belong to no scene of play.</summary>
internal static class StartScenarios
{
    public static Scenario[] All => [Loading, Advert];

    public static Scenario Loading => new("loading", rig =>
    {
        rig.Start();
        rig.Run(1.5f);
    });

    /// <summary>It covers the whole window, the notice over every scene included.</summary>
    public static Scenario Advert => new("advert", rig =>
    {
        rig.Start();
        rig.Run(0.1f);
        AdsManager.ShowRewarded(rig.Game.SceneObject, _ => { }, KT.Constants.AdPlacement.Revive);
        rig.Run(1.4f);
    });
}
