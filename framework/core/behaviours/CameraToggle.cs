namespace HXPlugin;

/// <summary>Switches its object off at the start, unless the camera on it is the main one.</summary>
public sealed class CameraToggle : Component
{
    private Camera? CamComp;

    protected override void OnCreate() => CamComp = SceneObject.Find<Camera>();

    protected override void OnStart() => SceneObject.SetActive(Camera.Main == CamComp);
}
