using System.Diagnostics.CodeAnalysis;

namespace HXPlugin;

/// <summary>Makes, loads and measures trophy roads.</summary>
public static class TrophyRoadStatics
{
    public static bool IsValid([NotNullWhen(true)] TrophyRoad? InRoad) =>
        InRoad is { CurrentLevel: >= 0, CurrentProgress: { x: >= 0, z: >= 0 } };

    /// <summary>A road without trophies, saved in the place of any other.</summary>
    [return: NotNullIfNotNull(nameof(InMyConfig))]
    public static TrophyRoad? New(TrophyRoadConfig? InMyConfig)
    {
        if (InMyConfig is null)
        {
            Log.Error("Unable to init Trophy road! Please fix it!");
            return null;
        }

        var road = new TrophyRoad { CurrentProgress = InMyConfig.GetLevelBoundsVec3(0) with { y = 0 }, UnclaimedReward = [] };
        road.Init(InMyConfig);
        return road;
    }

    /// <summary>The saved road, or a new one when none that is valid was saved.</summary>
    [return: NotNullIfNotNull(nameof(InMyConfig))]
    public static TrophyRoad? Load(TrophyRoadConfig? InMyConfig)
    {
        if (InMyConfig is null)
        {
            Log.Error("Something went wrong!");
            return null;
        }

        TrophyRoad? road = Persistence.GetEncrypted<TrophyRoad>(InMyConfig.SaveKey, null);
        if (!IsValid(road))
            return New(InMyConfig);
        road.Init(InMyConfig);
        return road;
    }

    /// <summary>The share of the way from the current level to the next.</summary>
    public static float NormalizedProgress(TrophyProgress progress) =>
        progress.x == progress.z ? 0 : (float)((long)progress.y - progress.x) / ((long)progress.z - progress.x);
}
