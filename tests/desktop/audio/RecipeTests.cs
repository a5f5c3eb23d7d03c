/*
 * Renders the shipped clips and checks their levels, ends and joins, then tries small scores,
 * notation and wrong recipes made up here. Clips lists the shipped names under a prefix, "S_" for
 * sounds and "M_" for music, so a clip added to the content is tested without a change to this
 * class. RenderChecked makes the checks that both kinds share and hands the frames on to the test
 * of the kind.
 */
using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>The shipped sounds and music as the synthesiser performs them, and what it says of a wrong recipe.</summary>
public class RecipeTests
{
    public static TheoryData<string> Clips(string prefix) =>
        [.. AudioClip.LoadAll(ContentFiles.Shipped, prefix).Select(clip => clip.Name)];

    [Theory]
    [MemberData(nameof(Clips), "S_")]
    public void A_sound_is_audible_does_not_clip_and_begins_and_ends_at_rest(string name)
    {
        Vector2[] frames = RenderChecked(name);

        // A clip that starts or stops away from zero would click, so its first 2 and last 48
        // frames must be almost silent.
        Assert.InRange(Samples.Peak(frames.AsSpan(0, 2)), 0, 0.005f);
        Assert.InRange(Samples.Peak(frames.AsSpan(^48..)), 0, 0.001f);
    }

    [Theory]
    [MemberData(nameof(Clips), "M_")]
    public void Music_loops_without_a_click_or_a_gap(string name)
    {
        Vector2[] frames = RenderChecked(name);

        Assert.True(frames.Length >= Samples.FramesIn(30));
        // The bend at frame 0 spans the join, as it takes in the last two frames of the loop. Its
        // limit is twice the sharpest bend at frames -200 to -3, so it scales with the music just
        // before the join.
        Assert.InRange(Bend(frames, 0), 0, 2 * Enumerable.Range(-200, 198).Max(i => Bend(frames, i)));
        // Checked in half seconds, so that a short gap is not hidden by louder music around it.
        Assert.All(frames.Chunk(Samples.Rate / 2), part => Assert.InRange(Samples.Decibels(Samples.Peak(part)), -40, -6));
    }

    [Fact]
    public void A_note_that_rings_past_the_end_of_a_loop_goes_on_at_its_start()
    {
        var recipe = new Recipe { Length = 1, Loops = true };
        Tone[] bell = [new Tone { Decay = 1 }];

        Vector2[] frames = Synthesiser.Render(new Score("M_Late", recipe, [new Strike(bell, 0.9, 0, 442.5f, 1, 0, 0)]));

        float before = Samples.Peak(frames.AsSpan(^240..));
        // The bell, struck at 0.9 of a one-second loop, still rings at the end. The 240 frames
        // after the join may be fainter than the 240 before it, but by no more than a tenth.
        Assert.InRange(Samples.Peak(frames.AsSpan(..240)), before * 0.9f, before);
    }

    [Fact]
    public void Notation_gives_chords_holds_rests_and_phrases_their_pitch_and_place()
    {
        var phrases = new Dictionary<string, string> { ["end"] = "Bb2 - -" };

        (List<Note> notes, int steps) = Notation.Read(["A4+C#5 - | . -", "$end"], phrases);

        // The first line has four steps, as the bar takes none, and the phrase adds three. Each
        // dash lengthens the note before it, but the one after the rest lengthens nothing.
        Assert.Equal(7, steps);
        Assert.Equal(
            [(0, 2, 440), (0, 2, 554), (4, 3, 117)],
            notes.Select(n => (n.Step, n.Steps, Maths.RoundToInt(n.Frequency))));
    }

    /// <summary>
    /// Pairs a recipe that is wrong in one way with words that the message must contain. Entries
    /// count from 0, so tones[1] is the second.
    /// </summary>
    [Theory]
    [InlineData("""{ "length": 1, "tones": [{ "pich": 440 }] }""", "pich")]
    [InlineData("""{ "length": 1, "tones": [{ "pitch": 440 }, { "decay": -1 }] }""", "tones[1]")]
    [InlineData("""{ "length": 1, "lines": [{ "instrument": "Kazoo", "notes": ["C4"] }] }""", "Kazoo")]
    [InlineData("""{ "length": 1, "lines": [{ "instrument": "Beep", "notes": ["H4"] }] }""", "H4")]
    [InlineData("""{ "length": 1, "lines": [{ "instrument": "Beep", "notes": ["$tune"] }] }""", "$tune")]
    [InlineData("""{ "length": 1, "loops": true, "lines": [{ "instrument": "Beep", "notes": ["x . x"] }] }""", "3 steps")]
    [InlineData("""{ "length": 1 }""", "nothing sounds")]
    public void A_wrong_recipe_is_refused_by_file_and_entry(string recipe, string entry)
    {
        using var folder = new TempFolder();
        // Beep exists so that the rows which use it fail for their notes, while Kazoo stays
        // unknown.
        folder.Write("sounds/Instruments.json", """{ "Beep": [{}] }""");
        folder.Write("sounds/S_Wrong.json", recipe);

        string message = Assert.Throws<ContentException>(() => Score.LoadAll(new ContentFiles(folder.Root))).Message;

        Assert.StartsWith("sounds/S_Wrong.json", message);
        Assert.Contains(entry, message);
    }

    private static Vector2[] RenderChecked(string name)
    {
        Vector2[] frames = Synthesiser.Render(Score.Load(ContentFiles.Shipped, name));

        Assert.Equal(AudioClip.Load(ContentFiles.Shipped, name).Length, (float)frames.Length / Samples.Rate, 0.001f);
        Assert.InRange(Samples.Decibels(Samples.Peak(frames)), -30, -1);
        return frames;
    }

    /// <summary>How far a frame lies from the straight line through the two before it; a click is a sharp bend.</summary>
    private static float Bend(Vector2[] loop, int index)
    {
        // One length is added before the remainder is taken, because in C# the remainder of a
        // negative index would be negative.
        Vector2 At(int i) => loop[(i + loop.Length) % loop.Length];
        // Levels 1, 2, 3 give 3 - 4 + 1 = 0, while 1, 2, 5 give 2.
        return (At(index) - 2 * At(index - 1) + At(index - 2)).Length();
    }
}
