/*
 * Checks how RenderPath.Of turns a driver's name, the environment and the driver's offers into a
 * branch and a set of facts about the driver. The tests hand in the environment and the offers as
 * functions, so no real variable or graphics driver is consulted and no state is shared between
 * them.
 */
using Kestrel.Desktop;

namespace Kestrel.Tests;

public sealed class RenderPathTests
{
    private const string Card = "A graphics card/PCIe/SSE2";
    private const string OnProcessor = "llvmpipe (LLVM 19.1.7, 256 bits)";

    /// <summary>
    /// The branch follows the environment, else the driver; what the driver must be told, such as when to begin drawing, follows
    /// the driver alone, whichever branch it draws.
    /// </summary>
    [Theory]
    [InlineData(Card, null, "hardware", false)]
    [InlineData(Card, "", "hardware", false)]
    [InlineData(Card, "software", "software", false)]
    [InlineData(OnProcessor, null, "software", true)]
    [InlineData(OnProcessor, "hardware", "hardware", true)]
    [InlineData("Microsoft Basic Render Driver", "software", "software", true)]
    public void The_branch_and_the_drivers_habits_are_two_facts(string renderer, string? asked, string branch,
        bool onProcessor)
    {
        // Only the branch variable gets an answer; any other name reads as unset.
        RenderPath path = RenderPath.Of(renderer, name => name == RenderPath.Variable ? asked : null, _ => true);

        Assert.Equal(branch, RenderPath.NameOf(path.Branch));
        Assert.Equal(onProcessor, path.Driver.DrawsOnProcessor);
        // A null count also compares as false here, so a graphics card may leave it unset.
        Assert.Equal(onProcessor, path.Driver.TrianglesPerHandOver is > 0);
    }

    /// <summary>
    /// The third case guards the splitting of the list: the refused name comes second, after a
    /// comma and a space.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData("GL_ARB_copy_image", true, false)]
    [InlineData("GL_ARB_debug_output, GL_ARB_copy_image", true, false)]
    [InlineData("GL_ARB_debug_output", true, true)]
    [InlineData(null, false, false)]
    public void Texels_are_copied_where_the_driver_offers_it_and_the_environment_does_not_refuse_it(string? refused,
        bool offered, bool copies)
    {
        RenderPath path = RenderPath.Of(Card, name => name == RenderPath.RefusedVariable ? refused : null, _ => offered);

        Assert.Equal(copies, path.Driver.CopiesTexels);
    }

    /// <summary>
    /// The capital in "Hardware" is enough for a refusal, so the match minds case.
    /// </summary>
    [Theory]
    [InlineData("Hardware")]
    [InlineData("gpu")]
    public void A_branch_that_does_not_exist_stops_the_start_in_one_line(string value)
    {
        var error = Assert.Throws<StartException>(() => RenderPath.Of(Card, _ => value, _ => true));

        Assert.Equal($"KESTREL_RENDER_PATH is \"{value}\", where it may be \"hardware\" or \"software\".", error.Message);
    }
}
