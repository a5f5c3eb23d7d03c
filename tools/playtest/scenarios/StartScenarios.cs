using Skerry;

namespace Kestrel.Playtest;

/// <summary>The screens that belong to no scene of play.</summary>
internal static class StartScenarios
{
    public static Scenario[] All =>
    [
        new("loading", rig =>
        {
            rig.Start();
            rig.Run(1.5f);
        }),
        new("advert", rig =>
        {
            rig.Start();
            rig.Run(0.1f);
            AdsManager.ShowRewarded(rig.Game.SceneObject, _ => { }, KT.Constants.AdPlacement.Revive);
            rig.Run(1.4f);
        }),
    ];
}
