namespace HXPlugin;

/// <summary>Hands its scene's clips and music to the sound manager when the scene starts.</summary>
public sealed class SceneAudio : Component
{
    public IReadOnlyList<AudioClip> AllClips { get; init; } = [];

    /// <summary>Null keeps the music of the scene before.</summary>
    public AudioClip? BGMusic { get; init; }

    /// <summary>False stops the music.</summary>
    public bool bSetBGMusicAtStart { get; init; } = true;

    protected override void OnStart() => Audio.I?.InitSoundTableForScene(this);
}
