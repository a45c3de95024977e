namespace Glenmoss.Game;

/// <summary>The pulley's speed and pitch rules, from the loads of its two plates.</summary>
internal static class PulleyMotion
{
    /// <summary>Pitch of the running sound while the loads are equal.</summary>
    public const float EqualLoadPitch = 1.02f;

    /// <summary>
    /// The speed factor: the other load when one plate is empty (0 when both are), else the
    /// heavier load over the lighter.
    /// </summary>
    public static float SpeedFactor(float wA, float wB)
    {
        if (wA == 0f) return wB;
        if (wB == 0f) return wA;
        return MathF.Max(wA, wB) / MathF.Min(wA, wB);
    }

    /// <summary>Pitch of the running sound when one side is heavier.</summary>
    public static float Pitch(float speedFactor) => speedFactor / 50f + 1f;
}
