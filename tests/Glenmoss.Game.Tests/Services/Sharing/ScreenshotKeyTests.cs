/*
 * Drives the CapScreen component in a headless game and checks when a press of C becomes a file
 * and what the file is called. Each test builds its own Rig, which fixes the frame time, gives the
 * component a made-up clock and runs one frame so that the component has started before any key
 * arrives. PressAfter then moves real time on and presses the key, and the tests read the paths
 * that the host collected in Captures. The gap between presses is measured in real time, so the
 * steps passed to PressAfter decide which presses count.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Services.Sharing;

/// <summary>The C key's screenshot: real time between presses, one file per capture, taken at the end of the frame.</summary>
public sealed class ScreenshotKeyTests
{
    private sealed class Rig : IDisposable
    {
        private int tick;

        public Rig()
        {
            Folder = Path.Combine(Path.GetTempPath(), "glenmoss-shots-" + Guid.NewGuid().ToString("N"));
            Game = new HeadlessGame(frameTime: 0.05f, dataFolder: Folder, componentAssemblies: new[] { typeof(SceneParam).Assembly });
            // The added 1234_000 ticks are 0.1234 s, which is where the 1234 at the end of the
            // expected name comes from. The counter rises after use, so the first file gets
            // exactly 07-08-09 and the second 07-08-10.
            Shot = new GameObject("Screenshots").AddComponent<CapScreen>();
            // A clock that moves on by a whole second per file, so names never clash.
            Shot.LocalClock = () => new DateTime(2024, 3, 5, 7, 8, 9, DateTimeKind.Local).AddTicks(1234_000 + TimeSpan.TicksPerSecond * tick++);
            Game.Frame(); // the scene starts
        }

        public string Folder { get; }
        public HeadlessGame Game { get; }
        public CapScreen Shot { get; }
        public List<string> Captures => Game.Host.Captures;

        /// <summary>Presses C in a frame after the given real-time step.</summary>
        public void PressAfter(double seconds)
        {
            // A step of 0.15 s adds 0.10 here and 0.05 in the frame that PressKey runs, so the
            // press is seen 0.15 s after the previous one.
            Game.Host.RealTime += seconds - Game.FrameTime; // the frame adds its own time
            Game.PressKey(Key.C);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_press_writes_one_file_named_by_the_local_time_and_logs_its_path()
    {
        using var rig = new Rig();
        rig.PressAfter(1.0);

        var expected = Path.Combine(rig.Folder, "screencapture_2024-03-05 07-08-09-1234.png");
        Assert.Equal(new[] { expected }, rig.Captures);
        Assert.Contains("picPath:" + expected, rig.Game.Runtime.Log.Lines);
        Assert.False(rig.Shot.isCapturing);
    }

    [Fact]
    public void A_press_within_the_first_two_tenths_of_a_second_is_ignored()
    {
        using var rig = new Rig();
        rig.PressAfter(0.15);
        Assert.Empty(rig.Captures);
        // The ignored press must not count as the last one: this press comes only 0.1 s after it,
        // and is accepted because 0.25 s have passed since the start.
        rig.PressAfter(0.1);
        Assert.Single(rig.Captures);
    }

    [Fact]
    public void Two_presses_within_two_tenths_of_a_second_start_one_capture()
    {
        using var rig = new Rig();
        rig.PressAfter(1.0);
        rig.PressAfter(0.1);
        Assert.Single(rig.Captures);
        rig.PressAfter(0.25); // 0.35 s after the accepted press
        Assert.Equal(2, rig.Captures.Count);
        Assert.Equal(2, rig.Captures.Distinct().Count());
    }

    [Fact]
    public void A_press_during_a_capture_is_ignored_and_keeps_the_last_press_time()
    {
        using var rig = new Rig();
        // Setting the flag by hand holds the component in the middle of a capture, so the full
        // second that follows cannot be what blocks the press.
        rig.Shot.isCapturing = true;
        float before = rig.Shot.lastPressTime;
        rig.PressAfter(1.0);
        Assert.Empty(rig.Captures);
        Assert.Equal(before, rig.Shot.lastPressTime);
    }

    [Fact]
    public void The_capture_waits_for_the_end_of_the_frame_and_other_keys_do_nothing()
    {
        using var rig = new Rig();
        // Enough time passes for a press to be accepted, so the empty list is due to the key and
        // not to the waiting time.
        rig.Game.Host.RealTime += 1.0;
        rig.Game.PressKey(Key.Space);
        Assert.Empty(rig.Captures);

        rig.Game.Host.Input = rig.Game.Host.Input with { KeysDown = new HashSet<Key> { Key.C } };
        rig.Game.Runtime.Frame(0.05f);
        Assert.Single(rig.Captures); // taken in the same frame, at its end
        Assert.False(rig.Shot.isCapturing);
    }

    [Fact]
    public void The_time_stamp_has_four_digits_of_fractions_whatever_the_culture()
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        try
        {
            // This culture's default calendar is not the Gregorian one, so a format that followed
            // the thread's culture would not write the year 2031. The 987 ms must come out as
            // 9870, padded to four digits.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            var path = CapScreen.FilePath("/data", new DateTime(2031, 12, 24, 23, 59, 58, 987, DateTimeKind.Local));
            Assert.Equal("/data/screencapture_2031-12-24 23-59-58-9870.png", path);
        }
        finally { Thread.CurrentThread.CurrentCulture = culture; }
    }
}
