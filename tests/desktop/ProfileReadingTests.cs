using System.Text;
using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>The choice between the profile and its backup, from their bytes alone.</summary>
public sealed class ProfileReadingTests
{
    /// <summary>
    /// The newer file is given up only where it has nothing to use, or fails to read a record that the backup can give;
    /// a stray that neither is a record nor stands in the backup costs no newer progress. Null is a file that is missing.
    /// </summary>
    [Theory]
    [InlineData("{\"step\": 2}", "{\"step\": 1}", "main")]
    [InlineData("{\"step\": 2}", null, "main")]
    [InlineData(null, "{\"step\": 1}", "backup")]
    [InlineData(null, null, "none")]
    [InlineData("{", "{\"step\": 1}", "backup")]
    [InlineData("{", "}", "none")]
    [InlineData("{}", "{\"step\": 1}", "backup")]
    [InlineData("{}", "{}", "main")]
    [InlineData("{\"step\": 2, \"Extra\": null}", "{\"step\": 1}", "main")]
    [InlineData("{\"step\": 2, \"Inventory_cr\": true}", "{\"step\": 1, \"Inventory_cr\": \"x\"}", "backup")]
    [InlineData("{\"step\": 2, \"Extra\": [1]}", "{\"step\": 1, \"Extra\": \"x\"}", "backup")]
    [InlineData("{\"step\": 2, \"Inventory_cr\": true}", "{\"Inventory_cr\": false}", "main")]
    [InlineData("{\"a\": 2, \"b\": 2, \"Inventory_cr\": true}", "{\"a\": 1, \"Inventory_cr\": false}", "main")]
    [InlineData("{\"a\": 2, \"Inventory_cr\": true}", "{\"a\": 1, \"b\": 1, \"Inventory_cr\": false}", "backup")]
    public void The_backup_is_chosen_only_for_what_the_newer_file_cannot_give(string? main, string? backup, string chosen)
    {
        ProfileReading? newer = Of("prefs.json", main), older = Of("prefs.json.bak", backup);

        ProfileReading? choice = ProfileReading.Choose(newer, older);
        string named = choice is null ? "none" : choice == newer ? "main" : "backup";
        Assert.Equal(chosen, named);
    }

    /// <summary>
    /// What the log says of each file not wholly understood, and what stands in for the backup: the backup's own state, or
    /// without one the newest kept copy that holds anything. A dash is a file without a flaw, or missing.
    /// </summary>
    [Theory]
    [InlineData("{", "{\"step\": 1}", null, "prefs.json.bak is loaded instead", "-", "")]
    [InlineData("{\"step\": 2, \"Extra\": [1]}", "{\"step\": 1}", null, "what could be read in it is used", "-", "step=1")]
    [InlineData("{\"step\": 2}", "{", null, "-", "prefs.json is loaded", "")]
    [InlineData("{", "}", null, "the game starts afresh", "the game starts afresh", "")]
    [InlineData("{\"step\": 2}", null, "{}|{\"step\": 1}", "-", "-", "step=1")]
    [InlineData("{\"step\": 2}", "{\"step\": 0}", "{\"step\": 1}", "-", "-", "step=0")]
    [InlineData("{", null, "{\"step\": 1}", "the game starts afresh", "-", "")]
    public void A_start_tells_what_comes_of_each_flawed_file_and_what_stands_in_for_the_backup(
        string main, string? backup, string? kept, string mainOutcome, string backupOutcome, string before)
    {
        ProfileReading? newer = Of("prefs.json", main), older = Of("prefs.json.bak", backup);
        IEnumerable<ProfileReading?> copies = (kept?.Split('|') ?? []).Select(text => Of("prefs.json.kept-0000000a", text));

        var start = ProfileStart.Of(newer, older, copies);

        string OutcomeOf(ProfileReading? file) =>
            start.Flawed.Where(flawed => flawed.Reading == file).Select(flawed => flawed.Outcome).SingleOrDefault() ?? "-";
        Assert.Equal(mainOutcome, OutcomeOf(newer));
        Assert.Equal(backupOutcome, OutcomeOf(older));
        Assert.Equal(before, string.Join(",", start.Backup.Select(entry => $"{entry.Key}={entry.Value}")));
    }

    private static ProfileReading? Of(string name, string? text) =>
        text is null ? null : ProfileReading.Of(name, Encoding.UTF8.GetBytes(text));
}
