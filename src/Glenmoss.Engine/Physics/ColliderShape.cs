using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Glenmoss.Engine;

/// <summary>
/// A collider's place inside its body: the Jitter shape (wrapped when it sits off the body's
/// centre or turned), the layer and trigger flag the filters read, and the geometry it was built
/// from, so a change of scale or offset is noticed before the next step.
/// </summary>
internal sealed class ColliderShape
{
    public ColliderShape(Collider collider, PhysicsBody body)
    {
        Collider = collider;
        Body = body;
        Layer = collider.GameObject.Layer;
        IsTrigger = collider.IsTrigger;
    }

    public Collider Collider { get; }
    public PhysicsBody Body { get; }
    public int Id => Collider.PhysicsId;

    // Read by the broad-phase filter, possibly from worker threads: plain fields, written only between steps.
    public int Layer;
    public bool IsTrigger;

    /// <summary>The sized shape (a box, sphere, capsule or cylinder).</summary>
    public RigidBodyShape? Primitive;
    /// <summary>What the body holds: the primitive itself, or a wrapper placing it.</summary>
    public RigidBodyShape? Proxy;

    /// <summary>The collider object's world scale when last laid out.</summary>
    public Vector3 Scale;
    /// <summary>The shape's pose in the body owner's frame (before centring on the mass centre).</summary>
    public Vector3 LocalPosition;
    public Quaternion LocalRotation = Quaternion.Identity;
    /// <summary>Volume of the primitive: its share of the body's mass.</summary>
    public float Volume;

    public bool Solid => !IsTrigger;
}

/// <summary>Jitter shapes that remember which collider they stand for (the filters and queries read it).</summary>
internal interface IColliderShape
{
    ColliderShape Info { get; }
}

internal sealed class GameBoxShape(ColliderShape info, Vector3 size) : BoxShape(size), IColliderShape
{
    public ColliderShape Info => info;
}

internal sealed class GameSphereShape(ColliderShape info, float radius) : SphereShape(radius), IColliderShape
{
    public ColliderShape Info => info;
}

internal sealed class GameCapsuleShape(ColliderShape info, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public ColliderShape Info => info;
}

internal sealed class GameCylinderShape(ColliderShape info, float height, float radius) : CylinderShape(height, radius), IColliderShape
{
    public ColliderShape Info => info;
}

internal sealed class GameTransformedShape(ColliderShape info, RigidBodyShape shape, Vector3 translation, Quaternion rotation)
    : TransformedShape(shape, translation, Jitter2.LinearMath.JMatrix.CreateFromQuaternion(rotation)), IColliderShape
{
    public ColliderShape Info => info;
}
