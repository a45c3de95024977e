using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Glenmoss.Engine;

/// <summary>
/// Lays a body's colliders out: sizes the shapes from world scale, places them around the mass
/// centre (so a collider set off the object's origin does not topple it), keeps the mass as set
/// and takes the inertia from the solid shapes. Shapes are resized in place where possible, so
/// contacts survive a growing collider.
/// </summary>
internal static class BodyLayout
{
    public static void Apply(PhysicsWorld world, PhysicsBody body)
    {
        body.LayoutDirty = false;
        bool filterChanged = false;
        foreach (var s in body.Shapes) filterChanged |= Measure(s, body);

        var com = body.Rigidbody == null ? Vector3.Zero : MassCentre(body);
        var changed = new List<RigidBodyShape>();
        foreach (var s in body.Shapes) Place(body, s, s.LocalPosition - com, changed);

        MeasureExtent(body);
        ApplyMaterial(body);
        if (body.Rigidbody != null) ApplyMass(body, body.Rigidbody.Mass);

        if (!body.Built) FirstPose(body, com);
        else if (com != body.CenterOfMass)
            body.Jitter.Position = body.Jitter.Position + Vector3.Transform(com - body.CenterOfMass, body.Jitter.Orientation);
        body.CenterOfMass = com;

        foreach (var proxy in changed) world.Jitter.DynamicTree.Update(proxy);
        // A shape that turned into a trigger, or changed layer, must not keep its old contacts.
        if (filterChanged) body.Jitter.ClearContactCache();
    }

    /// <summary>Reads the collider's geometry; true when what the filters see has changed.</summary>
    private static bool Measure(ColliderShape s, PhysicsBody body)
    {
        var c = s.Collider;
        s.Scale = c.Transform.LossyScale;
        (s.LocalPosition, s.LocalRotation) = LocalPose(c, body.Owner.Transform);
        if (s.Primitive == null) s.Primitive = c.CreatePrimitive(s, s.Scale);
        else c.ResizePrimitive(s.Primitive, s.Scale);
        s.Primitive.CalculateMassInertia(out _, out _, out s.Volume);
        bool changed = s.IsTrigger != c.IsTrigger || s.Layer != c.GameObject.Layer;
        s.IsTrigger = c.IsTrigger;
        s.Layer = c.GameObject.Layer;
        return changed;
    }

    /// <summary>
    /// The collider's centre and turn in the owner's frame (owner scale applied, owner pose not),
    /// from local values only, so the result does not drift while the owner moves.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) LocalPose(Collider c, Transform owner)
    {
        var p = c.Center;
        var q = c.AxisRotation;
        for (var t = c.Transform; t != owner && t != null; t = t.Parent)
        {
            p = t.LocalPosition + Vector3.Transform(t.LocalScale * p, t.LocalRotation);
            q = t.LocalRotation * q;
        }
        return (owner.LossyScale * p, Quaternion.Normalize(q));
    }

    private static Vector3 MassCentre(PhysicsBody body)
    {
        Vector3 sum = Vector3.Zero;
        float volume = 0f;
        ColliderShape? only = null;
        int solids = 0;
        foreach (var s in body.Shapes)
        {
            if (!s.Solid) continue;
            solids++;
            only = s;
            sum += s.LocalPosition * s.Volume;
            volume += s.Volume;
        }
        if (solids == 1) return only!.LocalPosition; // exact, so a centred ball needs no wrapper
        return volume > 0f ? sum / volume : Vector3.Zero;
    }

    private static void Place(PhysicsBody body, ColliderShape s, Vector3 offset, List<RigidBodyShape> changed)
    {
        bool wrap = offset != Vector3.Zero || s.LocalRotation != Quaternion.Identity;
        RigidBodyShape wanted;
        if (wrap && s.Proxy is GameTransformedShape wrapper && wrapper.OriginalShape == s.Primitive)
        {
            wrapper.Translation = offset;
            wrapper.Transformation = JMatrix.CreateFromQuaternion(s.LocalRotation);
            wanted = wrapper;
        }
        else wanted = wrap ? new GameTransformedShape(s, s.Primitive!, offset, s.LocalRotation) : s.Primitive!;

        if (wanted == s.Proxy)
        {
            changed.Add(wanted);
            return;
        }
        if (s.Proxy != null) body.Jitter.RemoveShape(s.Proxy, MassInertiaUpdateMode.Preserve);
        body.Jitter.AddShape(wanted, MassInertiaUpdateMode.Preserve);
        s.Proxy = wanted;
    }

    private static void MeasureExtent(PhysicsBody body)
    {
        float reach = 0f, thickness = float.PositiveInfinity;
        foreach (var s in body.Shapes)
        {
            if (!s.Solid || s.Proxy == null) continue;
            s.Proxy.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            reach = MathF.Max(reach, MathF.Max(((Vector3)box.Min).Length(), ((Vector3)box.Max).Length()));
            s.Primitive!.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var own);
            Vector3 size = (Vector3)own.Max - (Vector3)own.Min;
            thickness = MathF.Min(thickness, 0.5f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        }
        body.Reach = reach;
        body.Thickness = thickness;
    }

    private static void ApplyMaterial(PhysicsBody body)
    {
        float friction = 0f, bounce = 0f;
        bool any = false;
        foreach (var s in body.Shapes)
        {
            if (!s.Solid) continue;
            any = true;
            friction = MathF.Max(friction, s.Collider.Friction);
            bounce = MathF.Max(bounce, s.Collider.Bounciness);
        }
        body.Jitter.Friction = any ? friction : Collider.DefaultFriction;
        body.Jitter.Restitution = bounce;
    }

    /// <summary>The mass as set; inertia from the solid shapes about the mass centre, scaled to that mass.</summary>
    private static void ApplyMass(PhysicsBody body, float mass)
    {
        var inertia = JSymmetricMatrix.Zero;
        float volume = 0f;
        foreach (var s in body.Shapes)
        {
            if (!s.Solid || s.Proxy == null) continue;
            s.Proxy.CalculateMassInertia(out var shapeInertia, out _, out float shapeVolume);
            inertia += shapeInertia;
            volume += shapeVolume;
        }
        inertia = volume > 0f ? inertia * (mass / volume) : JSymmetricMatrix.Identity * mass;
        // A collider grown from almost nothing has almost no inertia; keep the solver sane with a floor
        // (a point mass one centimetre out).
        float floor = mass * 1e-4f;
        inertia = new JSymmetricMatrix(
            MathF.Max(inertia.M11, floor), inertia.M12, inertia.M13,
            MathF.Max(inertia.M22, floor), inertia.M23,
            MathF.Max(inertia.M33, floor));
        body.Jitter.SetMassInertia(inertia, mass, false);
    }

    private static void FirstPose(PhysicsBody body, Vector3 com)
    {
        var t = body.Owner.Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        body.CenterOfMass = com;
        body.Jitter.Position = body.BodyPositionFor(pos, rot);
        body.Jitter.Orientation = rot;
        body.SeenPosition = pos;
        body.SeenRotation = rot;
        body.WrittenBodyPosition = body.Jitter.Position;
        body.WrittenBodyRotation = body.Jitter.Orientation;
        if (body.Rigidbody is { IsKinematic: false } rb)
        {
            body.Jitter.Velocity = rb.PendingVelocity;
            body.Jitter.AngularVelocity = rb.PendingAngularVelocity;
        }
        body.Built = true;
    }
}
