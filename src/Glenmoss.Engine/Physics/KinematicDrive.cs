using System.Numerics;
using Jitter2.Dynamics;

namespace Glenmoss.Engine;

/// <summary>
/// Moves a kinematic body to its object's pose over one step by giving it the velocities that get
/// it there, never by setting its pose: what it meets is pushed and what rests on it is carried,
/// instead of being tunnelled through. A jump too large to be a motion is a teleport.
/// </summary>
internal static class KinematicDrive
{
    /// <summary>Moves farther than this within one step are teleports (50 m/s at the usual step).</summary>
    public const float TeleportDistance = 1f;
    /// <summary>Turns larger than this within one step are teleports.</summary>
    public const float TeleportAngle = MathF.PI / 2f;

    public static void Drive(PhysicsBody body, Vector3 ownerPosition, Quaternion ownerRotation, float dt)
    {
        var jitter = body.Jitter;
        var targetPosition = body.BodyPositionFor(ownerPosition, ownerRotation);
        Vector3 delta = targetPosition - (Vector3)jitter.Position;
        var (axis, angle) = TurnBetween(jitter.Orientation, ownerRotation);

        if (delta.Length() > TeleportDistance || angle > TeleportAngle)
        {
            jitter.Position = targetPosition;
            jitter.Orientation = ownerRotation;
            jitter.Velocity = Vector3.Zero;
            jitter.AngularVelocity = Vector3.Zero;
            return;
        }
        jitter.Velocity = delta / dt;
        jitter.AngularVelocity = axis * (angle / dt);
        ContinuousDetection.ForDriven(body, delta.Length() + angle * body.Reach);
    }

    /// <summary>The shortest turn taking one orientation to another: unit axis and angle in radians.</summary>
    public static (Vector3 Axis, float Angle) TurnBetween(Quaternion from, Quaternion to)
    {
        var q = to * Quaternion.Conjugate(from);
        if (q.W < 0f) q = Quaternion.Negate(q);
        var v = new Vector3(q.X, q.Y, q.Z);
        float sin = v.Length();
        if (sin < 1e-9f) return (Vector3.Zero, 0f);
        return (v / sin, 2f * MathF.Atan2(sin, q.W));
    }

    /// <summary>Static scenery the code has started to move becomes kinematic for good.</summary>
    public static void StartDriving(PhysicsBody body)
    {
        body.Driven = true;
        body.Jitter.MotionType = MotionType.Kinematic;
    }
}
