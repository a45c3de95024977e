using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>A collision begin event as seen from one side.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Collider other, Vector3 relativeVelocity, IReadOnlyList<ContactPoint> contacts, float approachSpeed = 0f)
    {
        Collider = collider;
        OtherCollider = other;
        RelativeVelocity = relativeVelocity;
        Contacts = contacts;
        ApproachSpeed = approachSpeed;
    }

    /// <summary>The collider of the receiving side.</summary>
    public Collider Collider { get; }
    /// <summary>The collider that was hit.</summary>
    public Collider OtherCollider { get; }
    public GameObject GameObject => OtherCollider.GameObject;
    public Transform Transform => OtherCollider.Transform;
    public Rigidbody? Rigidbody => OtherCollider.AttachedRigidbody;
    /// <summary>The receiving side's velocity relative to the other's, at the first contact point, as they met.</summary>
    public Vector3 RelativeVelocity { get; }
    /// <summary>
    /// How fast the two closed along the contact normal. Rolling from one board onto the next also
    /// begins a collision, with an approach speed near zero: gate impact effects on it.
    /// </summary>
    public float ApproachSpeed { get; }
    public IReadOnlyList<ContactPoint> Contacts { get; }
}

/// <summary>A contact point in world space; the normal points toward the receiving side.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
