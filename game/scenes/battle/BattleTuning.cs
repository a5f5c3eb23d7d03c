namespace KT.Scenes;

/// <summary>The sizes, speeds and hit points that the battle's templates are built with.</summary>
public sealed record BattleTuning
{
    public const string File = "data/battle-templates.json";

    public required int HeroHitPoints { get; init; }
    public required float HeroSpeed { get; init; }
    public required float HeroTurnRate { get; init; }
    public required float HeroRadius { get; init; }
    public required float SightRadius { get; init; }
    public required BotTuning Bots { get; init; }
    public required IReadOnlyList<Shot> Shots { get; init; }
    public required IReadOnlyList<Blast> Blasts { get; init; }

    public IReadOnlyCollection<string> PoolTags => [.. Shots.Select(shot => shot.UID), .. Blasts.Select(blast => blast.Tag)];

    public static BattleTuning Load(ContentFiles content) => content.ReadJson<BattleTuning>(File);

    /// <param name="UID">Its projectile row, and the tag of its pool.</param>
    /// <param name="Copies">How many the pool starts with.</param>
    /// <param name="ContactDamage">What a direct hit by an explosive adds to its blast. No bonus scales it.</param>
    /// <param name="Missile">Without one, it looks like the particle effect named after it.</param>
    public sealed record Shot(
        string UID, float Radius, int Copies, bool FliesOverWalls = false, int ContactDamage = 0, Missile? Missile = null);

    /// <summary>A model of content/models/effects, and the particle effect that it trails from a point of it.</summary>
    public sealed record Missile(string Model, string Trail, Vector3 TrailAt);

    public sealed record Blast(string Tag, float Radius, float Shake);

    /// <summary>What a bot's rules read in place of their defaults.</summary>
    /// <param name="ChaseBeyond">The distance from the player beyond which an armed bot heads for it.</param>
    public sealed record BotTuning(float CriticalHPPercent, float BerserkChance, float ChaseBeyond);
}
