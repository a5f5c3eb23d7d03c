namespace HXPlugin;

/// <summary>Keeps its object parallel to the main camera's view plane.</summary>
public sealed class FaceToCamera : Component
{
    public Camera? FaceToMe { get; set; }

    protected override void OnEnable() => FaceToMe = Camera.FindMain();

    protected override void OnLateUpdate()
    {
        if (FaceToMe.Exists())
            Transform.Rotation = FaceToMe.Transform.Rotation;
    }
}
