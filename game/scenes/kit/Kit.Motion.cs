namespace KT.Scenes;

public static partial class Kit
{
    /// <summary>An animator that plays a clip of a file in the animations folder, on the object that it is added to.</summary>
    public static Animator Playing(string file, string clip, bool enabled = true) =>
        Animator.Playing(AnimationClips.Load(Runtime.Current.Host.Content, file, clip), enabled);

    /// <summary>Plays one of the small loops that any screen may use.</summary>
    public static Animator Motion(string clip, bool enabled = true) => Playing("Interface", clip, enabled);

    /// <summary>Plays a sound whenever the object that it is added to is switched on.</summary>
    public static PlayAudio Sounding(string sound) => new() { OnEnableSound = sound, Type = Audio.ESFXType.UI };

    /// <summary>Lets a button throb for attention, except while it is pressed.</summary>
    public static NeedClickButton Beckoning(this Button button, bool startsOn = false)
    {
        // The button may be scaled away, or in mid-throb, when it is created.
        ButtonAnimation press = button.SceneObject.Get<ButtonAnimation>();
        (press.bSetStartScale, press.startScale) = (true, Vector3.One);

        Animator throb = button.Add(Motion("Beckon", startsOn));
        NeedClickButton call =
            button.Add(new NeedClickButton { ButtonAnimator = throb, ButtonAnimation = press, bIsOn = startsOn });
        button.Pressed += call.OnButtonDown;
        button.Released += call.OnButtonUp;
        return call;
    }
}
