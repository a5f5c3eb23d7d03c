/*
 * Tests CombatMovement2D alone in a bare Rig, without a battle. Each case adds its obstacles or
 * target to the scene, gives the hero an order through Move or Track, and reads position and angle
 * after the rig has stepped.
 */
namespace Kestrel.Tests;

/// <summary>How the user's hero steps, slides and turns.</summary>
public sealed class MovementTests : IDisposable
{
    /// <summary>
    /// A speed of 6 covers 0.1 in a sixtieth of a second; a slide covers three quarters of that.
    /// </summary>
    private const float Step = 0.1f, Slide = 0.075f;

    private readonly Rig rig = new();
    private readonly CombatMovement2D hero;

    public MovementTests() => hero = rig.Scene.Add(Node("Hero", new CombatMovement2D { Speed = 6, RotationSpeed = 12 }));

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0.25f, 0, false, Step, 0)]
    [InlineData(0.15f, 0, false, 0, Slide)]
    [InlineData(0.15f, -0.1f, false, 0, -Slide)]
    [InlineData(0.15f, 0, true, 0, 0)]
    public void A_wall_ahead_turns_a_step_into_a_slide_and_a_corner_stops_it(
        float wallX, float lean, bool ceiling, float x, float y)
    {
        void Box(float atX, float atY) =>
            rig.Scene.Add(Node("Wall", new BoxCollider2D()).OnLayer(Layer.Obstacle).Placed(atX, atY, 0).Scaled(4, 4, 1));

        // The box is 4 wide, so its centre lies 2 beyond the face at wallX. The ceiling's face is
        // at 0.05, nearer than a slide of 0.075.
        Box(wallX + 2, 0);
        if (ceiling)
            Box(0, 2.05f);
        rig.Step();

        hero.Move(new Vector2(1, lean));
        rig.Step();

        Assert.Equal(x, hero.Transform.Position.X, 0.0001f);
        Assert.Equal(y, hero.Transform.Position.Y, 0.0001f);
    }

    [Fact]
    public void A_hero_faces_its_target_for_the_time_given_and_then_its_way()
    {
        hero.bAIControlled = true;
        hero.Move(Vector2.UnitY);
        hero.Track(rig.Scene.Add(Node("Target").Placed(-5, 0, 0)), 0.75f);

        rig.Run(0.7f);
        Assert.Equal(90, hero.Transform.Rotation.AngleZ(), 0.01f);
        Assert.Equal(-90, hero.LookMoveAngleDiff, 0.01f);
        rig.RunUntil(() => !hero.HasTrackTarget, withinSeconds: 0.1f);
        // One step turns the hero by 12 / 60 = 0.2 of the remaining 90 degrees, which is 18, and
        // leaves 72.
        Assert.Equal(72, hero.Transform.Rotation.AngleZ(), 0.01f);
        // Under AI control Move sets the direction but does not shift the hero.
        Assert.Equal(Vector3.Zero, hero.Transform.Position);
    }
}
