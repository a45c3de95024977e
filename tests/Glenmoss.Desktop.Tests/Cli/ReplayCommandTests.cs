/*
 * Runs the built program with --replay on a virtual display and judges it by its exit code, its
 * error text and the files it leaves behind. Each test owns a temporary folder, which must outlive
 * the run because the log and store are read from it afterwards.
 */
using Glenmoss.Desktop.Platform;
using Glenmoss.Desktop.Tests.Support;

namespace Glenmoss.Desktop.Tests.Cli;

/// <summary>--replay in the built program, in a window under a private Xvfb.</summary>
public class ReplayCommandTests
{
    /// <summary>
    /// XDG_DATA_HOME points into the test's folder, which keeps the log and store out of the user's
    /// own data. The display server lives only for this one run.
    /// </summary>
    private static DesktopProcess.Result Run(TempFolder folder, params string[] args)
    {
        using var xvfb = XvfbServer.Start();
        return DesktopProcess.Run(args,
            new Dictionary<string, string?> { ["DISPLAY"] = xvfb.Display, ["WAYLAND_DISPLAY"] = null, ["XDG_DATA_HOME"] = folder.File("data") });
    }

    /// <summary>
    /// At 60 frames a second, 240 frames last 4 s, just long enough to pass the win.
    /// </summary>
    [XvfbFact]
    public void A_replayed_start_scene_plays_to_its_win_and_logs_it_as_replayed()
    {
        using var folder = new TempFolder();
        // World 1 level 7 is won after 3.7 s of its recorded solution.
        var r = Run(folder, "--scene", "World17", "--replay", "--frames", "240", "--screenshot", folder.File("won.png"));
        Assert.True(r.ExitCode == 0, r.Error);
        Assert.True(File.Exists(folder.File("won.png")));
        var log = File.ReadAllText(Path.Combine(folder.File("data"), "glenmoss", "glenmoss.log"));
        Assert.Contains("World17: replayed, won, 10/10 acorns, 3 stars", log);
        // Nothing of the play was stored.
        var store = File.ReadAllText(Path.Combine(folder.File("data"), "glenmoss", "store.json"));
        Assert.DoesNotContain("World17Acorn", store);
        Assert.DoesNotContain("TotalStar", store);
    }

    [XvfbFact]
    public void A_scene_without_a_recorded_solution_cannot_be_replayed()
    {
        using var folder = new TempFolder();
        var r = Run(folder, "--scene", "Showcase", "--replay", "--frames", "1");
        // The same code as for a bad command line.
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("--replay", r.Error);
        Assert.Contains("Showcase.solution.json", r.Error);
    }
}
