/*
 * Loads recipes from the content and turns each into a flat list of strikes with times in seconds.
 * Load reads the recipe, lays a variant over the one it is like, checks the numbers, then adds one
 * strike for its own tones and those that SpellOut makes from each line. SpellOut reads the notes
 * through Notation and looks up the instrument by name. Whatever is wrong surfaces as a
 * ContentException that carries the path of the content file.
 */
namespace Kestrel.Desktop;

/// <summary>A <see cref="Recipe"/> checked and spelt out into everything that sounds in it, ready for the synthesiser.</summary>
public sealed record Score(string Name, Recipe Recipe, IReadOnlyList<Strike> Strikes)
{
    private const string Folder = "sounds";
    private const string InstrumentsFile = "sounds/Instruments.json";

    /// <summary>Notes are let go a little early, so that a repeated one is heard twice.</summary>
    private const double Articulation = 0.92;

    /// <summary>Every clip's score: the sounds, then the music.</summary>
    public static List<Score> LoadAll(ContentFiles content) =>
    [
        .. content.List(Folder, "S_*.json").Concat(content.List(Folder, "M_*.json"))
            .Select(path => Load(content, Path.GetFileNameWithoutExtension(path))),
    ];

    /// <exception cref="ContentException">The recipe, or something that it names, is missing or wrong.</exception>
    public static Score Load(ContentFiles content, string name)
    {
        string path = $"{Folder}/{name}.json";
        var recipe = content.ReadJson<Recipe>(path);
        if (recipe.Like is { } original)
        {
            // Everything but length and transposition comes from the named recipe, whose own Like
            // is not followed further.
            var shared = content.ReadJson<Recipe>($"{Folder}/{original}.json");
            recipe = shared with { Length = recipe.Length, Transpose = recipe.Transpose };
        }

        // Tempo is a divisor in SpellOut, and a swing below 1 keeps a late step ahead of the one
        // after it. The negated pattern refuses NaN too.
        if (recipe is not { Length: > 0, Tempo: > 0, Swing: >= 0 and < 1 })
            throw new ContentException(path, "\"length\", \"tempo\" or \"swing\" is out of range");
        CheckTones(path, "tones", recipe.Tones);

        var strikes = new List<Strike>();
        // The recipe's own tones sound together as a single strike at time 0. Its frequency is a
        // bare factor: a transposition of 12 gives 2.
        if (recipe.Tones.Length > 0)
            strikes.Add(new Strike(recipe.Tones, 0, 0, Samples.Interval(recipe.Transpose), 1, 0, recipe.Room));
        foreach ((int index, Line line) in recipe.Lines.Index())
        {
            try
            {
                strikes.AddRange(SpellOut(recipe, line, Instruments(content)));
            }
            catch (FormatException error)
            {
                // SpellOut and Notation know neither file nor position, so both are added here.
                throw new ContentException(path, $"lines[{index}]: {error.Message}");
            }
        }

        return strikes.Count > 0 ? new Score(name, recipe, strikes) : throw new ContentException(path, "nothing sounds in it");
    }

    private static Dictionary<string, Tone[]> Instruments(ContentFiles content) => content.Derive(InstrumentsFile, () =>
    {
        var instruments = content.ReadJson<Dictionary<string, Tone[]>>(InstrumentsFile);
        foreach ((string name, Tone[] tones) in instruments)
            CheckTones(InstrumentsFile, name, tones);
        return instruments;
    });

    private static void CheckTones(string path, string entry, Tone[] tones)
    {
        // FindIndex gives -1 when every tone is playable, and then the pattern does not match.
        if (Array.FindIndex(tones, tone => !tone.IsPlayable()) is >= 0 and int index)
            throw new ContentException(path, $"{entry}[{index}]: a number is out of range");
    }

    private static IEnumerable<Strike> SpellOut(Recipe recipe, Line line, Dictionary<string, Tone[]> instruments)
    {
        Tone[] instrument = instruments.GetValueOrDefault(line.Instrument)
            ?? throw new FormatException($"no instrument \"{line.Instrument}\"");
        (List<Note> notes, int steps) = Notation.Read(line.Notes, recipe.Phrases);
        if (steps == 0 || line.StepsPerBeat <= 0)
            throw new FormatException("it has no steps");

        // At tempo 120 with 2 steps to a beat, a step lasts 60 / 120 / 2 = 0.25 seconds.
        double stepLength = 60 / recipe.Tempo / line.StepsPerBeat;
        // A loop repeats its line to fill the length: 16 steps of 0.25 seconds take 4 seconds, so
        // a length of 8 gives 2 rounds. Without looping the line is played once, whatever the
        // length.
        int rounds = recipe.Loops ? (int)Math.Round(recipe.Length / (steps * stepLength)) : 1;
        // Rounding hides a remainder, so the rounds are multiplied back and may miss the length by
        // a millisecond at most. A line too long for the loop rounds to 0 rounds and is refused
        // here as well.
        if (recipe.Loops && Math.Abs(rounds * steps * stepLength - recipe.Length) > 0.001)
            throw new FormatException($"its {steps} steps do not divide the loop evenly");

        // Odd steps are late: with swing 0.5 and steps of 0.25 seconds, step 1 falls at 0.375 and
        // step 2 at 0.5. Held is the difference of two such times, so step 0 lasts 0.375 seconds
        // and step 1 only 0.125, before Articulation shortens them.
        double TimeOf(int step) => (step + step % 2 * recipe.Swing) * stepLength;

        return
            from round in Enumerable.Range(0, rounds)
            from note in notes
            select new Strike(
                instrument,
                At: round * steps * stepLength + TimeOf(note.Step),
                Held: (float)((TimeOf(note.Step + note.Steps) - TimeOf(note.Step)) * Articulation),
                Frequency: note.Frequency * Samples.Interval(recipe.Transpose + line.Transpose),
                Gain: note.Strength * Samples.Gain(line.Gain),
                line.Pan,
                line.Room ?? recipe.Room);
    }
}
