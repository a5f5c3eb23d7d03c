namespace KT;

/// <summary>Scrolls its object's textures as it moves, like the tracks of a tank.</summary>
public sealed class Roll_Tank_Tracks : Component
{
    private const float OffsetPeriod = 10;

    private Vector3 oldPosition;
    private float offset;
    private MeshRenderer rend = null!;

    public float scrollSpeed { get; set; } = 18;

    protected override void OnStart()
    {
        rend = SceneObject.Get<MeshRenderer>();

        // Other objects may share the material, and must not scroll along.
        rend.Material = rend.Material.Copy();
    }

    protected override void OnUpdate()
    {
        Vector3 newPosition = Transform.Position;
        float distance = Vector3.Distance(oldPosition, newPosition);
        oldPosition = newPosition;
        offset = (offset + distance * scrollSpeed * Clock.Delta) % OffsetPeriod;
        rend.Material.Vectors["_MainTex"] = rend.Material.Vectors["_BumpMap"] = new Vector4(0, offset, 0, 0);
    }
}
