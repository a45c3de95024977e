using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>A body moved by physics. (Seam: the physics layer fills this in.)</summary>
public sealed class Rigidbody : Component
{
    public float Mass { get; set; } = 1f;
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public float MaxAngularVelocity { get; set; } = 7f;
    public void AddVelocityChange(Vector3 delta) => Velocity += delta;
}
