/*
 * Checks that the render settings shipped with the game load with positive numbers, and that a
 * slip in the settings file raises a ContentException naming both the file and the entry. A broken
 * file is made from the valid text by a single replacement, so the slip named in the row is the
 * sole cause of the error.
 */
namespace Kestrel.Tests;

public sealed class RenderSettingsTests
{
    private const string Whole =
        """{ "LongestShadow": 10, "EffectReach": 12, "CloseUpHeight": 18, "ShadowDepth": 160, "FramesToStandStill": 30 }""";

    [Fact]
    public void The_shipped_settings_are_read_whole()
    {
        RenderSettings settings = RenderSettings.Of(ContentFiles.Shipped);

        Assert.True(settings is { LongestShadow: > 0, EffectReach: > 0, CloseUpHeight: > 0, ShadowDepth: > 0 });
        Assert.True(settings.FramesToStandStill > 0);
    }

    [Theory]
    [InlineData("\"ShadowDepth\": 160", "\"ShadowDepth\": 0", "ShadowDepth must be above 0")]
    [InlineData("\"FramesToStandStill\": 30", "\"FramesToStandStill\": -1", "FramesToStandStill must be above 0")]
    [InlineData(", \"EffectReach\": 12", "", "EffectReach")]
    [InlineData("\"LongestShadow\"", "\"LongestShade\"", "LongestShade")]
    public void A_slip_stops_the_game_with_the_file_and_the_entry(string written, string instead, string named)
    {
        using var folder = new TempFolder();
        // If the text to replace is not found, Replace returns the valid settings unchanged and
        // the throw expected below never comes. The rows must therefore match the spelling and
        // spacing of the constant.
        folder.Write(RenderSettings.File, Whole.Replace(written, instead, StringComparison.Ordinal));

        var error = Assert.Throws<ContentException>(() => RenderSettings.Of(new ContentFiles(folder.Root)));

        Assert.StartsWith(RenderSettings.File, error.Message, StringComparison.Ordinal);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }
}
