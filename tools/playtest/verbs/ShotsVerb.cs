/*
 * Turns scenario names into PNG files in one folder. Run resolves the names first, so an unknown
 * one ends the job before a picture is taken. One Photographer then serves the whole run, while
 * each scenario gets its own rig and its own Attempt, so that a failure is counted and the next
 * scenario still plays.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Kestrel.Playtest;

/// <summary>The picture gallery: plays each scenario in a fresh game and photographs where it ends.</summary>
internal sealed class ShotsVerb : Verb
{
    private readonly Option<string> folder = new("--out") { Description = "Their folder.", HelpName = "DIR", Required = true };
    private readonly SizeOption size = new("The pictures' size; 1280x720 unless given.");
    private readonly Option<string> language = new("--lang") { Description = "The language.", DefaultValueFactory = _ => "en" };
    private readonly Option<string> only = new("--only") { Description = "Only these pictures.", HelpName = "NAME,..." };

    public ShotsVerb() : base("shots", "Takes a picture of every screen, with no display.")
    {
        Add(folder);
        Add(size);
        Add(language.AcceptOnlyFromAmong("en", "ru"));
        Add(only);
    }

    protected override void Run(ParseResult given, JsonObject report)
    {
        Scenario[] scenarios = [.. given.GetValue(only)?.Split(',').Select(Named) ?? Scenario.All];
        Int2 pixels = given.GetValue(size) ?? GameWindow.DefaultSize;
        var taken = new JsonArray();
        // Entered while still empty and filled as the loop goes, so the report lists the saved
        // pictures even when other scenarios fail.
        report["shots"] = taken;

        using var photographer = new Photographer(pixels.X, pixels.Y);
        foreach (Scenario scenario in scenarios)
        {
            Attempt(scenario.Name, () =>
            {
                using var rig = new GameRig(language: given.GetRequiredValue(language)) { WindowSize = pixels };
                scenario.Play(rig);
                photographer.Save(rig.Runtime, Path.Combine(given.GetRequiredValue(folder), scenario.Name + ".png"));
                // Reached only after the save, so a scenario that throws stays off the list.
                taken.Add(scenario.Name);
            });
        }
    }

    /// <summary>
    /// Names must match exactly and are not trimmed: "a, b" asks for "a" and for " b" with its
    /// space.
    /// </summary>
    private static Scenario Named(string name) =>
        Scenario.All.FirstOrDefault(scenario => scenario.Name == name)
        ?? throw new PlaytestException($"No \"{name}\" among {string.Join(", ", Scenario.All.Select(known => known.Name))}.");
}
