/*
 * Casts rays at colliders and checks what they hit and where. One test tries 2000 turned and
 * stretched boxes from a fixed random seed; the other uses a fixed row along the X axis with known
 * distances.
 */
namespace Kestrel.Tests;

public sealed class RaycastTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_hit_lies_on_the_face_in_the_boxs_own_units()
    {
        var random = new RandomStream(7);
        for (int i = 0; i < 2000; i++)
        {
            Vector2 centre = random.InsideUnitCircle * 70;
            BoxCollider2D box = rig.Scene.Add(Node("Box", new BoxCollider2D()).OnLayer(Layer.Obstacle)
                .Placed(centre.WithZ(0)).Turned(0, 0, random.Range(0f, 360))
                .Scaled(random.Range(1f, 60), random.Range(1f, 4), 1));
            // A circle of radius 0.5 fits inside the unit box, so the ray is aimed at a point
            // within it and has to hit.
            Vector2 target = box.Transform.ToWorld((random.InsideUnitCircle * 0.5f).WithZ(0)).XY();
            Vector2 way = random.InsideUnitCircle.Normalised();

            // The box reaches about 30 from its centre at most, so 70 back is outside it.
            Assert.True(Physics.Raycast(target - way * 70, way, 70, Layer.Obstacle, out RayHit hit));
            Vector3 local = Vector3.Abs(box.Transform.ToLocal(hit.Point.WithZ(0)));
            // In its own units the box ends at 0.5, so a point on a face has that as its larger
            // coordinate. Across a width of 60 the tolerance is 0.003.
            Assert.Equal(0.5f, MathF.Max(local.X, local.Y), 0.00005f);
            // The box must go at once, or the next ray could meet it.
            box.SceneObject.DestroyNow();
        }
    }

    /// <summary>
    /// Near spans 2.5 to 3.5 and Round begins at 5.5. A ray from deep inside Near ignores it and
    /// meets Round after 2.5, but one that starts 0.001 past the face still hits Near at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 20, "Near", 2.5f)]
    [InlineData(0, 1, 2.4f, null, 0)]
    [InlineData(3, 1, 20, "Round", 2.5f)]
    [InlineData(2.501f, 1, 1, "Near", 0)]
    [InlineData(2.5f, -1, 20, null, 0)]
    [InlineData(20, -1, 20, "Far", 10.5f)]
    public void A_ray_stops_at_the_nearest_surface_of_its_layer(
        float from, float direction, float length, string? name, float distance)
    {
        rig.Scene.Add(Node("Far", new BoxCollider2D()).OnLayer(Layer.Obstacle).Placed(9, 0, 0));
        rig.Scene.Add(Node("Near", new BoxCollider2D()).OnLayer(Layer.Obstacle).Placed(3, 0, 0));
        rig.Scene.Add(Node("Round", new CircleCollider2D()).OnLayer(Layer.Obstacle).Placed(6, 0, 0));
        rig.Scene.Add(Node("Hero", new CircleCollider2D()).OnLayer(Layer.Movable).Placed(1, 0, 0));

        // The direction has length 3, so the distances also show that it is not taken as the unit.
        bool found = Physics.Raycast(new Vector2(from, 0), new Vector2(direction * 3, 0), length, Layer.Obstacle, out RayHit hit);

        Assert.Equal(name, found ? hit.Collider.SceneObject.Name : null);
        Assert.Equal(distance, hit.Distance, 4);
    }
}
