using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>The runtime's physics. (Seam: the physics layer fills this in.)</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>One fixed step: integrate bodies. Called after every behaviour's FixedUpdate.</summary>
    internal void Step(float dt) { _ = _runtime; _ = dt; }

    /// <summary>After the step: trigger and collision events to behaviours.</summary>
    internal void DeliverEvents() { }

    /// <summary>Forget everything (runtime disposed).</summary>
    internal void Dispose() { }
}
