namespace HXPlugin;

/// <summary>
/// The sound manager. It plays the current scene's clips by identifier, keeps one sound from stacking on itself, and holds
/// the volumes. A clip named "S_Shot" or "S_Shot_2" is a variant of the identifier "Shot".
/// </summary>
public sealed partial class Audio : Component
{
    private const string ClipPrefix = "S_";

    // Keeps rounding of the clock from deciding whether a request exactly one delay later is played.
    private const float DelayTolerance = 0.001f;

    // Not the game's generator: switching the sound off must not change how a battle goes.
    private readonly RandomStream variants = new(0);
    private Dictionary<string, List<AudioClip>>? TypeClipTable;
    private Dictionary<string, float>? SoundDelayTable;

    public enum ESFXType
    {
        UI,
        INGAME,
    }

    /// <summary>Null until <see cref="Init"/>.</summary>
    public static Audio? I => Registered<Audio>.Instance;

    public required AudioSource SFXSource { get; init; }

    public required AudioSource UISource { get; init; }

    public required AudioSource MusicSource { get; init; }

    /// <summary>Seconds before an identifier may play again; 0 or less for the length of its clip.</summary>
    public float GlobalSoundDelayValue { get; set; } = 0.1f;

    public static Audio? Get() => I;

    public void Init()
    {
        SoundDelayTable = [];
        SFXSource.Volume = SFXVolume;
        MusicSource.Volume = BGMusicVolume;
        Registered<Audio>.Instance = this;
    }

    /// <summary>Replaces the clips and the music with those of a scene.</summary>
    public void InitSoundTableForScene(SceneAudio? sceneAudio)
    {
        TypeClipTable = [];
        SoundDelayTable = [];
        if (!sceneAudio.Exists())
        {
            Log.Error("Unable to load sounds for Current Scene! " + Scene.Active.Name);
            return;
        }

        foreach (AudioClip clip in sceneAudio.AllClips)
            AddSoundToTheTable(TypeClipTable, clip);

        SetBGMusic(sceneAudio.BGMusic);
        if (sceneAudio.bSetBGMusicAtStart)
            MusicSource.Play();
        else
            MusicSource.Stop();
    }

    /// <summary>Whether the sound was played.</summary>
    /// <param name="index">Which variant; below 0 for any.</param>
    public bool PlaySound(string? sound, int index = -1, ESFXType type = ESFXType.INGAME)
    {
        AudioSource? source = type switch
        {
            ESFXType.UI => UISource,
            ESFXType.INGAME => SFXSource,
            _ => null,
        };
        return !IsMuted && sound is not null && source.Exists() && ProcessPlayRequest(sound, index, source);
    }

    /// <summary>Plays a clip on the effects source, whatever was played just before.</summary>
    public void PlaySound(AudioClip clip)
    {
        if (SFXSource.Exists())
            SFXSource.PlayOnce(clip);
    }

    public void PlaySoundWithDelay(string sound, int index, float delay) => StartRoutine(PlayLater(sound, index, delay));

    public void SetBGMusic(AudioClip? music) => MusicSource.Clip = music ?? MusicSource.Clip;

    public void PlayBGMusic(bool bPlay)
    {
        if (MusicSource.Clip is null)
            return;
        if (!bPlay)
            MusicSource.Stop();
        else if (!IsMusicMuted)
            MusicSource.Play();
    }

    private static AudioClip? GetSoundByIndex(List<AudioClip>? clips, int index) => clips.GetSafe(index);

    private static string? ParseSoundName(string? name)
    {
        if (name is null || !name.StartsWith(ClipPrefix, StringComparison.Ordinal))
            return null;
        string rest = name[ClipPrefix.Length..];
        return rest.IndexOf('_') is > 0 and var end ? rest[..end] : rest;
    }

    private static void AddSoundToTheTable(Dictionary<string, List<AudioClip>> table, AudioClip? clip)
    {
        if (clip is null || ParseSoundName(clip.Name) is not { Length: > 0 } sound)
            return;
        if (!table.TryAdd(sound, [clip]))
            table[sound].Add(clip);
    }

    private bool ProcessPlayRequest(string sound, int index, AudioSource source)
    {
        if (TypeClipTable?.GetValueOrDefault(sound) is not { } clips)
            return false;

        AudioClip? clip = GetSoundByIndex(clips, index < 0 ? variants.Range(0, clips.Count) : index);
        if (clip is null || !IsSoundDelayPassed(sound, GlobalSoundDelayValue > 0 ? GlobalSoundDelayValue : clip.Length))
            return false;

        UpdateSoundDelayTable(sound);
        source.PlayOnce(clip);
        return true;
    }

    private bool IsSoundDelayPassed(string sound, float delay) =>
        SoundDelayTable is null
        || !SoundDelayTable.TryGetValue(sound, out float playedAt)
        || playedAt + delay + DelayTolerance < Clock.SinceSceneLoad;

    private void UpdateSoundDelayTable(string sound)
    {
        if (SoundDelayTable is null)
            Log.Error("[ERROR] SoundManager Error! SoundDelayTable is nt initilized!", this);
        else
            SoundDelayTable[sound] = Clock.SinceSceneLoad;
    }

    private IEnumerator<Wait> PlayLater(string sound, int index, float delay)
    {
        yield return Wait.Seconds(delay);
        PlaySound(sound, index);
    }
}
