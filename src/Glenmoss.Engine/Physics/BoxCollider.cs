/*
 * Supplies the box geometry that BodyLayout asks for when it lays out a body. Setting the size
 * only marks the layout dirty; the next layout creates the shape or resizes it in place, using
 * edge lengths multiplied by world scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Glenmoss.Engine;

/// <summary>A box of <see cref="Size"/> (full edge lengths) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { PhysicsChecks.Finite(value, nameof(Size)); _size = value; GeometryChanged(); }
    }

    private Vector3 Extents(Vector3 scale) => new(
        PhysicsChecks.Extent(_size.X * scale.X), PhysicsChecks.Extent(_size.Y * scale.Y), PhysicsChecks.Extent(_size.Z * scale.Z));

    internal override RigidBodyShape CreatePrimitive(ColliderShape info, Vector3 scale) => new GameBoxShape(info, Extents(scale));

    /// <summary>
    /// The cast relies on the primitive having come from CreatePrimitive.
    /// </summary>
    internal override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale) => ((BoxShape)primitive).Size = Extents(scale);
}
