namespace KT;

/// <summary>Passes on the events of the chest's animation, which plays on the same object.</summary>
public sealed class UIAnimatedItem : Component
{
    public Action? Callback { get; private set; }

    public required SceneObject VFXObject { get; init; }

    public void SetCallback(Action callback) => Callback = callback;

    public void InvokeAction() => Callback?.Invoke();

    public void ShowVFX() => VFXObject.SetActive(true);

    protected override void OnCreate() => SceneObject.Get<Animator>().EventOnClipEvent += OnClipEvent;

    private void OnClipEvent(string name)
    {
        if (name == nameof(InvokeAction))
            InvokeAction();
        else if (name == nameof(ShowVFX))
            ShowVFX();
    }
}
