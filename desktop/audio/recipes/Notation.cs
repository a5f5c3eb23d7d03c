using System.Text.RegularExpressions;

namespace Kestrel.Desktop;

/// <summary>
/// Reads notes written one word to a step: "C#4" a note, "C4+E4" a chord, "x" a drum hit and "o" a soft one, "-" holds and
/// "." rests. "|" is only for the eye, and "$name" stands for a phrase.
/// </summary>
public static partial class Notation
{
    private const float ConcertPitch = 440;
    private const float SoftHit = 0.45f;

    /// <exception cref="FormatException">A word is none of the above.</exception>
    public static (List<Note> Notes, int Steps) Read(IEnumerable<string> texts, IReadOnlyDictionary<string, string> phrases)
    {
        var notes = new List<Note>();
        int step = 0;
        int firstHeld = 0;
        foreach (string word in texts.SelectMany(Words).SelectMany(word => Expand(word, phrases)))
        {
            if (word == "-")
            {
                for (int i = firstHeld; i < notes.Count; i++)
                    notes[i] = notes[i] with { Steps = notes[i].Steps + 1 };
            }
            else
            {
                firstHeld = notes.Count;
                if (word is "x" or "o")
                    notes.Add(new Note(step, 1, 1, word == "x" ? 1 : SoftHit));
                else if (word != ".")
                    notes.AddRange(word.Split('+').Select(name => new Note(step, 1, FrequencyOf(name), 1)));
            }

            step++;
        }

        return (notes, step);
    }

    private static string[] Words(string text) => text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    private static string[] Expand(string word, IReadOnlyDictionary<string, string> phrases) => word[0] != '$'
        ? [word]
        : Words(phrases.GetValueOrDefault(word[1..]) ?? throw new FormatException($"no phrase \"{word}\""));

    private static float FrequencyOf(string name)
    {
        if (!NoteName().IsMatch(name))
            throw new FormatException($"\"{name}\" is no note");

        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int aboveMiddleC = "C.D.EF.G.A.B".IndexOf(name[0]) + accidental + (name[^1] - '4') * 12;
        return ConcertPitch * Samples.Interval(aboveMiddleC - 9);
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
