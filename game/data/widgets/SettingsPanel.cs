/*
 * Each enabling reads the switch flags afresh from the haptics and, when there is one, the audio
 * object, so changes made elsewhere show up. A click then flips its flag, places the knob through
 * SetImage and hands the new value on at once. The active scene's name decides between the exit
 * button and the privacy and terms buttons.
 */
namespace KT;

/// <summary>
/// The settings of the lobby and the battle: three switches that act at once, and in a battle the way out of it.
/// </summary>
public sealed class SettingsPanel : PopupPanel
{
    private const float KnobOff = 39;
    private const float KnobOn = 93;
    private const float KnobSeconds = 0.3f;

    private bool bVibroOn;
    private bool bSFXOn;
    private bool bMusicOn;

    public required SceneObject ExitButton { get; init; }

    public required SceneObject PrivacyButton { get; init; }

    public required SceneObject TermsButton { get; init; }

    public required Label Version { get; init; }

    /// <summary>A knob's colour when off, then when on.</summary>
    public required IReadOnlyList<Color> Colors { get; init; }

    public required Image VibroImage { get; init; }

    public required Image MusicImage { get; init; }

    public required Image SFXImage { get; init; }

    public void OnVibroClick()
    {
        Haptics.Current.Enabled = bVibroOn = !bVibroOn;
        SetImage(bVibroOn, animate: false, VibroImage);
        if (bVibroOn)
            VibroController.Vibrate(VibroController.EVibroPower.LIGHT);
        Persistence.Vibration = bVibroOn ? 1 : 0;
    }

    public void OnSoundsClick()
    {
        bSFXOn = !bSFXOn;
        SetImage(bSFXOn, animate: false, SFXImage);
        // The volume is all or nothing: a level of 0.4 reads as on, and switching off and on again
        // leaves it at 1.
        Audio.I?.SetSFXVolume(bSFXOn ? 1 : 0);
    }

    public void OnMusicClick()
    {
        bMusicOn = !bMusicOn;
        SetImage(bMusicOn, animate: false, MusicImage);
        Audio.I?.SetMusicVolume(bMusicOn ? 1 : 0);
    }

    public void OnExitClick()
    {
        // With no battle running only the closing happens.
        CombatGameMode.Current?.Settings_Exit();
        Close();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        bVibroOn = Haptics.Current.Enabled;
        bool inLobby = Scene.Active.Name == Constants.Scenes.LOBBY;
        ExitButton.SetActive(!inLobby);
        PrivacyButton.SetActive(inLobby);
        TermsButton.SetActive(inLobby);
        if (Audio.I is { } audio)
        {
            (bSFXOn, bMusicOn) = (audio.SFXVolume > 0, audio.BGMusicVolume > 0);
            SetImage(bSFXOn, animate: false, SFXImage);
            SetImage(bVibroOn, animate: false, VibroImage);
            SetImage(bMusicOn, animate: false, MusicImage);
        }

        Version.Text = "v." + Runtime.Current.Host.Device.AppVersion;
    }

    private void SetImage(bool on, bool animate, Image knob)
    {
        // Ends a move still under way, which would otherwise go on pulling the knob towards its
        // former side.
        knob.Transform.KillTweens();
        // The colour follows when the move completes; on gives x 93 and Colors[1], so Colors needs
        // two entries.
        knob.Transform.MoveLocalXTo(on ? KnobOn : KnobOff, animate ? KnobSeconds : 0)
            .OnComplete(() => knob.Color = Colors[on ? 1 : 0]);
    }
}
