namespace Glenmoss.Engine;

/// <summary>
/// Jitter finds contacts at the start of a step, so a body that moves far in one step sinks into
/// what it meets (a fast prop into the acorn it pushes) or passes a thin board. Continuous
/// detection prevents that but costs; it is switched on only for the steps in which a body moves
/// that far.
/// </summary>
internal static class ContinuousDetection
{
    /// <summary>A prop driven by code whose surface moves more than this in a step would sink into what it pushes.</summary>
    public const float PushTravel = 0.05f;

    /// <summary>A prop moved by code: it must not sink into the acorns it pushes.</summary>
    public static void ForDriven(PhysicsBody body, float travel) => Set(body, travel > PushTravel);

    /// <summary>A dynamic body: it must not pass through what it hits.</summary>
    public static void ForDynamic(PhysicsBody body, float travel) => Set(body, travel > 0.5f * body.Thickness);

    private static void Set(PhysicsBody body, bool wanted)
    {
        if (body.Jitter.EnableCcd != wanted) body.Jitter.EnableCcd = wanted;
    }
}
