using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Glenmoss.Engine;

/// <summary>
/// One Jitter body: a rigid body's (with the colliders below it), or the static body of one
/// scenery object's colliders. The Jitter body's origin is the mass centre; <see cref="CenterOfMass"/>
/// is where that lies in the owner's frame.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly PhysicsWorld _world;

    public PhysicsBody(PhysicsWorld world, int id, GameObject owner, Rigidbody? rigidbody)
    {
        _world = world;
        Id = id;
        Owner = owner;
        Rigidbody = rigidbody;
        Jitter = world.Jitter.CreateRigidBody();
        Jitter.Tag = this;
        Jitter.Damping = (0f, 0f); // drag is applied by the engine's own law
        Jitter.AffectedByGravity = false; // gravity too, so it acts from a body's first step
        Jitter.MotionType = rigidbody == null ? MotionType.Static : rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (rigidbody != null) Jitter.BeginCollide += world.Collisions.OnBeginCollide;
    }

    public int Id { get; }
    public GameObject Owner { get; }
    public Rigidbody? Rigidbody { get; }
    public RigidBody Jitter { get; }
    public List<ColliderShape> Shapes { get; } = new();

    public bool LayoutDirty = true;
    public bool Built;
    public bool Removed;
    /// <summary>Static scenery that code has moved: from then on a kinematic body driven by velocity.</summary>
    public bool Driven;
    public Vector3 CenterOfMass;
    /// <summary>Farthest point of the solid shapes from the mass centre.</summary>
    public float Reach;
    /// <summary>Half the thinnest extent of the solid shapes: how far a step may move before it could pass through.</summary>
    public float Thickness = float.PositiveInfinity;
    /// <summary>The owner's world pose the body last agreed with (written back, built or driven to).</summary>
    public Vector3 SeenPosition;
    public Quaternion SeenRotation = Quaternion.Identity;
    /// <summary>The Jitter pose after the last write-back, to skip writing a body that did not move.</summary>
    public Vector3 WrittenBodyPosition;
    public Quaternion WrittenBodyRotation;
    public bool WarnedNonFinite;
    /// <summary>Velocities as the step began: what collision events report (Jitter's own may already be resolved).</summary>
    public Vector3 StepVelocity;
    public Vector3 StepAngularVelocity;

    public bool IsDynamic => Rigidbody is { IsKinematic: false };
    public bool IsStaticScenery => Rigidbody == null;

    public Vector3 Velocity
    {
        get => Jitter.Velocity;
        set => Jitter.Velocity = value;
    }

    public Vector3 AngularVelocity
    {
        get => Jitter.AngularVelocity;
        set => Jitter.AngularVelocity = value;
    }

    /// <summary>The Jitter pose for an owner pose.</summary>
    public Vector3 BodyPositionFor(Vector3 ownerPosition, Quaternion ownerRotation)
        => ownerPosition + Vector3.Transform(CenterOfMass, ownerRotation);

    /// <summary>The rigid body switched between kinematic and dynamic.</summary>
    public void MotionChanged()
    {
        if (Rigidbody == null) return;
        Jitter.MotionType = Rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // A body let go starts at rest, not with the speed it was being driven at.
        Jitter.Velocity = Vector3.Zero;
        Jitter.AngularVelocity = Vector3.Zero;
        if (!Rigidbody.IsKinematic)
        {
            SeenPosition = Owner.Transform.Position;
            SeenRotation = Owner.Transform.Rotation;
        }
        LayoutDirty = true;
    }

    /// <summary>Takes the body out of the world; its colliders lose their shapes.</summary>
    public void Remove()
    {
        foreach (var s in Shapes) s.Collider.Shape = null;
        Shapes.Clear();
        if (Rigidbody != null)
        {
            if (Built && IsDynamic) Rigidbody.KeepVelocities(Jitter.Velocity, Jitter.AngularVelocity);
            Rigidbody.Body = null;
        }
        _world.Jitter.Remove(Jitter);
        Removed = true;
    }

    public override string ToString() => $"PhysicsBody#{Id}({Owner.Name})";
}
