/*
 * Cast normalises the direction, stores the mask and trigger choice in fields, then searches
 * Jitter's tree with two delegates made once in the constructor. Accept reads those fields to turn
 * shapes away before their ray test. Since one query's settings live in shared fields, casts on
 * the same instance must not overlap.
 */
using System.Numerics;
using Jitter2.Collision;

namespace Glenmoss.Engine;

/// <summary>
/// Ray casts against the colliders' shapes in Jitter's tree: nearest accepted hit. A ray that
/// starts inside a shape does not hit that shape (Jitter would report it at distance 0).
/// </summary>
internal sealed class Raycaster
{
    private readonly PhysicsWorld _world;
    private readonly DynamicTree.RayCastFilterPre _pre;
    private readonly DynamicTree.RayCastFilterPost _post;
    private int _mask;
    private bool _triggers;

    public Raycaster(PhysicsWorld world)
    {
        _world = world;
        _pre = Accept;
        _post = static r => r.Lambda > 0f;
    }

    public bool Cast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        // Written as !(x > 0) so that NaN is refused along with zero and negative distances.
        if (!PhysicsChecks.IsFinite(origin) || !PhysicsChecks.IsFinite(direction) || !(maxDistance > 0f)) return false;
        float length = direction.Length();
        if (!(length > 0f)) return false;
        // With a unit direction, lambda is a distance in world units: (0, 0, 5) becomes (0, 0, 1),
        // and lambda 3 means three units away.
        var dir = direction / length;
        _mask = layerMask;
        _triggers = hitTriggers;
        var tree = _world.Jitter.DynamicTree;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, dir, _pre, _post, out var proxy, out var normal, out float lambda)
            : tree.RayCast(origin, dir, maxDistance, _pre, _post, out proxy, out normal, out lambda);
        if (!found || proxy is not IColliderShape shape) return false;
        hit = new RaycastHit(shape.Info.Collider, origin + dir * lambda, normal, lambda);
        return true;
    }

    /// <summary>
    /// Layer 3 is tested against mask bit 8.
    /// </summary>
    private bool Accept(IDynamicTreeProxy proxy)
        => proxy is IColliderShape { Info: var s }
           && (_mask & (1 << s.Layer)) != 0
           && (_triggers || !s.IsTrigger)
           && s.Collider.Participates;
}
