namespace HXPlugin;

/// <summary>Where a trophy road stands. The short names are those of the saved record.</summary>
/// <param name="x">The current level's threshold.</param>
/// <param name="y">The trophies collected.</param>
/// <param name="z">The next level's threshold.</param>
public readonly record struct TrophyProgress(int x, int y, int z);
