using System.Globalization;
using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Bench;

/// <summary>
/// Median physics step for 100, 500 and 2,000 acorns (spheres of radius 0.25) poured into a box of
/// static boards, with 20 trigger volumes and 10 boards moved by code, at 1/50 s: in the game's
/// deterministic mode, in the fastest (not repeatable) mode and on a single thread.
/// </summary>
public static class PhysicsBench
{
    private const int SettleSteps = 150;
    private const int MeasuredSteps = 300;
    private static readonly int[] Counts = [100, 500, 2000];
    private static readonly (string Label, PhysicsMode Mode)[] Modes =
    [
        ("deterministic (game)", PhysicsMode.Deterministic),
        ("fastest", PhysicsMode.Fastest),
        ("single thread", PhysicsMode.SingleThreaded),
    ];

    public static void Run()
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"physics: median step at 1/50 s, acorns r 0.25 in a box of boards, 20 triggers, 10 moving boards ({Environment.ProcessorCount} cores)"));
        Console.WriteLine($"  {"acorns",-8}{string.Concat(Modes.Select(m => $"{m.Label,24}"))}");
        Measure(100, PhysicsMode.Deterministic); // warms the JIT and Jitter's threads
        foreach (int n in Counts)
        {
            var cells = Modes.Select(m => string.Create(CultureInfo.InvariantCulture, $"{Measure(n, m.Mode),21:0.00} ms"));
            Console.WriteLine($"  {n,-8}{string.Concat(cells)}");
        }
    }

    private static double Measure(int acorns, PhysicsMode mode)
    {
        using var game = new HeadlessGame(frameTime: 1f / 50f, contentRoot: Resources.FindContentRoot());
        game.Runtime.Physics.Mode = mode;
        BuildBox();
        for (int i = 0; i < 20; i++)
        {
            var zone = Board($"Zone{i}", new Vector3(-5f + (i % 5) * 2.5f, 0.6f, -4f + (i / 5) * 2.5f), new Vector3(1f, 1f, 1f));
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
            zone.AddComponent<BenchZone>();
        }
        for (int i = 0; i < 10; i++)
        {
            var board = Board($"Mover{i}", new Vector3(-4.5f + i, 0.4f, 0f), new Vector3(0.2f, 0.8f, 3f));
            board.AddComponent<BenchSweeper>().Phase = i * 0.6f;
        }
        var random = game.Runtime.Random;
        for (int i = 0; i < acorns; i++)
        {
            var acorn = new GameObject("Acorn") { Tag = "Ball", Layer = 9 };
            acorn.Transform.Position = new Vector3(random.Range(-6.5f, 6.5f), 0.4f + (i / 400) * 0.55f + random.Range(0f, 0.3f), random.Range(-6.5f, 6.5f));
            acorn.AddComponent<SphereCollider>().Radius = 0.25f;
            acorn.AddComponent<Rigidbody>();
        }

        game.RunFrames(SettleSteps);
        var times = new double[MeasuredSteps];
        for (int i = 0; i < MeasuredSteps; i++)
        {
            game.Frame();
            times[i] = game.Runtime.Physics.LastStepTime.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[MeasuredSteps / 2];
    }

    /// <summary>A 14 × 14 floor with walls 3 high.</summary>
    private static void BuildBox()
    {
        Board("Floor", new Vector3(0, -0.25f, 0), new Vector3(14f, 0.5f, 14f));
        Board("WallW", new Vector3(-7.1f, 1.5f, 0), new Vector3(0.2f, 3f, 14f));
        Board("WallE", new Vector3(7.1f, 1.5f, 0), new Vector3(0.2f, 3f, 14f));
        Board("WallS", new Vector3(0, 1.5f, -7.1f), new Vector3(14f, 3f, 0.2f));
        Board("WallN", new Vector3(0, 1.5f, 7.1f), new Vector3(14f, 3f, 0.2f));
    }

    private static GameObject Board(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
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
    public float Phase;
    private Vector3 _origin;

    protected internal override void Start() => _origin = Transform.Position;

    protected internal override void FixedUpdate()
        => Transform.Position = _origin + new Vector3(0, 0, 2.5f * MathF.Sin(Game.Time.Now + Phase));
}
