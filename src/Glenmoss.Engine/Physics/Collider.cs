using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Glenmoss.Engine;

/// <summary>
/// Base of the colliders. A collider belongs to the nearest rigid body on its object or above it;
/// without one it is static scenery. Sizes follow the object's world scale.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;
    private bool _isTrigger;
    private Vector3 _center;
    private float _friction = DefaultFriction;
    private float _bounciness;

    /// <summary>Friction of a collider nobody has set: dry wood on wood.</summary>
    public const float DefaultFriction = 0.4f;

    [RuntimeState] internal PhysicsWorld? AttachedWorld;
    [RuntimeState] internal int PhysicsId;
    [RuntimeState] internal ColliderShape? Shape;

    public bool Enabled
    {
        get => _enabled;
        set { if (_enabled == value) return; _enabled = value; AttachedWorld?.MembershipChanged(); }
    }

    /// <summary>A trigger is a volume that reports what enters it and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger == value) return; _isTrigger = value; GeometryChanged(); }
    }

    /// <summary>Offset of the shape from the object's origin, in the object's local (scaled) space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { PhysicsChecks.Finite(value, nameof(Center)); _center = value; GeometryChanged(); }
    }

    /// <summary>
    /// Friction of this collider's surface (0 = ice). Two touching bodies use the larger of their
    /// values; a body made of several colliders uses the largest of its colliders.
    /// </summary>
    public float Friction
    {
        get => _friction;
        set { PhysicsChecks.NonNegative(value, nameof(Friction)); _friction = value; GeometryChanged(); }
    }

    /// <summary>Bounciness from 0 (no bounce) to 1; combined like <see cref="Friction"/>.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            if (!(value >= 0f && value <= 1f)) throw new ArgumentOutOfRangeException(nameof(Bounciness), value, "Bounciness runs from 0 to 1.");
            _bounciness = value;
            GeometryChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody => Shape?.Body.Rigidbody ?? FindRigidbody();

    /// <summary>True when the collider takes part in physics: enabled, on an active live object.</summary>
    internal bool Participates => _enabled && IsActiveAndEnabled;

    internal Rigidbody? FindRigidbody()
    {
        for (var t = GameObject.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb != null) return rb;
        }
        return null;
    }

    private protected void GeometryChanged()
    {
        if (Shape != null) Shape.Body.LayoutDirty = true;
    }

    /// <summary>The shape's rotation inside the object (round shapes lie along local y).</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    /// <summary>Makes the Jitter shape for the given world scale.</summary>
    internal abstract RigidBodyShape CreatePrimitive(ColliderShape info, Vector3 scale);

    /// <summary>Resizes an existing Jitter shape in place for the given world scale.</summary>
    internal abstract void ResizePrimitive(RigidBodyShape primitive, Vector3 scale);

    internal override void EngineAttach() => Game.Physics.Register(this);
    internal override void EngineDetach() => AttachedWorld?.Unregister(this);
    internal override void EngineActivationChanged() => AttachedWorld?.MembershipChanged();
}
