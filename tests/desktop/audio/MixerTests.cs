/*
 * Feeds the mixer clips of constant level and reads the frames that it mixes, so that the expected
 * output can be added up by hand. Steady puts frames in the bank and returns a clip of the same
 * name, which a test plays on the effects source or loops on the music source. Time passes only as
 * Hear mixes blocks, so the order of calls in a test is its timeline.
 */
using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>What comes out of the mixer. Most clips here are a steady level, so that a frame reads as a sum of gains.</summary>
public class MixerTests
{
    private const float Tolerance = 1e-4f;

    private readonly SoundBank bank = new();
    private readonly AudioSource effects = new();
    private readonly AudioSource music = new();
    private readonly Mixer mixer;

    public MixerTests() => mixer = new Mixer(bank);

    [Fact]
    public void Sounds_overlap_and_end_while_music_goes_on()
    {
        mixer.SetLoop(music, Steady("Tune", 0.1f, seconds: 0.03f));
        mixer.Play(effects, Steady("Short", 0.2f, seconds: 0.15f));
        mixer.Play(effects, Steady("Long", 0.3f, seconds: 0.25f));

        // All three sound at first: 0.1 + 0.2 + 0.3. By 0.2 seconds the clip of 0.15 has ended,
        // and by 0.3 that of 0.25 too, while the tune of 0.03 has come round many times.
        Assert.Equal(0.6f, LevelAfter(0.1f), Tolerance);
        Assert.Equal(0.4f, LevelAfter(0.1f), Tolerance);
        Assert.Equal(0.1f, LevelAfter(0.1f), Tolerance);
    }

    [Fact]
    public void A_change_of_volume_reaches_what_is_playing_without_a_jump()
    {
        music.Volume = 0;
        mixer.SetLoop(music, Steady("Tune", 0.2f));
        Assert.Equal(0, Samples.Peak(Hear(0.1f)));

        mixer.Play(effects, Steady("Shot", 0.5f));
        Hear(0.1f);
        (effects.Volume, music.Volume) = (0, 1);
        Vector2[] heard = Hear(0.1f);

        Assert.Equal(0.5f, heard[0].X, Tolerance);
        Assert.Equal(0.2f, heard[^1].X, Tolerance);
        // Going from 0.5 to 0.2 on both channels is a distance of about 0.42, so at 0.002 a frame
        // the change must take more than 200 frames.
        Assert.InRange(heard.Zip(heard.Skip(1), Vector2.Distance).Max(), 0, 0.002f);
    }

    [Fact]
    public void A_crowded_fight_stays_under_the_ceiling_unclipped_and_the_level_comes_back()
    {
        bank.Add("Boom", Synthesiser.Render(Score.Load(ContentFiles.Shipped, "S_Explosion")));
        mixer.SetLoop(music, Steady("Tune", 0.1f));
        var heard = new List<Vector2>();
        for (int i = 0; i < 90; i++)
        {
            mixer.Play(effects, new AudioClip("Boom", 1));
            // Hearing 0 seconds mixes nothing, so ten explosions at a time begin in the same
            // block: nine such groups, 0.05 seconds apart.
            heard.AddRange(Hear(i % 10 == 9 ? 0.05f : 0));
        }

        float peak = Samples.Peak([.. heard]);
        Assert.InRange(Samples.Decibels(peak), -4, -1);
        // Clipping would flatten many frames at the peak; at most 50 may come within a thousandth
        // of it.
        Assert.InRange(heard.Count(frame => MathF.Abs(frame.X) > peak * 0.999f), 0, 50);
        Assert.Equal(0.1f, LevelAfter(3), Tolerance);
    }

    [Fact]
    public void Over_the_limit_the_oldest_sounds_give_way_but_never_the_music()
    {
        mixer.SetLoop(music, Steady("Tune", 0.1f));
        mixer.Play(effects, Steady("Oldest", 0.3f));
        Hear(0.05f);
        AudioClip shot = Steady("Shot", 0.01f);
        for (int i = 0; i < 500; i++)
            mixer.Play(effects, shot);

        // The music is not counted in the limit, and the sound of 0.3 must have made way for shots
        // of 0.01.
        Assert.Equal(0.1f + Mixer.SoundLimit * 0.01f, LevelAfter(0.1f), Tolerance);
    }

    [Fact]
    public void A_pause_is_silent_and_holds_everything_where_it_was()
    {
        mixer.Play(effects, Steady("Shot", 0.5f, seconds: 0.3f));
        Hear(0.1f);

        mixer.Paused = true;
        // These 0.05 seconds go unchecked; silence is demanded after them.
        Hear(0.05f);
        Assert.Equal(0, Samples.Peak(Hear(1)));

        mixer.Paused = false;
        // Only 0.1 of the sound's 0.3 seconds had played before the pause, so it must still be
        // heard here.
        Assert.Equal(0.5f, LevelAfter(0.1f), Tolerance);
    }

    [Fact]
    public void Music_waits_to_be_synthesised_and_is_replaced_and_stopped()
    {
        mixer.SetLoop(music, new AudioClip("Late tune", 1));
        mixer.Play(effects, new AudioClip("Late shot", 1));
        Assert.Equal(0, LevelAfter(0.1f));

        Steady("Late tune", 0.2f);
        Steady("Late shot", 0.4f);
        // The tune starts once its frames are in the bank, but the shot, played before it had any,
        // is not made up for: 0.2 and not 0.6.
        Assert.Equal(0.2f, LevelAfter(0.1f), Tolerance);

        mixer.SetLoop(music, Steady("Next tune", 0.3f));
        Assert.Equal(0.3f, LevelAfter(0.5f), Tolerance);

        mixer.SetLoop(music, null);
        Assert.Equal(0, LevelAfter(0.5f));
    }

    private AudioClip Steady(string name, float level, float seconds = 1)
    {
        bank.Add(name, [.. Enumerable.Repeat(new Vector2(level), Samples.FramesIn(seconds))]);
        return new AudioClip(name, seconds);
    }

    private Vector2[] Hear(float seconds)
    {
        // Rounded down to whole blocks. Less than one block gives an empty array, from which
        // LevelAfter could not read a last frame.
        var frames = new Vector2[Samples.FramesIn(seconds) / Mixer.BlockFrames * Mixer.BlockFrames];
        for (int start = 0; start < frames.Length; start += Mixer.BlockFrames)
            mixer.Mix(frames.AsSpan(start, Mixer.BlockFrames));
        return frames;
    }

    private float LevelAfter(float seconds) => Hear(seconds)[^1].X;
}
