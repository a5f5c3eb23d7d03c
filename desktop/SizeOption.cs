/*
 * Parses a window size such as "1280x720" into an Int2, and adds an error to the parse result when
 * the text or its proportions do not fit.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Kestrel.Desktop;

/// <summary>The option "--size WxH".</summary>
public sealed class SizeOption : Option<Int2?>
{
    private const int LargestSide = 8192;

    public SizeOption(string description) : base("--size")
    {
        Description = description;
        HelpName = "WxH";
        CustomParser = Parse;
    }

    private static Int2? Parse(ArgumentResult given)
    {
        Int2 least = GameWindow.MinimumSize;
        // Exactly two parts are needed, so "800x600x2" fails; both sides are within bounds before
        // their ratio is checked.
        if (given.Tokens[0].Value.Split('x', 'X') is [var first, var second]
            && IsSide(first, least.X, out int width) && IsSide(second, least.Y, out int height)
            && width >= height * GameWindow.NarrowestAspect)
            return new Int2(width, height);

        given.AddError(
            $"--size needs a size from {least.X}x{least.Y} to {LargestSide}x{LargestSide}, at least 4 wide for each 3 high.");
        return null;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, without sign or spaces, and a number too large for an
    /// int simply fails.
    /// </summary>
    private static bool IsSide(string text, int least, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side >= least && side <= LargestSide;
}
