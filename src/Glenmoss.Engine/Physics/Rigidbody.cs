using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// A body moved by physics. Its colliders are those on its object and below it (down to the next
/// rigid body). The physics pose drives a dynamic body's transform; code that sets the transform
/// teleports it. A kinematic body follows its transform and pushes what it meets.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>The lightest mass a body is given, so a zero or negative mass never reaches the solver.</summary>
    public const float MinMass = 1e-6f;

    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _maxAngularVelocity = 7f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    [RuntimeState] internal PhysicsWorld? AttachedWorld;
    [RuntimeState] internal PhysicsBody? Body;

    /// <summary>Mass in kilograms, kept as set whatever the colliders' sizes.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            PhysicsChecks.Finite(value, nameof(Mass));
            _mass = MathF.Max(value, MinMass);
            if (Body != null) Body.LayoutDirty = true;
        }
    }

    /// <summary>Linear drag: every step the velocity is multiplied by 1 / (1 + drag × step).</summary>
    public float Drag
    {
        get => _drag;
        set { PhysicsChecks.NonNegative(value, nameof(Drag)); _drag = value; }
    }

    /// <summary>Angular drag, the same law as <see cref="Drag"/> for the angular velocity.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { PhysicsChecks.NonNegative(value, nameof(AngularDrag)); _angularDrag = value; }
    }

    /// <summary>Largest angular speed in radians per second; the angular velocity is clamped after each step.</summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set { PhysicsChecks.NonNegative(value, nameof(MaxAngularVelocity)); _maxAngularVelocity = value; }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set => _useGravity = value;
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            Body?.MotionChanged();
        }
    }

    /// <summary>Velocity in world units per second; setting it takes effect at once.</summary>
    public Vector3 Velocity
    {
        get => Body is { IsDynamic: true, Built: true } b ? b.Velocity : _velocity;
        set
        {
            if (!Accept(value, nameof(Velocity))) return;
            _velocity = value;
            if (Body is { IsDynamic: true, Built: true } b) b.Velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { IsDynamic: true, Built: true } b ? b.AngularVelocity : _angularVelocity;
        set
        {
            if (!Accept(value, nameof(AngularVelocity))) return;
            _angularVelocity = value;
            if (Body is { IsDynamic: true, Built: true } b) b.AngularVelocity = value;
        }
    }

    /// <summary>Adds to the velocity at once, whatever the mass.</summary>
    public void AddVelocityChange(Vector3 delta) => Velocity += delta;

    /// <summary>The velocities set before the body was built (or kept when it left the world).</summary>
    internal Vector3 PendingVelocity => _velocity;
    internal Vector3 PendingAngularVelocity => _angularVelocity;

    /// <summary>Remembers the body's velocities when it leaves the world (object made inactive).</summary>
    internal void KeepVelocities(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    // A non-finite velocity would poison the whole world: refuse it with a log line, as engines do.
    private bool Accept(Vector3 value, string what)
    {
        if (PhysicsChecks.IsFinite(value)) return true;
        (AttachedWorld?.Log ?? Runtime.CurrentOrNull?.Log)?.Warning($"{what} {value} of '{GameObject.Name}' ignored: not a finite vector.");
        return false;
    }

    internal override void EngineAttach() => Game.Physics.Register(this);
    internal override void EngineDetach() => AttachedWorld?.Unregister(this);
    internal override void EngineActivationChanged() => AttachedWorld?.MembershipChanged();
}
