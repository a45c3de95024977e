using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// Sizes of the shapes with a long axis (capsule, cylinder): the radius follows the larger scale
/// across the axis, the height the scale along it.
/// </summary>
internal static class RoundColliderAxis
{
    public static void Check(int direction)
    {
        if (direction is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(direction), direction, "Direction is 0 (x), 1 (y) or 2 (z).");
    }

    public static (float Radius, float Height) Scaled(int direction, float radius, float height, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float along = direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        float across = direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        return (PhysicsChecks.Extent(radius * across), PhysicsChecks.Extent(height * along));
    }

    /// <summary>Jitter's round shapes lie along y; this turns y onto the chosen axis.</summary>
    public static Quaternion Rotation(int direction) => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}
