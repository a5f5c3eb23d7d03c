using Kestrel.Desktop;

namespace Kestrel.Tests;

public sealed class RenderPathTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("hardware", false)]
    [InlineData("software", true)]
    public void The_environment_may_choose_the_branch_or_leave_it_to_the_driver(string? value, bool? software)
    {
        Assert.Equal(software, RenderPath.AsksForSoftware(name => name == RenderPath.Variable ? value : null));
    }

    [Theory]
    [InlineData("Hardware")]
    [InlineData("gpu")]
    public void A_branch_that_does_not_exist_stops_the_start_in_one_line(string value)
    {
        var error = Assert.Throws<StartException>(() => RenderPath.AsksForSoftware(_ => value));

        Assert.Equal($"KESTREL_RENDER_PATH is \"{value}\", where it may be \"hardware\" or \"software\".", error.Message);
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("A graphics card/PCIe/SSE2", false)]
    public void The_drivers_name_tells_whether_it_draws_on_the_processor(string renderer, bool onProcessor)
    {
        Assert.Equal(onProcessor, RenderPath.IsSoftwareDriver(renderer));
    }
}
