namespace KT.Scenes;

/// <summary>
/// What shots, blows and auras look like: plain subtrees, which play when they are enabled, for templates to hang their behaviour
/// on. They are built for the arena, where up is -z, unless they say otherwise. The recipes are in content/effects.
/// </summary>
public static class Looks
{
    private const float Outline = 0.06f;

    /// <summary>
    /// The projectile of a row, flying along +y; a beam reaches that way from its origin. A bullet's look includes its impact,
    /// which plays where the look is switched off.
    /// </summary>
    public static Component Projectile(BattleTuning.Shot shot, FProjectile row)
    {
        if (shot.Missile is not { } missile)
            return Particles(shot.UID);

        MeshRenderer model = Model(missile.Model);
        if (shot.FliesOverWalls)
            model.Add(new LobbedFlight { Seconds = row.Range / row.Speed });
        return model.Holding(Particles(missile.Trail).Placed(missile.TrailAt));
    }

    /// <summary>"RocketBlast" or "BombBlast", on the ground. It plays to its end however soon it is switched off.</summary>
    public static ParticleSystem Blast(string tag) => Particles(tag);

    /// <summary>The blow of the melee row "Punch" or "Slash", from the feet of a hero who faces +y.</summary>
    public static ParticleSystem Swing(string row) => Particles(row);

    /// <summary>Points along +z; inactive until a shot, after which it switches itself off.</summary>
    public static ParticleSystem MuzzleFlash() => Particles("MuzzleFlash").SelfEnding();

    /// <summary>Raises dust wherever it is moved.</summary>
    public static ParticleSystem Footsteps() => Particles("Footsteps");

    /// <summary>From a hero's feet.</summary>
    public static ParticleSystem InvulnerabilityBubble() => Particles("Invulnerability");

    /// <summary>For the lobby, where up is +y: the stars circle its origin.</summary>
    public static ParticleSystem DizzyStars() => Particles("DizzyStars");

    /// <summary>For the lobby, where up is +y; inactive until a hit, after which it switches itself off.</summary>
    public static ParticleSystem LobbyHit() => Particles("LobbyHit").SelfEnding();

    internal static ParticleSystem Particles(string recipe) =>
        Node(recipe, new ParticleSystem { Effect = ParticleEffect.Load(recipe) });

    private static ParticleSystem SelfEnding(this ParticleSystem particles) =>
        particles.With(new DisableAfterPlay { PS = particles }).Inactive();

    private static MeshRenderer Model(string name) => Node(name, new MeshRenderer
    {
        Mesh = Models.Load(Runtime.Current.Host.Content, "effects/" + name),
        Material = new Material { Outline = Outline },
    });
}
