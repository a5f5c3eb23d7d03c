namespace Kestrel.Engine;

/// <summary>What a <see cref="Track"/> changes.</summary>
public enum Channel
{
    /// <summary>The position, counted from where the object stood when the animator first ran.</summary>
    Move,

    /// <summary>The local position itself.</summary>
    At,

    /// <summary>The local rotation, in degrees about z, then x, then y.</summary>
    Turn,

    Scale,
}
