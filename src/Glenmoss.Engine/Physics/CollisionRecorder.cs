using System.Numerics;
using Jitter2.Dynamics;

namespace Glenmoss.Engine;

/// <summary>What was measured when two colliders began to touch (velocities as the step began).</summary>
internal sealed class ContactRecord
{
    /// <summary>Velocity of A's contact point minus B's.</summary>
    public Vector3 RelativeVelocity;
    /// <summary>How fast the two closed on each other along the normal (negative when parting).</summary>
    public float ApproachSpeed;
    /// <summary>Contact normal, from A toward B.</summary>
    public Vector3 Normal;
    public Vector3[] Points = [];
}

/// <summary>
/// Records collision begins while Jitter steps (its BeginCollide runs on the stepping thread,
/// before the solver), for delivery once the step is over. Only pairs with a dynamic body and
/// someone listening are kept.
/// </summary>
internal sealed class CollisionRecorder
{
    private readonly HashSet<ArbiterKey> _seen = new();
    private readonly List<(long Key, PhysicsEvent Event)> _pending = new();

    public void BeginStep()
    {
        _seen.Clear();
        _pending.Clear();
    }

    public void OnBeginCollide(Arbiter arbiter)
    {
        ref ContactData cd = ref arbiter.Handle.Data;
        if (!_seen.Add(cd.Key)) return; // two dynamic bodies both report the same pair
        if (arbiter.Body1.Tag is not PhysicsBody b1 || arbiter.Body2.Tag is not PhysicsBody b2) return;
        if (!b1.IsDynamic && !b2.IsDynamic) return;
        var s1 = ShapeOf(b1, cd.Key.Key1);
        var s2 = ShapeOf(b2, cd.Key.Key2);
        if (s1 == null || s2 == null) return;
        if (!EventDelivery.Listens(s1.Collider, CallbackSet.OnCollisionEnter) && !EventDelivery.Listens(s2.Collider, CallbackSet.OnCollisionEnter)) return;

        var record = Measure(ref cd, b1, b2);
        var (a, b) = (s1.Collider, s2.Collider);
        long key = a.PhysicsId < b.PhysicsId ? ((long)a.PhysicsId << 32) | (uint)b.PhysicsId : ((long)b.PhysicsId << 32) | (uint)a.PhysicsId;
        _pending.Add((key, new PhysicsEvent(CallbackSet.OnCollisionEnter, a, b, record)));
    }

    /// <summary>Adds this step's collision begins, sorted by pair so their order never depends on threads.</summary>
    public void Report(List<PhysicsEvent> events)
    {
        _pending.Sort((x, y) => x.Key.CompareTo(y.Key));
        foreach (var (_, e) in _pending) events.Add(e);
        _pending.Clear();
    }

    private static ColliderShape? ShapeOf(PhysicsBody body, ulong shapeId)
    {
        foreach (var s in body.Shapes)
            if (s.Proxy != null && s.Proxy.ShapeId == shapeId) return s;
        return null;
    }

    private static ContactRecord Measure(ref ContactData cd, PhysicsBody body1, PhysicsBody body2)
    {
        var points = new List<Vector3>(4);
        Vector3 normal = Vector3.Zero, r1 = Vector3.Zero, r2 = Vector3.Zero;
        for (int i = 0; i < 4; i++)
        {
            if ((cd.UsageMask & (ContactData.MaskContact0 << i)) == 0) continue;
            ref var c = ref ContactAt(ref cd, i);
            if (points.Count == 0)
            {
                normal = c.Normal;
                r1 = c.RelativePosition1;
                r2 = c.RelativePosition2;
            }
            // Halfway between the two surfaces: a contact found ahead of the touch (fast bodies) still lands on the spot.
            var onFirst = (Vector3)body1.Jitter.Position + (Vector3)c.RelativePosition1;
            var onSecond = (Vector3)body2.Jitter.Position + (Vector3)c.RelativePosition2;
            points.Add((onFirst + onSecond) * 0.5f);
        }
        var v1 = body1.StepVelocity + Vector3.Cross(body1.StepAngularVelocity, r1);
        var v2 = body2.StepVelocity + Vector3.Cross(body2.StepAngularVelocity, r2);
        return new ContactRecord
        {
            RelativeVelocity = v1 - v2,
            ApproachSpeed = -Vector3.Dot(v2 - v1, normal),
            Normal = normal,
            Points = points.ToArray(),
        };
    }

    private static ref ContactData.Contact ContactAt(ref ContactData cd, int i)
    {
        switch (i)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }
}
