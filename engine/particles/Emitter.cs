namespace Kestrel.Engine;

/// <summary>
/// One layer of a <see cref="ParticleEffect"/>. Places and directions are in the system's own axes, angles in degrees, times in
/// seconds; a pair of numbers is a range from which each particle draws.
/// </summary>
public sealed class Emitter
{
    public required ParticleShape Shape { get; init; }

    public ParticleFacing Facing { get; init; }

    /// <summary>0 covers what lies behind, 1 only adds light to it.</summary>
    public float Additive { get; init; }

    /// <summary>How much nearer to the camera it counts than it is, to show in front of the body that it sits in.</summary>
    public float Lift { get; init; }

    /// <summary>Particles let go at once, after <see cref="Delay"/>.</summary>
    public int Burst { get; init; }

    public float Delay { get; init; }

    public ParticleAnchor Anchor { get; init; }

    /// <summary>The burst never ends: its particles go through their lives over and over.</summary>
    public bool Held { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles for each unit that the system travels; they stay where they were dropped.</summary>
    public float RateByDistance { get; init; }

    /// <summary>Makes this layer one streak, from where the system was a <see cref="Life"/> ago to where it is.</summary>
    public bool Trail { get; init; }

    public required Vector2 Life { get; init; }

    public Vector3 Offset { get; init; }

    /// <summary>How far from the offset a particle starts, in the direction in which it is thrown.</summary>
    public Vector2 Radius { get; init; }

    /// <summary>Half the sides of a box about the offset in which particles start.</summary>
    public Vector3 Box { get; init; }

    /// <summary>The axis of the cone in which particles are thrown; by default up from the arena's ground.</summary>
    public Vector3 Direction { get; init; } = -Vector3.UnitZ;

    /// <summary>The angle from the axis: [0, 180] is a ball, [90, 90] a ring.</summary>
    public Vector2 Spread { get; init; }

    public Vector2 Speed { get; init; }

    /// <summary>The rate at which the speed of the throw dies away.</summary>
    public float Drag { get; init; }

    public Vector3 Gravity { get; init; }

    /// <summary>Degrees a second about the cone's axis.</summary>
    public float Orbit { get; init; }

    public required Vector2 Size { get; init; }

    /// <summary>Factors on the size, spread evenly over a life.</summary>
    public float[] SizeOverLife { get; init; } = [1];

    /// <summary>Length over width, for particles that lie flat or face their motion.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>A length that holds whatever the size, in place of <see cref="Stretch"/>: that of a beam.</summary>
    public float? Length { get; init; }

    public Vector2 Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; init; }

    /// <summary>Spread evenly over a life.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Whether what it makes stays behind in the world; everything else moves with the system.</summary>
    internal bool LeavesWake => Trail || RateByDistance > 0 || Anchor != ParticleAnchor.System;

    internal float SizeAt(float lived)
    {
        (int from, int to, float t) = Between(SizeOverLife.Length, lived);
        return float.Lerp(SizeOverLife[from], SizeOverLife[to], t);
    }

    internal Color ColorAt(float lived)
    {
        (int from, int to, float t) = Between(Colors.Length, lived);
        return Color.Lerp(Colors[from], Colors[to], t);
    }

    private static (int From, int To, float T) Between(int keys, float lived)
    {
        float at = lived * (keys - 1);
        return ((int)at, Math.Min((int)at + 1, keys - 1), at - (int)at);
    }
}
