namespace HXPlugin;

/// <summary>Hangs a backdrop that fills the view just short of the far clip of the camera on its object.</summary>
public sealed class CameraBGPlane : Component
{
    /// <summary>The plane gets a copy. It tells the corners apart by their vertex colours, one channel each.</summary>
    public required Material BGPlaneMat { get; init; }

    /// <summary>Size the plane by the camera's orthographic size instead of its field of view.</summary>
    public bool bOrtho { get; init; }

    /// <summary>Above 0, a further uniform scale.</summary>
    public float Scale { get; init; }

    /// <summary>Hangs the plane behind the camera on a component's object.</summary>
    /// <param name="tiling">The second texture's repeats: x for each unit of the aspect ratio, and y.</param>
    public static Transform? Create(Component owner, Material gradient, Vector2 tiling, bool orthographic = false)
    {
        if (owner.SceneObject.Find<Camera>() is not { } camera)
        {
            Log.Error("[ERROR] CameraGradientBackground must be attached to the Camera!");
            return null;
        }

        Material material = gradient.Copy();
        material.Vectors["_SecondTextureUV"] = new Vector4(camera.Aspect * tiling.X, tiling.Y, 0, 0);
        var plane = new MeshRenderer { Mesh = Quad(HalfSize(camera, orthographic)), Material = material, CastsShadow = false };
        owner.Holding(Compose.Node("Gradient Plane", plane).Placed(0, 0, camera.FarClip - 2));
        return plane.Transform;
    }

    protected override void OnCreate() => Create(this, BGPlaneMat, new Vector2(2.8f, 2), bOrtho)?.Scaled(Scale > 0 ? Scale : 1);

    private static Mesh Quad(Vector2 half)
    {
        Vertex Corner(float u, float v, Color channel) =>
            new(new Vector3((2 * u - 1) * half.X, (2 * v - 1) * half.Y, 1), -Vector3.UnitZ, channel, new Vector2(u, v));

        Vertex[] corners =
        [
            Corner(0, 1, new Color(1, 0, 0, 0)),
            Corner(1, 1, new Color(0, 1, 0, 0)),
            Corner(0, 0, new Color(0, 0, 1, 0)),
            Corner(1, 0, new Color(0, 0, 0, 1)),
        ];
        return new Mesh("Gradient Plane", corners, [0, 1, 2, 1, 3, 2]);
    }

    private static Vector2 HalfSize(Camera camera, bool orthographic)
    {
        if (orthographic)
            return new Vector2(camera.OrthographicSize, camera.OrthographicSize / camera.Aspect);
        float height = (camera.FarClip - 1) * MathF.Tan(camera.FieldOfView * Maths.ToRadians / 2);
        return new Vector2(height * camera.Aspect, height);
    }
}
