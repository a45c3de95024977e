using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Glenmoss.Engine;

/// <summary>
/// A capsule along local axis <see cref="Direction"/> (0 x, 1 y, 2 z); <see cref="Height"/> is
/// the whole length, caps included.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set { PhysicsChecks.Finite(value, nameof(Radius)); _radius = value; GeometryChanged(); }
    }

    public float Height
    {
        get => _height;
        set { PhysicsChecks.Finite(value, nameof(Height)); _height = value; GeometryChanged(); }
    }

    public int Direction
    {
        get => _direction;
        set { RoundColliderAxis.Check(value); _direction = value; GeometryChanged(); }
    }

    internal override Quaternion AxisRotation => RoundColliderAxis.Rotation(_direction);

    // Jitter's length leaves the caps out.
    private (float Radius, float Length) Dimensions(Vector3 scale)
    {
        var (r, h) = RoundColliderAxis.Scaled(_direction, _radius, _height, scale);
        return (r, MathF.Max(h - 2f * r, 0f));
    }

    internal override RigidBodyShape CreatePrimitive(ColliderShape info, Vector3 scale)
    {
        var (r, length) = Dimensions(scale);
        return new GameCapsuleShape(info, r, length);
    }

    internal override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        var (r, length) = Dimensions(scale);
        var capsule = (CapsuleShape)primitive;
        capsule.Radius = r;
        capsule.Length = length;
    }
}
