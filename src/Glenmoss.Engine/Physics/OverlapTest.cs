using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Glenmoss.Engine;

/// <summary>
/// Whether two shapes overlap where their bodies are now. Balls against balls and boxes (acorns in
/// trigger volumes, nearly every case) are answered exactly and cheaply; the rest goes to Jitter's
/// general test.
/// </summary>
internal static class OverlapTest
{
    public static bool Overlaps(ColliderShape x, ColliderShape y)
    {
        var bx = x.Body.Jitter;
        var by = y.Body.Jitter;
        // A shape that is not wrapped sits at its body's origin, unturned.
        return (x.Proxy, y.Proxy) switch
        {
            (SphereShape a, SphereShape b) => BallBall(bx.Position, a.Radius, by.Position, b.Radius),
            (SphereShape a, BoxShape b) => BallBox(bx.Position, a.Radius, by.Position, by.Orientation, b.Size),
            (BoxShape a, SphereShape b) => BallBox(by.Position, b.Radius, bx.Position, bx.Orientation, a.Size),
            _ => NarrowPhase.Overlap(x.Proxy!, y.Proxy!, bx.Orientation, by.Orientation, bx.Position, by.Position),
        };
    }

    private static bool BallBall(Vector3 a, float ra, Vector3 b, float rb)
        => Vector3.DistanceSquared(a, b) < (ra + rb) * (ra + rb);

    private static bool BallBox(Vector3 ball, float radius, Vector3 box, Quaternion boxRotation, Vector3 size)
    {
        var local = Vector3.Transform(ball - box, Quaternion.Conjugate(boxRotation));
        var half = size * 0.5f;
        var nearest = Vector3.Clamp(local, -half, half);
        return Vector3.DistanceSquared(local, nearest) < radius * radius;
    }
}
