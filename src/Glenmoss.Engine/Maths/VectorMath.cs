/*
 * Clamps fractions through Mathf before handing interpolation to System.Numerics, and guards the
 * length divisions that would otherwise turn zero vectors into NaN.
 */
using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>Vector helpers with clamped interpolation.</summary>
public static class VectorMath
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        // Returning the target once it is within reach prevents overshoot and oscillation around
        // it.
        return len <= maxDistance || len == 0f ? target : current + d / len * maxDistance;
    }

    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-12f ? v / len : Vector3.Zero;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;
}
