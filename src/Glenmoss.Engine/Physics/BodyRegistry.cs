using Jitter2.Dynamics;

namespace Glenmoss.Engine;

/// <summary>
/// Which collider belongs to which body. Components register when they enter the runtime; bodies
/// are built and re-homed lazily (a tree from a file attaches its components one by one, and code
/// sets sizes after AddComponent). Every step re-checks each collider's owner, so re-parenting,
/// activation and added or removed rigid bodies all land before the solver runs.
/// </summary>
internal sealed class BodyRegistry
{
    private readonly PhysicsWorld _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _rigidbodies = new();
    private readonly List<PhysicsBody> _bodies = new();
    private readonly Dictionary<GameObject, PhysicsBody> _sceneryBodies = new();
    private int _nextColliderId;
    private int _nextBodyId;
    private bool _membershipDirty;
    private bool _hasLeavers;
    private bool _hasRemovedBodies;

    public BodyRegistry(PhysicsWorld world) => _world = world;

    /// <summary>Bodies in the world, oldest first (the order everything is stepped and hashed in); up to date after <see cref="Sync"/>.</summary>
    public List<PhysicsBody> Bodies => _bodies; // a list, so stepping walks it without allocating

    public void MembershipChanged() => _membershipDirty = true;

    public void Register(Collider c)
    {
        c.AttachedWorld = _world;
        c.PhysicsId = ++_nextColliderId;
        _colliders.Add(c);
        c.GameObject.LayerChanged += _world.OnLayerChanged;
        _membershipDirty = true;
    }

    public void Unregister(Collider c)
    {
        if (c.AttachedWorld != _world) return;
        Detach(c);
        c.GameObject.LayerChanged -= _world.OnLayerChanged;
        c.AttachedWorld = null;
        _hasLeavers = true;
        _membershipDirty = true;
    }

    public void Register(Rigidbody rb)
    {
        rb.AttachedWorld = _world;
        _rigidbodies.Add(rb);
        _membershipDirty = true;
    }

    public void Unregister(Rigidbody rb)
    {
        if (rb.AttachedWorld != _world) return;
        if (rb.Body != null) RemoveBody(rb.Body);
        rb.AttachedWorld = null;
        _hasLeavers = true;
        _membershipDirty = true;
    }

    /// <summary>
    /// Brings membership up to date and lays out changed bodies. The full owner check runs before
    /// every step; queries between steps only settle what is known to have changed.
    /// </summary>
    public void Sync(bool fullCheck)
    {
        if (_hasLeavers) DropLeavers();
        if (fullCheck || _membershipDirty)
        {
            _membershipDirty = false;
            foreach (var rb in _rigidbodies) SyncRigidbody(rb);
            foreach (var c in _colliders) SyncCollider(c);
            RemoveEmptyScenery();
        }
        if (_hasRemovedBodies)
        {
            _hasRemovedBodies = false;
            _bodies.RemoveAll(b => b.Removed);
        }
        foreach (var body in _bodies)
            if (body.LayoutDirty) BodyLayout.Apply(_world, body);
    }

    private void SyncRigidbody(Rigidbody rb)
    {
        bool wanted = rb.IsActiveAndEnabled;
        if (wanted && rb.Body == null)
        {
            var body = new PhysicsBody(_world, ++_nextBodyId, rb.GameObject, rb);
            rb.Body = body;
            _bodies.Add(body);
        }
        else if (!wanted && rb.Body != null) RemoveBody(rb.Body);
    }

    private void SyncCollider(Collider c)
    {
        PhysicsBody? target = null;
        if (c.Participates)
        {
            var rb = c.FindRigidbody();
            target = rb != null ? rb.Body : SceneryBodyFor(c.GameObject);
        }
        if (c.Shape?.Body == target) return;
        Detach(c);
        if (target == null) return;
        var shape = new ColliderShape(c, target);
        target.Shapes.Add(shape);
        target.LayoutDirty = true;
        c.Shape = shape;
    }

    private PhysicsBody SceneryBodyFor(GameObject owner)
    {
        if (_sceneryBodies.TryGetValue(owner, out var body)) return body;
        body = new PhysicsBody(_world, ++_nextBodyId, owner, null);
        _sceneryBodies[owner] = body;
        _bodies.Add(body);
        return body;
    }

    /// <summary>Takes a collider's shape out of its body at once, so nothing meets it any more.</summary>
    private void Detach(Collider c)
    {
        if (c.Shape is not { } s) return;
        c.Shape = null;
        var body = s.Body;
        body.Shapes.Remove(s);
        if (s.Proxy != null) body.Jitter.RemoveShape(s.Proxy, MassInertiaUpdateMode.Preserve);
        body.LayoutDirty = true;
        if (body.IsStaticScenery && body.Shapes.Count == 0) RemoveBody(body);
    }

    // Leaves the list entry for the next sync to drop, so a scene of thousands goes in linear time.
    private void RemoveBody(PhysicsBody body)
    {
        if (body.Removed) return;
        body.Remove();
        _hasRemovedBodies = true;
        if (body.IsStaticScenery) _sceneryBodies.Remove(body.Owner);
    }

    private void RemoveEmptyScenery()
    {
        foreach (var body in _bodies)
            if (body is { IsStaticScenery: true, Removed: false, Shapes.Count: 0 }) RemoveBody(body);
    }

    private void DropLeavers()
    {
        _hasLeavers = false;
        _colliders.RemoveAll(c => c.AttachedWorld != _world);
        _rigidbodies.RemoveAll(rb => rb.AttachedWorld != _world);
    }

    /// <summary>Every collider on an object whose layer changed starts using the new layer at once.</summary>
    public void LayerChanged(GameObject go)
    {
        foreach (var component in go.Components)
        {
            if (component is not Collider { Shape: { } s } c || s.Layer == c.GameObject.Layer) continue;
            s.Layer = c.GameObject.Layer;
            s.Body.Jitter.ClearContactCache();
        }
    }

    public void Clear()
    {
        foreach (var body in _bodies.ToArray()) RemoveBody(body);
    }
}
