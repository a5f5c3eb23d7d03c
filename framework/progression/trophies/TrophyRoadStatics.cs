using System.Diagnostics.CodeAnalysis;

namespace HXPlugin;

/// <summary>Makes, loads and measures trophy roads.</summary>
public static class TrophyRoadStatics
{
    public static bool IsValid([NotNullWhen(true)] TrophyRoad? road) =>
        road is { CurrentLevel: >= 0, CurrentProgress: { x: >= 0, z: >= 0 } };

    /// <summary>A road without trophies, saved in the place of any other.</summary>
    [return: NotNullIfNotNull(nameof(config))]
    public static TrophyRoad? New(TrophyRoadConfig? config)
    {
        if (config is null)
        {
            Log.Error("Unable to init Trophy road! Please fix it!");
            return null;
        }

        var road = new TrophyRoad { CurrentProgress = config.GetLevelBoundsVec3(0) with { y = 0 }, UnclaimedReward = [] };
        road.Init(config);
        return road;
    }

    /// <summary>The saved road, or a new one when none that is valid was saved.</summary>
    [return: NotNullIfNotNull(nameof(config))]
    public static TrophyRoad? Load(TrophyRoadConfig? config)
    {
        if (config is null)
        {
            Log.Error("Something went wrong!");
            return null;
        }

        TrophyRoad? road = Persistence.GetEncrypted<TrophyRoad>(config.SaveKey, null);
        if (!IsValid(road))
            return New(config);
        road.Init(config);
        return road;
    }

    /// <summary>The share of the way from the current level to the next.</summary>
    public static float NormalizedProgress(TrophyProgress progress) =>
        progress.x == progress.z ? 0 : (float)((long)progress.y - progress.x) / ((long)progress.z - progress.x);
}
