/*
 * Runs particle effects in a rig and inspects the particles they show. Shown gathers the wakes,
 * which outlast their systems, together with the particles of the current systems, so a test sees
 * the whole scene. Fly moves a system one unit up before each step, which gives trails and
 * emission by distance something to work on.
 */
namespace Kestrel.Tests;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Every_recipe_shows_something_and_those_that_end_are_over_within_their_duration()
    {
        string[] names = [.. rig.Host.Content.List("effects", "*.json").Select(path => Path.GetFileNameWithoutExtension(path))];
        Assert.NotEmpty(names);
        foreach (string name in names)
        {
            ParticleEffect effect = ParticleEffect.Load(name);
            ParticleSystem system = rig.Scene.Add(Node(name, new ParticleSystem { Effect = effect }));
            Fly(system, steps: 3);
            // The length is finite just when no coordinate is NaN or infinite, and the list
            // pattern also demands at least one particle.
            Assert.True(
                Shown() is [_, ..] shown && shown.TrueForAll(particle => float.IsFinite(particle.Position.Length())), name);

            // The extra step keeps a particle that ends right on the duration from counting as
            // late.
            rig.Run(system.Duration + Clock.Delta);
            Assert.True(effect.Loops || Shown().TrueForAll(particle => particle.Emitter.Held), $"{name} outlasts its duration");
            // Switching off must clear looping and held particles too. It also leaves the scene
            // empty for the next recipe, as Shown does not tell systems apart.
            system.SetObjectActive(false);
            rig.Run(system.Duration + Clock.Delta);
            Assert.True(Shown().Count == 0, $"{name} never fades");
        }
    }

    [Fact]
    public void A_bullet_leaves_its_impact_where_it_ended_and_its_next_flight_starts_clean()
    {
        ParticleSystem bullet = rig.Scene.Add(Node("Bullet", new ParticleSystem { Effect = ParticleEffect.Load("BurstBullet") }));
        Fly(bullet, steps: 10);
        Assert.DoesNotContain(Shown(), particle => particle.Emitter.Anchor == ParticleAnchor.End);
        Vector3 end = bullet.Transform.Position;

        bullet.SetObjectActive(false);
        // The move happens while the bullet is off, so the impact must stay at the old end and the
        // new trail must not stretch from there.
        bullet.Transform.Position = end + Vector3.UnitX * 3;
        bullet.SetObjectActive(true);
        Fly(bullet, steps: 2);

        Assert.Equal(end, Shown().Single(particle => particle.Emitter.Shape == ParticleShape.Bang).Position);
        // The flight goes straight up, so any X in the two trails could come just from the jump of
        // 3.
        Assert.Equal([0f, 0f], Shown().Where(particle => particle.Emitter.Trail).Select(trail => trail.Along.X));
    }

    [Fact]
    public void Dust_is_dropped_by_distance_and_not_by_standing_or_teleporting()
    {
        // Half a puff per unit means one for every 2 units travelled.
        var dust = new Emitter { Shape = ParticleShape.Puff, Life = Vector2.One, Size = Vector2.One, RateByDistance = 0.5f };
        ParticleSystem feet =
            rig.Scene.Add(Node("Feet", new ParticleSystem { Effect = new ParticleEffect { Emitters = [dust] } }));
        rig.Step(10);
        // Fifty units in one step counts as a teleport and must not leave 25 puffs behind.
        feet.Transform.Position = Vector3.UnitY * 50;
        rig.Step();
        Assert.Empty(Shown());

        // Flying from 50 to 57 passes 52, 54 and 56. The puffs live for a second, so the first is
        // still there.
        Fly(feet, steps: 7);
        Assert.Equal([52f, 54f, 56f], Shown().Select(puff => puff.Position.Y));
    }

    [Fact]
    public void A_blast_outlives_its_object_but_not_its_scene_and_draws_none_of_the_games_random_numbers()
    {
        rig.Runtime.Scenes.Register("Next", _ => { });
        ParticleSystem blast = rig.Scene.Add(Node("Blast", new ParticleSystem { Effect = ParticleEffect.Load("BombBlast") }));
        rig.Step(2);
        blast.SceneObject.Destroy();
        rig.Step(10);

        Assert.NotEmpty(Shown());
        // Collecting twice without a step must give the same particles, so reading them may not
        // change them.
        Assert.Equal(Shown(), Shown());
        // A new stream with the host's seed still agrees with the game's next number, so the blast
        // took none from it.
        Assert.Equal(new RandomStream(rig.Host.Seed).Value, Rng.Value);

        Scene.Load("Next");
        rig.Step();
        Assert.Empty(Shown());
    }

    private static List<Particle> Shown()
    {
        var particles = new List<Particle>();
        ParticleSystem.CollectWakes(particles);
        foreach (ParticleSystem system in ParticleSystem.All)
            system.Collect(particles);
        return particles;
    }

    private void Fly(ParticleSystem system, int steps)
    {
        for (int step = 0; step < steps; step++)
        {
            system.Transform.Position += Vector3.UnitY;
            rig.Step();
        }
    }
}
