namespace Glenmoss.Engine;

/// <summary>Base of the colliders. (Seam: the physics layer fills this in.)</summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;
    public bool IsTrigger { get; set; }
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();
}
