/*
 * Tests how Audio finds clips by name, spaces out repeats, keeps its volumes and follows the
 * scene's SceneAudio. The constructor starts an Audio with three sources, then adds a SceneAudio
 * with clips and music, and one step lets the clips and the music take hold. The tests then read
 * what was played from the rig's sound device.
 */
namespace Kestrel.Tests;

public sealed class AudioTests : IDisposable
{
    private static readonly AudioClip Music = new("Tune", 30);

    private readonly Rig rig = new();
    private readonly Audio audio;

    public AudioTests()
    {
        audio = StartAudio();
        string[] names = ["S_Win", "S_Win_2", "Win", "S_Hit_Big_1", "S__x"];
        AudioClip[] clips = [.. names.Select(name => new AudioClip(name, 0.8f))];
        rig.Scene.Add(Node("Sounds", new SceneAudio { AllClips = clips, BGMusic = Music }));
        rig.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// S_Win and S_Win_2 are variants 0 and 1 of Win, and the clip named plain Win is not a third,
    /// so index 2 finds nothing. S_Hit_Big_1 answers to Hit, S__x to _x, and case matters.
    /// </summary>
    [Theory]
    [InlineData("Win", 1, "S_Win_2")]
    [InlineData("Win", 2, null)]
    [InlineData("Hit", -1, "S_Hit_Big_1")]
    [InlineData("_x", 0, "S__x")]
    [InlineData("win", 0, null)]
    public void Clip_names_give_identifiers_and_variants(string sound, int index, string? clip)
    {
        Assert.Equal(clip is not null, audio.PlaySound(sound, index));
        Assert.Equal(clip, rig.Sound.Played.Keys.SingleOrDefault());
    }

    /// <summary>
    /// Steps are a sixtieth of a second, so 6 of them make the delay of 0.1 s. With a delay of 0
    /// the clip's own length of 0.8 s counts, which is 48 steps.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0, 48)]
    public void A_sound_repeats_only_strictly_after_its_delay(float delay, int steps)
    {
        audio.GlobalSoundDelayValue = delay;
        for (int round = 0; round < 20; round++)
        {
            Assert.True(audio.PlaySound("Win"));
            rig.Step(steps);
            // Exactly at the delay the sound is still refused; one step later, in the next round,
            // it plays. Twenty rounds show that rounding does not shift this limit as the clock
            // grows.
            Assert.False(audio.PlaySound("Win"));
            // Hit plays while Win is held back, so the delay is kept per sound.
            Assert.True(audio.PlaySound("Hit"));
            rig.Step();
        }
    }

    [Fact]
    public void Playing_sounds_leaves_the_games_random_numbers_alone()
    {
        audio.PlaySound("Win");
        Assert.Equal(new RandomStream(rig.Host.Seed).Value, Rng.Value);
    }

    [Fact]
    public void Muting_silences_the_interface_too_and_lasts_through_a_restart()
    {
        audio.SetSFXVolume(0);
        Assert.False(audio.PlaySound("Win", -1, Audio.ESFXType.UI));
        Assert.Equal(Music, rig.Sound.Loop);

        rig.Restart();
        Assert.Null(Audio.I);
        // A new Audio in the new run must find the muted volume among what was saved, with the
        // music still at 1.
        Audio next = StartAudio();
        Assert.Equal((0, 1), (next.SFXSource.Volume, next.MusicSource.Volume));
    }

    [Fact]
    public void Muting_twice_still_remembers_the_volume()
    {
        Audio.ToggleSFXMute(true);
        // The second mute must not store the current volume of 0 as the one to return to.
        Audio.ToggleSFXMute(true);
        Audio.ToggleSFXMute(false);
        Assert.Equal(1, audio.SFXVolume);
    }

    [Fact]
    public void A_new_scene_replaces_the_clips_and_may_stop_the_music()
    {
        rig.Scene.Add(Node("Quiet", new SceneAudio { bSetBGMusicAtStart = false }));
        rig.Step();
        Assert.False(audio.PlaySound("Win"));
        Assert.Null(rig.Sound.Loop);
    }

    private Audio StartAudio()
    {
        AudioSource Source() => rig.Scene.Add(Node("Source", new AudioSource()));
        var made = new Audio { SFXSource = Source(), UISource = Source(), MusicSource = Source() };
        // Init is called by hand, after the sources are set and the node is in the scene.
        rig.Scene.Add(Node("Audio", made)).Init();
        return made;
    }
}
