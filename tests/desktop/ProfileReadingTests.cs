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

    private static ProfileReading? Of(string name, string? text) =>
        text is null ? null : ProfileReading.Of(name, Encoding.UTF8.GetBytes(text));
}
