using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// Euler angles are degrees applied z first, then x, then y (q = Ry * Rx * Rz); reading them back
/// gives each component in [0, 360).
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathf.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathf.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathf.Deg2Rad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        // Elements of the column-vector rotation matrix R = Ry Rx Rz.
        double r00 = 1 - 2 * (y * y + z * z), r02 = 2 * (x * z + w * y);
        double r10 = 2 * (x * y + w * z), r11 = 1 - 2 * (x * x + z * z), r12 = 2 * (y * z - w * x);
        double r20 = 2 * (x * z - w * y), r22 = 1 - 2 * (x * x + y * y);
        double cosX = Math.Sqrt(r10 * r10 + r11 * r11);
        double ex, ey, ez;
        if (cosX < 1e-5)
        {
            // Looking straight up or down: y and z turn about the same axis; fold it all into y.
            ex = Math.CopySign(Math.PI / 2, -r12);
            ey = Math.Atan2(-r20, r00);
            ez = 0;
        }
        else
        {
            ex = Math.Atan2(-r12, cosX);
            ey = Math.Atan2(r02, r22);
            // z from what is left once y and x are undone, so the three angles always rebuild this
            // rotation (close to straight up, y alone is imprecise and z makes up for it).
            double sx = Math.Sin(ex), cx = Math.Cos(ex), sy = Math.Sin(ey), cy = Math.Cos(ey);
            ez = Math.Atan2(cx * r10 + sx * (sy * r00 + cy * r20), cy * r00 - sy * r20);
        }
        return new Vector3(Clean(Deg(ex)), Clean(Deg(ey)), Clean(Deg(ez)));
    }

    private static float Deg(double radians) => (float)(radians * (180.0 / Math.PI));

    // Snaps float noise such as 359.99997 or -0.00001 to 0 so read-back angles stay in [0, 360).
    private static float Clean(float degrees)
    {
        float a = Mathf.WrapAngle(degrees);
        return a > 359.9995f || a < 0.0005f ? 0f : a;
    }

    /// <summary>Local +z onto forward, local +y as close to up as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
        {
            // Up is parallel to forward: pick any perpendicular right.
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
        => Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);

    /// <summary>Spherical interpolation the short way, fraction clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f) b = Quaternion.Negate(b);
        return Quaternion.Normalize(Quaternion.Slerp(a, b, Mathf.Clamp01(t)));
    }

    /// <summary>Angle in degrees between two orientations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float d = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(d) * Mathf.Rad2Deg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        return angle <= maxDegrees || angle == 0f ? to : Slerp(from, to, maxDegrees / angle);
    }
}
