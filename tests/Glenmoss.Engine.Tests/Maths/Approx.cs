using System.Numerics;

namespace Glenmoss.Engine.Tests.Maths;

/// <summary>Comparisons with a tolerance, with messages that show both values.</summary>
internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Same rotation within a fraction of a degree, judged by where the three axes go (so q and -q
    /// are the same turn, and the comparison keeps its precision for tiny differences).
    /// </summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 0.01f)
    {
        float apart = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }
            .Max(axis => Vector3.Distance(Vector3.Transform(axis, expected), Vector3.Transform(axis, actual)));
        Assert.True(apart <= degrees * Mathf.Deg2Rad,
            $"expected {Rotations.ToEuler(expected)}, got {Rotations.ToEuler(actual)} ({apart * Mathf.Rad2Deg} degrees apart)");
    }

    /// <summary>Euler triples compared as angles, so 0 and 359.99999 count as equal.</summary>
    public static void Angles(Vector3 expected, Vector3 actual, float degrees = 1e-3f)
        => Assert.True(
            MathF.Abs(Mathf.DeltaAngle(expected.X, actual.X)) <= degrees
            && MathF.Abs(Mathf.DeltaAngle(expected.Y, actual.Y)) <= degrees
            && MathF.Abs(Mathf.DeltaAngle(expected.Z, actual.Z)) <= degrees,
            $"expected {expected}, got {actual}");
}
