/*
 * Times drawing by the engine against raw Raylib, then a scene that is also played. Run starts a
 * private X server, points this process at it and opens one desktop session that all cases share.
 * For each acorn count it loads a small scene, adds the acorns and only then builds the RawRender,
 * which captures the scene as it stands. The display variables must be set before the session
 * opens, and the session closes before its data folder is deleted.
 */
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
/// Drawing at 1280×720 in software GL under a private Xvfb. First the game's acorns (three meshes
/// each) under the showcase camera and sun, 200, 500 (the count the game must draw at 60 fps) and 1,000, drawn by the engine's renderer and by
/// raw Raylib-cs with the same shader, meshes and matrices, frame by frame in turn. Then the
/// showcase scene played and drawn, with what each frame allocates.
/// </summary>
public static class RenderBench
{
    /// <summary>
    /// Frames run untimed before measuring: this many for each side in Compare, twice as many in
    /// Play.
    /// </summary>
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 300;

    /// <summary>
    /// Holds just the camera, sun and fog; AddAcorns supplies everything that is drawn.
    /// </summary>
    private const string SceneJson = """
        {
          "renderSettings": {"AmbientLight": [0.38, 0.38, 0.42], "Fog": true, "FogMode": "Linear", "FogColor": [0.55, 0.75, 0.9], "FogStartDistance": 30, "FogEndDistance": 90},
          "objects": [
            {"name": "Main Camera", "tag": "MainCamera", "position": [0, 7.5, -12.5], "rotation": [28, 0, 0],
             "components": [{"type": "Camera", "FieldOfView": 50, "NearClip": 0.3, "FarClip": 200, "BackgroundColor": [0.55, 0.75, 0.9]}]},
            {"name": "Sun", "rotation": [50, -30, 0],
             "components": [{"type": "Light", "Type": "Directional", "Color": [1, 0.96, 0.88], "Intensity": 1.0}]}
          ]
        }
        """;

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
        // With this still set, GLFW could choose the desktop's Wayland display over the private X
        // server.
        unsetenv("WAYLAND_DISPLAY");

        var data = Path.Combine(Path.GetTempPath(), "glenmoss-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The frame limit is off because waiting for the next frame would otherwise count as
            // drawing time.
            using var session = DesktopSession.Open(new DesktopOptions { Scene = "Showcase" }, data, limitFrameRate: false);
            int width = session.Window.Width, height = session.Window.Height;
            Console.WriteLine($"render: {width}×{height}, Xvfb {xvfb.Display}, software GL");
            var resources = Path.Combine(Resources.FindContentRoot(), "resources");
            foreach (int n in new[] { 200, 500, 1000 })
            {
                session.Runtime.MakeCurrent();
                session.Runtime.Scenes.LoadFromText("RenderBench", SceneJson);
                AddAcorns(session.Runtime, n);
                // Built after the acorns exist, because it lists the meshes once, and disposed at
                // the end of each round before the next scene is loaded.
                using var raw = new RawRender(session.Runtime, resources, width, height);
                Compare(session, raw, n);
            }
            session.Runtime.Scenes.LoadNow("Showcase");
            Play(session, "showcase, 200 acorns");
        }
        finally
        {
            // A folder that cannot be removed for an I/O reason must not hide the results or
            // replace an exception already on its way out.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The engine's draw and the raw draw of a still scene, in turn.</summary>
    private static void Compare(DesktopSession session, RawRender raw, int acorns)
    {
        for (int i = 0; i < WarmupFrames; i++) { session.Draw(); raw.Frame(); }
        var engine = new double[MeasuredFrames];
        var peer = new double[MeasuredFrames];
        long bytes = 0;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            // Even frames draw the engine first and odd frames the peer, so neither side gains
            // from always following the other.
            if (i % 2 == 0) { engine[i] = TimeEngine(session, ref bytes); peer[i] = Time(raw.Frame); }
            else { peer[i] = Time(raw.Frame); engine[i] = TimeEngine(session, ref bytes); }
        }
        double e = Median(engine), r = Median(peer);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {acorns,5} acorns ({raw.Draws} meshes in {session.DrawCalls} draws, {session.TrianglesDrawn} triangles): raw Raylib-cs {r,6:0.00} ms   engine {e,6:0.00} ms   {bytes / MeasuredFrames} bytes a frame"));
        // Above 1 means the engine is slower: 6 ms against 4 ms prints 1.50.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio {acorns}: {e / r:0.00}"));
    }

    private static double TimeEngine(DesktopSession session, ref long bytes)
    {
        // Counts allocations of this thread only, so work done on other threads is not included.
        // The delegate made for session.Draw falls between the two readings and is counted too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        double t = Time(session.Draw);
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return t;
    }

    /// <summary>The game played and drawn: frame time, the game's share and allocation per frame.</summary>
    private static void Play(DesktopSession session, string label)
    {
        // At 1/60 s a frame, these 120 frames also carry the game through its first two seconds
        // before timing starts.
        for (int i = 0; i < WarmupFrames * 2; i++) session.Frame(1f / 60f);
        var times = new double[MeasuredFrames];
        var steps = new double[MeasuredFrames];
        long bytes = 0;
        var clock = new Stopwatch();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            // Read before the clock restarts, so that taking the reading is not timed.
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            session.Step(1f / 60f);
            // The clock keeps running, so the total below includes this share: 3 ms here and 10 ms
            // after Draw means 3 for the game and 7 for drawing.
            steps[i] = clock.Elapsed.TotalMilliseconds;
            session.Draw();
            times[i] = clock.Elapsed.TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        double median = Median(times);
        // The rate comes from the median time, so 8 ms prints 125.0 fps. The two medians are taken
        // separately and may belong to different frames.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {label}: median {1000.0 / median:0.0} fps ({median:0.00} ms, of which the game {Median(steps):0.00} ms)   {bytes / MeasuredFrames} bytes a frame"));
    }

    private static double Time(Action a)
    {
        long start = Stopwatch.GetTimestamp();
        a();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(double[] values)
    {
        // Sorts a copy, so the caller's array keeps its frame order. With an even count the upper
        // of the two middle values is returned, index 150 of 300; an empty array would throw.
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    /// <summary>Acorns of the game's round kind in layers of 20 × 10 in front of the camera.</summary>
    private static void AddAcorns(Runtime runtime, int count)
    {
        var template = runtime.Resources.Load("props/acorns/AcornRound") ?? throw new InvalidOperationException("No acorn template.");
        for (int i = 0; i < count; i++)
        {
            // Integer division splits the index into layer, row and column. For i = 437, layer is
            // 2 and inLayer 37, which is column 17 of row 1, so the acorn lands at (4.5, 1.4,
            // -2.4).
            int layer = i / 200, inLayer = i % 200;
            var p = new Vector3(-5.7f + inLayer % 20 * 0.6f, 0.3f + layer * 0.55f, -3f + inLayer / 20 * 0.6f);
            runtime.Objects.Instantiate(template, p, Quaternion.Identity);
        }
    }

    /// <summary>
    /// A non-zero overwrite replaces a value already set; with 0, an inherited DISPLAY would stay
    /// in force.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    /// <summary>
    /// Removing a name that is not set counts as success, so callers need not check first.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int unsetenv(string name);
}
