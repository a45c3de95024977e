/*
 * Builds and resizes a Jitter cylinder from one radius and height pair, so creation and later
 * scale changes agree.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Glenmoss.Engine;

/// <summary>A cylinder (barrels, wheels) along its axis.</summary>
public sealed class CylinderCollider : RoundCollider
{
    internal override RigidBodyShape CreatePrimitive(ColliderShape info, Vector3 scale)
    {
        var (r, h) = Scaled(scale);
        // Height goes before radius here, the reverse of the tuple; swapped arguments would still
        // compile.
        return new GameCylinderShape(info, h, r);
    }

    internal override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        var (r, h) = Scaled(scale);
        var cylinder = (CylinderShape)primitive;
        cylinder.Radius = r;
        cylinder.Height = h;
    }
}
