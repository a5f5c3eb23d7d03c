/*
 * Builds the settings pop-up: three switches, an exit button and two buttons that open longer
 * texts. Build makes the frame and both texts first, then fills the frame's body, catching the
 * buttons, knobs and version label in out variables. Those go into a SettingsPanel, and only then
 * are the switches and the exit button tied to its handlers. The privacy and terms buttons bypass
 * those handlers and call Show on their own text. BattleHud.Build puts the result on its canvas of
 * pop-ups.
 */
namespace KT.Scenes;

/// <summary>The settings of the lobby and the battle, with the two texts that the lobby's buttons open.</summary>
public static class SettingsPopup
{
    private const float Width = 900;
    /// <summary>
    /// 900 - 112 = 788, the width of a switch and also the room that the two text buttons share.
    /// </summary>
    private const float RowWidth = Width - 112;

    /// <summary>It starts inactive and fills its parent, which should be a canvas of pop-ups.</summary>
    public static SettingsPanel Build()
    {
        var frame = new PopupFrame("Settings", Localised("SID_SETTINGS", Theme.TitleText), Width, 740);
        // The texts are made before the buttons, because OnClick below needs the Show method of a
        // panel that already exists.
        PopupPanel privacyText = Document("Privacy", "SID_PRIVACY", "SID_PRIVACY_TEXT");
        PopupPanel termsText = Document("Terms", "SID_TERMS", "SID_TERMS_TEXT");
        // Privacy and Terms with one WideGap between them add up to exactly RowWidth, 788. The 540
        // of ExitBattle is not counted in, so the sum holds for those two alone.
        float half = (RowWidth - Theme.WideGap) / 2;

        frame.Root.Holding(privacyText, termsText);
        frame.Body.Holding(
            Column(
                Theme.Gap,
                Switch("Sounds", "UI/Sound", "SID_SOUNDS", out Image soundsKnob).As(out Button sounds),
                Switch("Music", "UI/Music", "SID_MUSIC", out Image musicKnob).As(out Button music),
                Switch("Vibration", "UI/Vibration", "SID_VIBRATION", out Image vibrationKnob).As(out Button vibration))
                .AlongTop(392, PopupFrame.TitleRoom),
            Row(
                Theme.WideGap,
                TextButton("ExitBattle", Theme.Red, "SID_LEAVE_BATTLE", 540, icon: "UI/Exit").As(out Button exit),
                TextButton("Privacy", Theme.Blue, "SID_PRIVACY", half, icon: "UI/Shield")
                    .OnClick(privacyText.Show).As(out Button privacy),
                TextButton("Terms", Theme.Blue, "SID_TERMS", half, icon: "UI/Document")
                    .OnClick(termsText.Show).As(out Button terms))
                .AlongBottom(112, 104),
            Text(size: Theme.SmallText).Tinted(Theme.Pale).AlongBottom(40, 44).As(out Label version));

        SettingsPanel panel = frame.Carry(new SettingsPanel
        {
            ExitButton = exit.SceneObject,
            PrivacyButton = privacy.SceneObject,
            TermsButton = terms.SceneObject,
            Version = version,
            Colors = [Theme.Steel.Bottom, Theme.On],
            SFXImage = soundsKnob,
            MusicImage = musicKnob,
            VibroImage = vibrationKnob,
        });
        // Linked only now, since the handlers belong to the panel, and the panel had to be given
        // the finished knobs and buttons first.
        sounds.OnClick(panel.OnSoundsClick);
        music.OnClick(panel.OnMusicClick);
        vibration.OnClick(panel.OnVibroClick);
        exit.OnClick(panel.OnExitClick);
        return panel;
    }

    /// <summary>The whole row takes the press. The panel places the knob from the track's left end.</summary>
    private static Button Switch(string name, string icon, string sid, out Image knob) =>
        Well().Sized(RowWidth, 120).Pressable(name).Holding(
            Icon(icon, 80).Docked(Anchor.Left, 28),
            Localised(sid, Theme.ButtonText, TextAlign.Left).Stretch(132, 0, 220, 0),
            Slab(Theme.Ink, Theme.PillShape).Named("Track").Pivoted(Anchor.Left).Sized(132, 76).Scaled(1.1f)
                .At(Anchor.Right, -174).Holding(
                Icon("UI/Check", 36).At(Anchor.Left, 34),
                Icon("UI/Close", 30).Tinted(Theme.Steel.Bottom).At(Anchor.Right, -34),
                Slab(Color.White, Theme.RoundButtonShape with { Outline = 0, Lip = 7 }).Named("Knob").Sized(60)
                    .At(Anchor.Left, 39).As(out knob)));

    /// <summary>
    /// Each call gives its text a separate frame, 1400 wide against the settings' 900, and a plain
    /// PopupPanel whose Show the caller ties to a button.
    /// </summary>
    private static PopupPanel Document(string name, string titleSid, string textSid)
    {
        var frame = new PopupFrame(name, Localised(titleSid, Theme.TitleText), 1400, 820);
        frame.Body.Holding(
            Well().Stretch(48, PopupFrame.TitleRoom, 48, 60).Holding(
                Localised(textSid, 36, TextAlign.Left).Wrapping().Stretch(40)));
        return frame.Carry(new PopupPanel());
    }
}
