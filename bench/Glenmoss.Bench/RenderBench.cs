using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Glenmoss.Desktop;
using Glenmoss.Desktop.Cli;
using Glenmoss.Desktop.Platform;
using Glenmoss.Engine;

namespace Glenmoss.Bench;

/// <summary>
/// Frames per second of the desktop program at 1280×720 on the showcase scene (software GL under a
/// private Xvfb), with its 200 acorns and then with 800 more. Each frame runs the game and draws
/// it; the medians are printed.
/// </summary>
public static class RenderBench
{
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 600;

    public static void Run()
    {
        if (XvfbServer.FindExecutable() == null)
        {
            Console.WriteLine("render: skipped, Xvfb is not installed (Debian package xvfb)");
            return;
        }
        using var xvfb = XvfbServer.Start(1920, 1080);
        // GLFW reads the process environment, which Environment.SetEnvironmentVariable does not change.
        setenv("DISPLAY", xvfb.Display, 1);
        unsetenv("WAYLAND_DISPLAY");

        var data = Path.Combine(Path.GetTempPath(), "glenmoss-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var session = DesktopSession.Open(new DesktopOptions { Scene = "Showcase" }, data, limitFrameRate: false);
            Console.WriteLine($"render: showcase at {session.Window.Width}×{session.Window.Height}, Xvfb {xvfb.Display}, software GL");
            session.Runtime.Scenes.LoadNow("Showcase");
            Measure(session, "200 acorns");
            AddAcorns(session.Runtime, 800);
            Measure(session, "1,000 acorns");
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    private static void Measure(DesktopSession session, string label)
    {
        for (int i = 0; i < WarmupFrames; i++) session.Frame(1f / 60f);
        var times = new double[MeasuredFrames];
        var steps = new double[MeasuredFrames];
        long triangles = 0;
        var clock = new Stopwatch();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            clock.Restart();
            session.Step(1f / 60f);
            steps[i] = clock.Elapsed.TotalMilliseconds;
            session.Draw();
            times[i] = clock.Elapsed.TotalMilliseconds;
            triangles += session.TrianglesDrawn;
        }
        Array.Sort(times);
        Array.Sort(steps);
        double median = times[MeasuredFrames / 2], p95 = times[MeasuredFrames * 95 / 100];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {label,-14} median {1000.0 / median,6:0.0} fps ({median,6:0.00} ms, of which game step {steps[MeasuredFrames / 2],5:0.00} ms)   p95 {p95,6:0.00} ms   {triangles / MeasuredFrames,6} mesh triangles a frame"));
    }

    /// <summary>More acorns from the showcase's template, in layers above the box.</summary>
    private static void AddAcorns(Runtime runtime, int count)
    {
        runtime.MakeCurrent();
        var template = runtime.Resources.Load("showcase/Acorn") ?? throw new InvalidOperationException("No showcase acorn template.");
        for (int i = 0; i < count; i++)
        {
            int layer = i / 40, inLayer = i % 40;
            var p = new Vector3(-2.07f + inLayer % 10 * 0.46f, 6.2f + layer * 0.45f, -0.75f + inLayer / 10 * 0.5f);
            runtime.Objects.Instantiate(template, p, Quaternion.Identity);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    private static extern int unsetenv(string name);
}
