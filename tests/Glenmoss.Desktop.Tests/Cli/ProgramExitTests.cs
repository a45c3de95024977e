/*
 * Starts the built program as a separate process and checks what a shell would see. The exit code
 * tells the cases apart: 0 for help, 1 when there is no display and 2 for a bad command line.
 */
using Glenmoss.Desktop.Tests.Support;

namespace Glenmoss.Desktop.Tests.Cli;

/// <summary>The built program, started as players start it: no window is needed for these.</summary>
public class ProgramExitTests
{
    [Theory]
    [InlineData("--nope")]
    [InlineData("--frames", "many")]
    [InlineData("--lang", "xx")]
    public void A_bad_command_line_exits_with_code_2_and_says_why(params string[] args)
    {
        var r = DesktopProcess.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("glenmoss:", r.Error);
        Assert.Contains("--help", r.Error);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var r = DesktopProcess.Run(["--help"]);
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("Usage:", r.Output);
        Assert.Contains("--screenshot FILE", r.Output);
    }

    [Fact]
    public void Without_a_display_the_program_says_so_instead_of_crashing()
    {
        // The arguments are valid, so the failure can only concern the display. Both variables are
        // nulled because either X11 or Wayland could offer one.
        var r = DesktopProcess.Run(["--scene", "Showcase", "--frames", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("no display", r.Error);
    }
}
