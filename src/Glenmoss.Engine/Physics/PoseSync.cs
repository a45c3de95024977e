using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// Keeps bodies and transforms in step. Before a step: a dynamic body whose transform was set by
/// code is teleported there; kinematic bodies and moved scenery are driven to their transforms;
/// gravity and drag act. After a step: the angular speed limit, and the new poses written back
/// to the transforms of dynamic bodies.
/// </summary>
internal static class PoseSync
{
    /// <summary>Notices scale or offset changes of colliders since their body was laid out.</summary>
    public static void CheckGeometry(PhysicsBody body)
    {
        foreach (var s in body.Shapes)
        {
            var c = s.Collider;
            if (c.Transform.LossyScale != s.Scale) { body.LayoutDirty = true; return; }
            if (c.Transform == body.Owner.Transform) continue;
            var (p, q) = BodyLayout.LocalPose(c, body.Owner.Transform);
            if (p != s.LocalPosition || q != s.LocalRotation) { body.LayoutDirty = true; return; }
        }
    }

    /// <summary>Returns true for a dynamic body (the caller counts them to choose threading).</summary>
    public static bool BeforeStep(PhysicsBody body, Vector3 gravity, float dt, Log log)
    {
        var t = body.Owner.Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        if (!PhysicsChecks.IsFinite(pos) || !PhysicsChecks.IsFinite(rot))
        {
            if (!body.WarnedNonFinite) log.Warning($"'{body.Owner.Name}' has a non-finite position or rotation; its body stays where it was.");
            body.WarnedNonFinite = true;
            return body.IsDynamic;
        }

        bool moved = pos != body.SeenPosition || rot != body.SeenRotation;
        body.SeenPosition = pos;
        body.SeenRotation = rot;

        if (body.IsDynamic)
        {
            if (moved)
            {
                body.Jitter.Position = body.BodyPositionFor(pos, rot);
                body.Jitter.Orientation = rot;
            }
            ApplyGravityAndDrag(body, gravity, dt);
            Remember(body);
            ContinuousDetection.ForDynamic(body, (body.StepVelocity.Length() + body.StepAngularVelocity.Length() * body.Reach) * dt);
            return true;
        }

        if (body.IsStaticScenery && !body.Driven)
        {
            if (!moved) return false;
            KinematicDrive.StartDriving(body);
        }
        KinematicDrive.Drive(body, pos, rot, dt);
        Remember(body);
        return false;
    }

    private static void Remember(PhysicsBody body)
    {
        body.StepVelocity = body.Jitter.Velocity;
        body.StepAngularVelocity = body.Jitter.AngularVelocity;
    }

    /// <summary>
    /// Gravity, then drag, before the solver, as game engines integrate: v ← (v + g·dt) / (1 + drag·dt),
    /// so a body in free flight moves by the dragged velocity of the same step.
    /// </summary>
    private static void ApplyGravityAndDrag(PhysicsBody body, Vector3 gravity, float dt)
    {
        var rb = body.Rigidbody!;
        var jitter = body.Jitter;
        if (rb.UseGravity || rb.Drag > 0f)
        {
            Vector3 v = jitter.Velocity;
            if (rb.UseGravity) v += gravity * dt;
            if (rb.Drag > 0f) v *= 1f / (1f + rb.Drag * dt);
            jitter.Velocity = v;
        }
        if (rb.AngularDrag > 0f) jitter.AngularVelocity = (Vector3)jitter.AngularVelocity * (1f / (1f + rb.AngularDrag * dt));
    }

    public static void AfterStep(PhysicsBody body)
    {
        if (!body.IsDynamic) return;
        var rb = body.Rigidbody!;
        var jitter = body.Jitter;

        Vector3 w = jitter.AngularVelocity;
        float speed = w.Length();
        if (speed > rb.MaxAngularVelocity) jitter.AngularVelocity = w * (rb.MaxAngularVelocity / speed);

        Vector3 bodyPos = jitter.Position;
        Quaternion bodyRot = jitter.Orientation;
        if (bodyPos == body.WrittenBodyPosition && bodyRot == body.WrittenBodyRotation) return;
        body.WrittenBodyPosition = bodyPos;
        body.WrittenBodyRotation = bodyRot;

        var t = body.Owner.Transform;
        t.Position = bodyPos - Vector3.Transform(body.CenterOfMass, bodyRot);
        t.Rotation = bodyRot;
        body.SeenPosition = t.Position;
        body.SeenRotation = t.Rotation;
    }
}
