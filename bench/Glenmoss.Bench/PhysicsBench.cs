using System.Globalization;
using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Bench;

/// <summary>
/// The same scene (<see cref="PhysicsScene"/>) in raw Jitter2 and through the engine, for 500 and
/// 2,000 acorns, stepped alternately in one process at 1/50 s with the game's settings
/// (deterministic solver, threads from the engine's threshold). The engine's time is its whole
/// frame: behaviours that move the boards, the step, trigger events delivered. Prints the medians,
/// the ratio, and what the engine's frame allocates.
/// </summary>
public static class PhysicsBench
{
    private const int SettleSteps = 150;
    private const int MeasuredSteps = 300;
    private static readonly int[] Counts = [500, 2000];

    public static void Run()
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"physics: median step at 1/50 s, acorns r 0.25 in a box of boards, 20 triggers, 10 moving boards ({Environment.ProcessorCount} cores)"));
        Compare(100, print: false); // warms the JIT and Jitter's threads
        foreach (int n in Counts) Compare(n, print: true);
        Threads();
    }

    /// <summary>Where threads start to pay: raw Jitter2 on one thread, on threads left spinning, and on threads paused between steps.</summary>
    private static void Threads()
    {
        Console.WriteLine("  threads (raw Jitter2, deterministic solver, median ms):   one thread   threads   threads paused between steps");
        foreach (int n in new[] { 50, 100, 200, 300, 500 })
        {
            var scene = new PhysicsScene(n);
            using var one = new RawPhysics(scene, deterministic: true);
            using var spin = new RawPhysics(scene, deterministic: true);
            using var paused = new RawPhysics(scene, deterministic: true) { PauseWorkers = true };
            for (int i = 0; i < SettleSteps; i++) { one.Step(false); spin.Step(true); paused.Step(true); }
            var times = new double[3][];
            for (int k = 0; k < 3; k++) times[k] = new double[MeasuredSteps];
            for (int i = 0; i < MeasuredSteps; i++)
            {
                times[0][i] = RawStep(one, false);
                times[1][i] = RawStep(spin, true);
                // What the game does between steps: a frame's other work, here a short sleep.
                Thread.Sleep(1);
                times[2][i] = RawStep(paused, true);
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"    {n,5} acorns {Median(times[0]),32:0.000} {Median(times[1]),9:0.000} {Median(times[2]),12:0.000}"));
        }
    }

    private static void Compare(int acorns, bool print)
    {
        var scene = new PhysicsScene(acorns);
        using var raw = new RawPhysics(scene, deterministic: true);
        using var game = EngineScene(scene);
        var physics = game.Runtime.Physics;
        bool rawThreads = acorns >= physics.MultiThreadThreshold;

        for (int i = 0; i < SettleSteps; i++)
        {
            game.Frame();
            raw.Step(rawThreads);
        }
        var engineTimes = new double[MeasuredSteps];
        var stepTimes = new double[MeasuredSteps];
        var rawTimes = new double[MeasuredSteps];
        long bytes = 0;
        for (int i = 0; i < MeasuredSteps; i++)
        {
            // Alternate who goes first, so neither always runs on a warm cache.
            if (i % 2 == 0) { EngineFrame(game, engineTimes, i, ref bytes); rawTimes[i] = RawStep(raw, rawThreads); }
            else { rawTimes[i] = RawStep(raw, rawThreads); EngineFrame(game, engineTimes, i, ref bytes); }
            stepTimes[i] = physics.LastStepTime.TotalMilliseconds;
        }
        if (!print) return;
        double e = Median(engineTimes), s = Median(stepTimes), r = Median(rawTimes);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {acorns,5} acorns: raw Jitter2 {r,6:0.00} ms   engine frame {e,6:0.00} ms (of which the step {s,5:0.00} ms)   {bytes / MeasuredSteps} bytes a frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio {acorns}: {e / r:0.00}"));
    }

    private static void EngineFrame(HeadlessGame game, double[] times, int i, ref long bytes)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        game.Frame();
        times[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static double RawStep(RawPhysics raw, bool threads)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        raw.Step(threads);
        return System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    private static HeadlessGame EngineScene(PhysicsScene scene)
    {
        var game = new HeadlessGame(frameTime: PhysicsScene.Step, contentRoot: Resources.FindContentRoot());
        game.Runtime.MakeCurrent();
        game.Runtime.Physics.Gravity = new Vector3(0f, PhysicsScene.Gravity, 0f);
        foreach (var (p, size) in PhysicsScene.Walls) Board("Wall", p, size);
        int z = 0;
        foreach (var p in PhysicsScene.Zones())
        {
            var zone = Board($"Zone{z++}", p, PhysicsScene.ZoneSize);
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
            zone.AddComponent<BenchZone>();
        }
        for (int i = 0; i < 10; i++) Board($"Mover{i}", PhysicsScene.MoverOrigin(i), PhysicsScene.MoverSize).AddComponent<BenchSweeper>().Index = i;
        foreach (var p in scene.Acorns)
        {
            var acorn = new GameObject("Acorn") { Tag = "Ball", Layer = 9 };
            acorn.Transform.Position = p;
            var ball = acorn.AddComponent<SphereCollider>();
            ball.Radius = PhysicsScene.AcornRadius;
            ball.Friction = PhysicsScene.Friction;
            var rb = acorn.AddComponent<Rigidbody>();
            rb.Mass = 1f;
            rb.AngularDrag = PhysicsScene.AngularDrag;
        }
        return game;
    }

    private static GameObject Board(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Friction = PhysicsScene.Friction;
        return go;
    }
}

/// <summary>A trigger volume that counts what passes, so events are delivered as in a level.</summary>
internal sealed class BenchZone : Behaviour
{
    public int Inside;
    protected internal override void OnTriggerEnter(Collider other) => Inside++;
    protected internal override void OnTriggerExit(Collider other) => Inside--;
}

/// <summary>A board that code slides back and forth along z through the pile.</summary>
internal sealed class BenchSweeper : Behaviour
{
    public int Index;
    private float _time;

    protected internal override void FixedUpdate()
    {
        _time += PhysicsScene.Step;
        Transform.Position = PhysicsScene.MoverAt(Index, _time);
    }
}
