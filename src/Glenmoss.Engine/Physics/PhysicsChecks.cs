using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>Argument checks shared by the physics components (scene files report them with their path).</summary>
internal static class PhysicsChecks
{
    /// <summary>Smallest extent a shape is given, so a zero scale or size never reaches the solver.</summary>
    public const float MinExtent = 1e-5f;

    public static void Finite(float value, string name)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number.");
    }

    public static void Finite(Vector3 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be finite.");
    }

    public static void NonNegative(float value, string name)
    {
        if (!(value >= 0f) || float.IsPositiveInfinity(value))
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be zero or more.");
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    public static float Extent(float value) => MathF.Max(MathF.Abs(value), MinExtent);
}
