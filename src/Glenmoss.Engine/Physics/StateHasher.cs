/*
 * Hash feeds each body's id, pose and velocities through the Mix overloads, which all end in the
 * byte-wise one; Fold chains such digests into a running trace. List order affects the result, so
 * equal digests need the bodies in the same order.
 */
using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>A 64-bit FNV-1a digest of every body's pose and velocities, in body order.</summary>
internal static class StateHasher
{
    public static ulong Hash(List<PhysicsBody> bodies)
    {
        ulong h = 14695981039346656037UL;
        foreach (var body in bodies)
        {
            var j = body.Jitter;
            Mix(ref h, (uint)body.Id);
            Mix(ref h, j.Position);
            Quaternion q = j.Orientation;
            Mix(ref h, new Vector3(q.X, q.Y, q.Z));
            Mix(ref h, q.W);
            Mix(ref h, j.Velocity);
            Mix(ref h, j.AngularVelocity);
        }
        return h;
    }

    /// <summary>Chains one digest onto another (order matters).</summary>
    public static ulong Fold(ulong trace, ulong step)
    {
        // Zero marks a trace not yet begun, so it starts from the FNV offset basis.
        ulong h = trace == 0 ? 14695981039346656037UL : trace;
        Mix(ref h, (uint)step);
        Mix(ref h, (uint)(step >> 32));
        return h;
    }

    private static void Mix(ref ulong h, Vector3 v)
    {
        Mix(ref h, v.X);
        Mix(ref h, v.Y);
        Mix(ref h, v.Z);
    }

    /// <summary>
    /// Raw bits are hashed, so the smallest float difference counts, even 0 against -0.
    /// </summary>
    private static void Mix(ref ulong h, float f) => Mix(ref h, BitConverter.SingleToUInt32Bits(f));

    private static void Mix(ref ulong h, uint bits)
    {
        // Low byte first, by shifts, so the result doesn't depend on the machine's byte order.
        for (int i = 0; i < 4; i++)
        {
            h ^= (bits >> (8 * i)) & 0xFF;
            h *= 1099511628211UL;
        }
    }
}
