namespace HXPlugin;

// The properties reach only the preferences; the Set methods reach the sources too.
public sealed partial class Audio
{
    private const string SFXVolumeKey = "SOUND_VOLUME";
    private const string MusicVolumeKey = "BG_MUSIC_VOLUME";
    private const string LastSFXVolumeKey = "LastActiveSFXVolume";
    private const string LastMusicVolumeKey = "LastActiveBGVolume";

    public static float LastActiveSFXVolume
    {
        get => ReadVolume(LastSFXVolumeKey);
        set => Preferences.Current.SetFloat(LastSFXVolumeKey, value);
    }

    public static float LastActiveBGVolume
    {
        get => ReadVolume(LastMusicVolumeKey);
        set => Preferences.Current.SetFloat(LastMusicVolumeKey, value);
    }

    /// <summary>At 0 no sound plays by identifier, those of the interface included.</summary>
    public float SFXVolume
    {
        get => ReadVolume(SFXVolumeKey);
        set => Preferences.Current.SetFloat(SFXVolumeKey, value);
    }

    public float BGMusicVolume
    {
        get => ReadVolume(MusicVolumeKey);
        set => Preferences.Current.SetFloat(MusicVolumeKey, value);
    }

    public bool IsMuted => SFXVolume == 0;

    public bool IsMusicMuted => BGMusicVolume == 0;

    public static void ToggleSFXMute(bool bMute)
    {
        if (I is not { } audio)
            return;

        // Muting twice must not remember the silence as the volume to come back to.
        if (bMute && !audio.IsMuted)
            LastActiveSFXVolume = audio.SFXVolume;
        audio.SFXVolume = bMute ? 0 : LastActiveSFXVolume;
    }

    public void SetSFXVolume(float value) => SFXSource.Volume = SFXVolume = value;

    public void SetMusicVolume(float value) => MusicSource.Volume = BGMusicVolume = value;

    /// <summary>Silences the sources or brings them back, leaving alone those that the player has muted.</summary>
    public void TemporaryDisableSounds(bool bDisable)
    {
        float volume = bDisable ? 0 : 1;
        if (!IsMuted)
            SFXSource.Volume = volume;
        if (!IsMusicMuted)
            MusicSource.Volume = volume;
    }

    private static float ReadVolume(string key) => Maths.Clamp01(Preferences.Current.GetFloat(key, 1));
}
