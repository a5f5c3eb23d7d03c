namespace HXPlugin;

/// <summary>Plays sounds when its object is switched on, switched off or, being a button, clicked.</summary>
public sealed class PlayAudio : Component
{
    public string? OnEnableSound { get; init; }

    public string? OnDisableSound { get; init; }

    public string? OnClickSound { get; init; }

    public Audio.ESFXType Type { get; init; } = Audio.ESFXType.INGAME;

    /// <summary>Stay silent while the main camera does not see the object.</summary>
    public bool bOnScreenOnly { get; init; }

    protected override void OnEnable()
    {
        if (OnClickSound.NotNulAndEmpty() && SceneObject.Find<Button>() is { } button)
            button.Clicked += OnClick;
        Play(OnEnableSound);
    }

    protected override void OnDisable()
    {
        if (SceneObject.Find<Button>() is { } button)
            button.Clicked -= OnClick;
        Play(OnDisableSound);
    }

    private void OnClick() => Play(OnClickSound);

    private void Play(string? sound)
    {
        bool unseen = bOnScreenOnly && Camera.Main is { } camera && !camera.IsOnScreen(Transform.Position);
        if (!unseen && sound.NotNulAndEmpty())
            Audio.I?.PlaySound(sound, -1, Type);
    }
}
