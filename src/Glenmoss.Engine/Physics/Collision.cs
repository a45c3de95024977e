using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>A collision begin event as seen from one side.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Collider other, Vector3 relativeVelocity, IReadOnlyList<ContactPoint> contacts)
    {
        Collider = collider;
        OtherCollider = other;
        RelativeVelocity = relativeVelocity;
        Contacts = contacts;
    }

    /// <summary>The collider of the receiving side.</summary>
    public Collider Collider { get; }
    /// <summary>The collider that was hit.</summary>
    public Collider OtherCollider { get; }
    public GameObject GameObject => OtherCollider.GameObject;
    public Transform Transform => OtherCollider.Transform;
    public Rigidbody? Rigidbody => OtherCollider.AttachedRigidbody;
    public Vector3 RelativeVelocity { get; }
    public IReadOnlyList<ContactPoint> Contacts { get; }
}

public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
