/*
 * Supplies the sphere shape for a collider, building or resizing it with a radius taken from the
 * world scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Glenmoss.Engine;

/// <summary>A ball of <see cref="Radius"/>, scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { PhysicsChecks.Finite(value, nameof(Radius)); _radius = value; GeometryChanged(); }
    }

    /// <summary>
    /// Absolute values let mirrored scales work: radius 0.5 under scale (1, -3, 2) gives 1.5, which
    /// then goes through Extent.
    /// </summary>
    private float ScaledRadius(Vector3 scale)
        => PhysicsChecks.Extent(_radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))));

    internal override RigidBodyShape CreatePrimitive(ColliderShape info, Vector3 scale) => new GameSphereShape(info, ScaledRadius(scale));

    /// <summary>
    /// Changes the existing shape in place, using the same radius rule as CreatePrimitive.
    /// </summary>
    internal override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale) => ((SphereShape)primitive).Radius = ScaledRadius(scale);
}
