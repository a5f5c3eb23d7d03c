/*
 * Works out particles from a number and an age, with no state kept between frames. Callers take a
 * snapshot of a system, shift its seed for each layer, and ask for a burst or a single particle.
 * Each one is built in the system's own axes from its dice and then carried into the world by
 * position, rotation and scale. The same seed, number and age must give the same draws, so their
 * order matters.
 */
namespace Kestrel.Engine;

/// <summary>A particle system at one moment: enough to work out any of its particles from a number and an age.</summary>
internal readonly record struct ParticleSource(Vector3 Position, Quaternion Rotation, float Scale, float StartRotation, uint Seed)
{
    /// <summary>Successive multiples of this share of a turn never bunch up.</summary>
    private const double GoldenTurn = 0.381966011;

    public static ParticleSource Of(ParticleSystem system, uint seed)
    {
        Transform transform = system.Transform;
        return new(transform.Position, transform.Rotation, transform.WorldScale.X, system.StartRotation, seed);
    }

    /// <summary>
    /// The shift adds to the seed already held, so calling it with 1 on each result in turn gives
    /// every layer its own seed.
    /// </summary>
    public ParticleSource ForLayer(int layer) => this with { Seed = Seed + (uint)layer };

    public Vector3 ToWorld(Vector3 local) => Position + Vector3.Transform(local * Scale, Rotation);

    public void EmitBurst(Emitter emitter, float age, List<Particle> particles)
    {
        for (int i = 0; i < emitter.Burst && age >= 0; i++)
            Emit(emitter, i, age, particles);
    }

    /// <summary>Adds an emitter's particle of that number, unless it has died by that age.</summary>
    public void Emit(Emitter emitter, int number, float age, List<Particle> particles)
    {
        var dice = new Dice(Seed, number);
        float life = dice.Within(emitter.Life);
        if (age >= life && !emitter.Held)
            return;

        // Wraps for held particles, so an age of 5 with a life of 2 is halfway through its third
        // life.
        float lived = age % life / life;
        Vector3 heading = Heading(emitter, number, age, ref dice);
        // Distance flown per unit of speed while that speed decays exponentially: with drag 2, one
        // second gives about 0.43 and the limit is 0.5.
        float flown = emitter.Drag > 0 ? (1 - MathF.Exp(-emitter.Drag * age)) / emitter.Drag : age;
        Vector3 position = ToWorld(
            emitter.Offset
            + emitter.Box * new Vector3(dice.Signed(), dice.Signed(), dice.Signed())
            + heading * (dice.Within(emitter.Radius) + dice.Within(emitter.Speed) * flown)
            + emitter.Gravity * (age * age / 2));
        float size = dice.Within(emitter.Size) * emitter.SizeAt(lived) * Scale;
        float angle = (dice.Within(emitter.Angle) + dice.Within(emitter.Spin) * age) * Maths.ToRadians;
        // A missing length makes the product null, which selects the stretched size; that already
        // includes the scale.
        float length = emitter.Length * Scale ?? size * emitter.Stretch;
        var particle = new Particle(emitter, position, size, emitter.ColorAt(lived), Angle: angle);

        if (emitter.Facing == ParticleFacing.Motion)
        {
            particle = particle with { Along = Vector3.Transform(heading, Rotation) * length };
        }
        else if (emitter.Facing == ParticleFacing.Flat)
        {
            (float sin, float cos) = MathF.SinCos(angle - StartRotation);
            particle = particle with
            {
                Along = Vector3.Transform(new Vector3(-sin, cos, 0), Rotation) * length,
                Across = Vector3.Transform(new Vector3(cos, sin, 0), Rotation) * size,
            };
        }

        particles.Add(particle);
    }

    /// <summary>Particles are dealt evenly round the cone, because a handful of truly random ones looks lopsided.</summary>
    private Vector3 Heading(Emitter emitter, int number, float age, ref Dice dice)
    {
        float jitter = emitter.Held ? 0 : dice.Signed() * 0.3f;
        // A burst of 4 sits a quarter turn apart, each shifted by at most 0.3 of that step, so
        // neighbours cannot swap places.
        double turns = number < emitter.Burst ? (number + jitter) / emitter.Burst : number * GoldenTurn;
        // Number -1 gives the whole layer one shared random turn.
        turns += new Dice(Seed, -1).Signed() + emitter.Orbit * age / 360;
        (float sinRound, float cosRound) = MathF.SinCos((float)(turns % 1) * MathF.Tau);
        (float sinOut, float cosOut) = MathF.SinCos(dice.Within(emitter.Spread) * Maths.ToRadians);

        Vector3 axis = emitter.Direction.Normalised();
        // The helper axis must not be near parallel to the cone's, or the cross product would
        // vanish.
        Vector3 side = Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY).Normalised();
        return axis * cosOut + (side * cosRound + Vector3.Cross(axis, side) * sinRound) * sinOut;
    }

    /// <summary>One particle's random numbers: the same ones, in the same order, every time it is worked out.</summary>
    private struct Dice(uint seed, int number)
    {
        private uint state = seed * 0x9E3779B1 ^ (uint)number * 0x85EBCA77;

        public float Within(Vector2 range) => float.Lerp(range.X, range.Y, Next());

        public float Signed() => Next() * 2 - 1;

        private float Next()
        {
            uint mixed = state += 0x9E3779B9;
            mixed = (mixed ^ (mixed >> 16)) * 0x21F0AAAD;
            mixed = (mixed ^ (mixed >> 15)) * 0x735A2D97;
            // Keeps 24 bits, which a float holds exactly, so the result stays below 1.
            return ((mixed ^ (mixed >> 15)) >> 8) / (float)(1 << 24);
        }
    }
}
