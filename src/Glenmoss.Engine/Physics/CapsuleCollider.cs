using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Glenmoss.Engine;

/// <summary>A capsule along its axis; <see cref="RoundCollider.Height"/> is the whole length, caps included.</summary>
public sealed class CapsuleCollider : RoundCollider
{
    // Jitter's length leaves the caps out.
    private (float Radius, float Length) Dimensions(Vector3 scale)
    {
        var (r, h) = Scaled(scale);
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
