namespace HXPlugin;

/// <summary>Makes the button on its object click audibly.</summary>
public sealed class ButtonClickSound : Component
{
    protected override void OnStart() => SceneObject.Get<Button>().Clicked += OnClick;

    private static void OnClick() => Audio.I?.PlaySound("Click", -1, Audio.ESFXType.UI);
}
