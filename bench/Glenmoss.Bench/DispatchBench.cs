using System.Diagnostics;
using System.Globalization;
using Glenmoss.Engine;

namespace Glenmoss.Bench;

/// <summary>
/// Frame cost of the callback dispatch: 2,000 objects with a trivial Update and 500 with a trivial
/// FixedUpdate, then the same with thousands of objects that have no per-frame callbacks, which
/// should add (almost) nothing. Prints the median frame time.
/// </summary>
public static class DispatchBench
{
    private const int WarmupMilliseconds = 1500;
    private const int MeasuredFrames = 2000;

    public static void Run()
    {
        Console.WriteLine("dispatch: median frame time at 60 frames/s, fixed step 1/50 s (headless)");
        Measure("2000 Update + 500 FixedUpdate", updaters: 2000, steppers: 500, idle: 0);
        Measure("+ 5000 objects without callbacks", updaters: 2000, steppers: 500, idle: 5000);
        Measure("5000 objects without callbacks only", updaters: 0, steppers: 0, idle: 5000);
        Measure("empty scene", updaters: 0, steppers: 0, idle: 0);
    }

    private static void Measure(string label, int updaters, int steppers, int idle)
    {
        using var game = new HeadlessGame(frameTime: 1f / 60f, contentRoot: Path.GetTempPath());
        for (int i = 0; i < updaters; i++) new GameObject("U" + i).AddComponent<DispatchUpdater>();
        for (int i = 0; i < steppers; i++) new GameObject("F" + i).AddComponent<DispatchStepper>();
        for (int i = 0; i < idle; i++)
        {
            var go = new GameObject("I" + i);
            // Half carry a behaviour with only Awake, half a data component (mesh renderer).
            if (i % 2 == 0) go.AddComponent<DispatchIdle>();
            else go.AddComponent<MeshRenderer>();
        }

        // Long enough for the runtime to finish compiling the hot paths.
        var warmup = Stopwatch.StartNew();
        while (warmup.ElapsedMilliseconds < WarmupMilliseconds) game.RunFrames(100);
        var times = new double[MeasuredFrames];
        var clock = new Stopwatch();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            clock.Restart();
            game.Frame();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);

        var (perFrame, perStep) = game.Runtime.DispatchCounts;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {label,-38} median {times[MeasuredFrames / 2],7:0.000} ms   p95 {times[MeasuredFrames * 95 / 100],7:0.000} ms   (per frame {perFrame}, per step {perStep})"));
    }
}
