/*
 * Builds one crowded scene several times and compares the hash of its final physics state. Each
 * test calls Run, which sets the mode and thread threshold before any body exists, adds walls, a
 * moving plank, a trigger that pushes upward and the acorns, then steps 150 times and returns the
 * hash. Runs share nothing, as each has its own scene and seed.
 */
using System.Numerics;

namespace Glenmoss.Engine.Tests.Physics;

/// <summary>The same scene, inputs and seed give bit-identical physics.</summary>
public sealed class DeterminismTests
{
    [Theory]
    [InlineData(PhysicsMode.Deterministic, 40)]
    [InlineData(PhysicsMode.Deterministic, 150)] // enough bodies to step on several threads
    [InlineData(PhysicsMode.SingleThreaded, 40)]
    public void Two_runs_of_the_same_scene_end_with_the_same_state_hash(PhysicsMode mode, int acorns)
    {
        ulong first = Run(mode, acorns, seed: 7);
        ulong second = Run(mode, acorns, seed: 7);
        Assert.Equal(first, second);
        // Guards against a hash that ignores the bodies: another seed must change it.
        Assert.NotEqual(first, Run(mode, acorns, seed: 8));
    }

    [Fact]
    public void The_deterministic_mode_gives_the_same_result_on_one_thread_and_on_many()
    {
        // A threshold of 1 lets 150 acorns use several threads, while int.MaxValue keeps the same
        // load on one.
        ulong many = Run(PhysicsMode.Deterministic, 150, seed: 3, threadThreshold: 1);
        ulong one = Run(PhysicsMode.Deterministic, 150, seed: 3, threadThreshold: int.MaxValue);
        Assert.Equal(one, many);
    }

    /// <summary>Acorns dropped at seeded places into a box with a moving plank and a fan-like trigger.</summary>
    private static ulong Run(PhysicsMode mode, int acorns, int seed, int threadThreshold = 64)
    {
        using var scene = new PhysicsScene(seed);
        scene.Physics.Mode = mode;
        scene.Physics.MultiThreadThreshold = threadThreshold;
        scene.Floor(size: 8f);
        // The zero coordinate selects the long side: (-4, 0) gives a wall 0.2 thick in x and 8
        // long in z.
        foreach (var (x, z) in new[] { (-4f, 0f), (4f, 0f), (0f, -4f), (0f, 4f) })
            scene.Box("Wall", new Vector3(x, 2, z), new Vector3(x == 0 ? 8 : 0.2f, 4, z == 0 ? 8 : 0.2f));
        var plank = scene.Box("Plank", new Vector3(-3, 0.3f, 0), new Vector3(0.3f, 0.6f, 6f));
        plank.AddComponent<Mover>().Velocity = new Vector3(1.5f, 0, 0);
        scene.Box("Fan", new Vector3(2, 1, 2), new Vector3(2, 2, 2), trigger: true).AddComponent<Blower>();

        // Positions come from the scene's seeded generator, so the order of these draws is part of
        // the result.
        var random = scene.Runtime.Random;
        for (int i = 0; i < acorns; i++)
            scene.Ball($"Acorn{i}", new Vector3(random.Range(-3.5f, 3.5f), 0.5f + i * 0.06f, random.Range(-3.5f, 3.5f)));
        scene.Run(150);
        return scene.Physics.StateHash();
    }

    private sealed class Blower : Behaviour
    {
        protected internal override void OnTriggerStay(Collider other)
            => other.AttachedRigidbody?.AddVelocityChange(new Vector3(0, 0.4f, 0));
    }
}
