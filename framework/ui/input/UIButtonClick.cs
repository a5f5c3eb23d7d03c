namespace HXPlugin;

/// <summary>The base of a component that handles the clicks of the button on its object for as long as it is enabled.</summary>
public class UIButtonClick : Component
{
    protected Button? MyButton { get; set; }

    protected override void OnCreate() => MyButton = SceneObject.Find<Button>();

    protected override void OnEnable() => MyButton?.Clicked += OnButtonClick;

    protected override void OnDisable() => MyButton?.Clicked -= OnButtonClick;

    protected virtual void OnButtonClick() => Log.Warning("Implement method in inherited scripts...");
}
