namespace Glenmoss.Engine;

/// <summary>How the world is solved.</summary>
public enum PhysicsMode
{
    /// <summary>
    /// Jitter's deterministic solver, on several threads once a scene has many bodies: the same
    /// scene and inputs give bit-identical results whatever the thread count. The game's mode.
    /// </summary>
    Deterministic,
    /// <summary>Jitter's regular solver on one thread: repeatable too, slower for big scenes.</summary>
    SingleThreaded,
    /// <summary>The regular solver on several threads: fastest, but runs may differ.</summary>
    Fastest,
}
