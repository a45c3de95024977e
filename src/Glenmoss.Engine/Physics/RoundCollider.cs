using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>A collider round about local axis <see cref="Direction"/> (0 x, 1 y, 2 z): capsules and cylinders.</summary>
public abstract class RoundCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set { PhysicsChecks.Finite(value, nameof(Radius)); _radius = value; GeometryChanged(); }
    }

    /// <summary>The whole length along the axis.</summary>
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

    /// <summary>Radius and length along the axis, after the object's world scale.</summary>
    private protected (float Radius, float Height) Scaled(Vector3 scale)
        => RoundColliderAxis.Scaled(_direction, _radius, _height, scale);
}
