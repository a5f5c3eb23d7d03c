namespace Kestrel.Engine;

/// <summary>Where and when an emitter's burst plays.</summary>
public enum ParticleAnchor
{
    /// <summary>It moves with its system, and is gone when that is switched off.</summary>
    System,

    /// <summary>It stays where the system was switched on, and plays to its end whatever becomes of the system.</summary>
    Start,

    /// <summary>It begins where and when the system is switched off: the impact of a shot.</summary>
    End,
}
