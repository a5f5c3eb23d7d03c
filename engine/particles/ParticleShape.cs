namespace Kestrel.Engine;

/// <summary>The picture on a particle. Those that have a direction point up.</summary>
public enum ParticleShape
{
    /// <summary>A soft round light.</summary>
    Glow,

    /// <summary>A crisp ball with a white heart.</summary>
    Orb,

    /// <summary>A cartoon cloud in two tones.</summary>
    Puff,

    /// <summary>A shock wave: a bright rim that fades inwards.</summary>
    Ring,

    /// <summary>A glint with four points.</summary>
    Sparkle,

    /// <summary>A plump, outlined star with five points.</summary>
    Star,

    /// <summary>The jagged splash of a comic-strip blow.</summary>
    Bang,

    /// <summary>A needle, pointed at both ends.</summary>
    Spark,

    /// <summary>A round head with a tail that thins and fades.</summary>
    Comet,

    Flame,
    Plus,
    Crescent,

    /// <summary>A ragged stain.</summary>
    Scorch,

    /// <summary>A chip of debris.</summary>
    Shard,

    /// <summary>A clear ball with a bright edge and a highlight.</summary>
    Bubble,

    /// <summary>A band with a white heart, even along its length.</summary>
    Beam,
}
