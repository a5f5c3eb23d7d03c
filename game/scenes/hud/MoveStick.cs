/*
 * Builds the touch area over the left half of the screen and gives the Joystick its base, knob and
 * reach.
 */
namespace KT.Scenes;

/// <summary>The joystick, which takes the left half of the screen. Its base shows the keys that do the same.</summary>
internal static class MoveStick
{
    /// <summary>
    /// With keys of 60, this puts their outer edge at 154, 19 beyond the base's own 135.
    /// </summary>
    private const float KeyDistance = 124;

    /// <summary>
    /// The knob is held last so that it is drawn over the keys. At its full reach of 90 its edge is
    /// at 90 + 65 = 155, which covers a key completely.
    /// </summary>
    public static Joystick Build() =>
        TouchArea("Joystick").Between(Anchor.BottomLeft, Anchor.Top)
            .Holding(
                Icon("UI/JoystickBase", 270).Named("Base").At(Anchor.BottomLeft, 210, 200).With(new KeepClear())
                    .As(out Image stickBase).Holding(
                    KeyCap("W").At(0, KeyDistance),
                    KeyCap("A").At(-KeyDistance, 0),
                    KeyCap("S").At(0, -KeyDistance),
                    KeyCap("D").At(KeyDistance, 0),
                    Icon("UI/JoystickKnob", 130).Named("Knob").As(out Image knob)))
            .Add(new Joystick { Base = stickBase.RectTransform, Knob = knob.RectTransform, Reach = 90 });

    private static Image KeyCap(string key) =>
        Slab(Theme.Panel, Theme.CardShape with { Radius = 16, Outline = 4, Lip = 7, Rim = 3 }).Named("Key").Sized(60)
            .Holding(Text(key, Theme.SmallText).Stretch(0, 0, 0, 6));
}
