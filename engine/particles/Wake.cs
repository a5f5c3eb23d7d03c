/*
 * Records where a particle system has been as marks in a ring, and derives from them the particles
 * it has left in the world. Begin must come first, because the effect is null until then; Extend
 * adds a mark at each call and End stops the waiting for more. Collect changes nothing here: it
 * works every particle out afresh from the marks and their ages in game time. Once HasFaded is
 * true, Begin can reuse the object.
 */
namespace Kestrel.Engine;

/// <summary>The recent path of a particle system, from which all that it leaves behind in the world follows.</summary>
internal sealed class Wake
{
    private const int StepsKept = 64;

    /// <summary>A longer move within one step is a teleport, which leaves nothing behind.</summary>
    private const float LongestStride = 4;

    private readonly Mark[] marks = new Mark[StepsKept];
    private ParticleEffect effect = null!;
    /// <summary>
    /// A copy of the first mark, because the ring overwrites that one at the 65th step.
    /// </summary>
    private Mark start;
    private double sceneLoadedAt;
    /// <summary>
    /// Runs on past StepsKept, as it also numbers the next step; with 70 steps, 6 to 69 are still
    /// held.
    /// </summary>
    private int count;
    private bool hasEnded;

    /// <summary>
    /// The count is tested first, since Newest has no valid index in an empty wake.
    /// </summary>
    public bool HasFaded =>
        hasEnded && (count == 0 || Newest.Age > effect.WakeSeconds || sceneLoadedAt != Scene.Active.LoadedAt);

    private ref Mark Newest => ref MarkAt(count - 1);

    private int Oldest => Math.Max(0, count - StepsKept);

    public void Begin(ParticleEffect played) =>
        (effect, sceneLoadedAt, count, hasEnded) = (played, Scene.Active.LoadedAt, 0, false);

    public void End() => hasEnded = true;

    public void Extend(in ParticleSource source)
    {
        float stride = count > 0 ? Vector3.Distance(Newest.Source.Position, source.Position) : 0;
        // Starting again at 0 makes the new mark the first one, so no trail or drop spans the gap.
        if (stride > LongestStride)
            count = 0;
        float travelled = count > 0 ? Newest.Travelled + stride : 0;
        MarkAt(count++) = new Mark(source, travelled, Runtime.Current.GameTime);
        if (count == 1)
            start = Newest;
    }

    public void Collect(List<Particle> particles)
    {
        if (count == 0 || HasFaded)
            return;

        for (int layer = 0; layer < effect.Emitters.Length; layer++)
        {
            Emitter emitter = effect.Emitters[layer];
            if (emitter.Trail)
                AddTrail(emitter, particles);
            else if (emitter.RateByDistance > 0)
                AddDropped(emitter, layer, particles);
            else if (emitter.Anchor == ParticleAnchor.Start)
                start.Source.ForLayer(layer).EmitBurst(emitter, start.Age - emitter.Delay, particles);
            else if (emitter.Anchor == ParticleAnchor.End && hasEnded)
                Newest.Source.ForLayer(layer).EmitBurst(emitter, Newest.Age - emitter.Delay, particles);
        }
    }

    private void AddTrail(Emitter emitter, List<Particle> particles)
    {
        // Walks back to the oldest mark still within the emitter's longest life; if that is the
        // newest itself, the trail has no length and is left out.
        int tail = count - 1;
        while (tail > Oldest && MarkAt(tail - 1).Age <= emitter.Life.Y)
            tail--;

        ParticleSource head = Newest.Source;
        Vector3 along = head.Position - MarkAt(tail).Source.Position;
        if (along.IsZero())
            return;
        Color color = emitter.ColorAt(Maths.Clamp01(Newest.Age / emitter.Life.Y));
        particles.Add(new Particle(emitter, head.ToWorld(emitter.Offset) - along / 2, emitter.Size.Y * head.Scale, color, along));
    }

    private void AddDropped(Emitter emitter, int layer, List<Particle> particles)
    {
        for (int step = Oldest + 1; step < count; step++)
        {
            ref Mark from = ref MarkAt(step - 1);
            ref Mark to = ref MarkAt(step);
            if (to.Age > emitter.Life.Y)
                continue;

            // Drops sit at whole multiples of 1 / rate. With a rate of 2 and a step from 0.6 to
            // 1.7, i is 2 and 3, at 1.0 and 1.5, and the next step goes on from 4. A step without
            // movement yields none, so the division by its length is never reached.
            for (int i = (int)(from.Travelled * emitter.RateByDistance) + 1; i <= to.Travelled * emitter.RateByDistance; i++)
            {
                float t = (i / emitter.RateByDistance - from.Travelled) / (to.Travelled - from.Travelled);
                Vector3 position = Vector3.Lerp(from.Source.Position, to.Source.Position, t);
                (to.Source.ForLayer(layer) with { Position = position })
                    .Emit(emitter, i, float.Lerp(from.Age, to.Age, t), particles);
            }
        }
    }

    private ref Mark MarkAt(int step) => ref marks[step % StepsKept];

    private readonly record struct Mark(ParticleSource Source, float Travelled, double Time)
    {
        public float Age => (float)(Runtime.Current.GameTime - Time);
    }
}
