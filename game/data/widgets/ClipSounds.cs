namespace KT;

/// <summary>Lets the clips that play on its object be heard: an event "Sound:NAME" plays the interface sound NAME.</summary>
public sealed class ClipSounds : Component
{
    private const string Prefix = "Sound:";

    protected override void OnCreate() => SceneObject.Get<Animator>().EventOnClipEvent += OnClipEvent;

    private static void OnClipEvent(string name)
    {
        if (name.StartsWith(Prefix, StringComparison.Ordinal))
            Audio.I?.PlaySound(name[Prefix.Length..], -1, Audio.ESFXType.UI);
    }
}
