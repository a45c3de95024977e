using Jitter2.Collision;

namespace Glenmoss.Engine;

/// <summary>
/// Trigger volumes, found by an overlap query after every step (Jitter has no trigger flag: the
/// layer filter keeps triggers out of contacts). Comparing with the previous step's pairs gives
/// enter, stay and exit on the step they happen; a body at rest inside stays inside. A pair whose
/// collider is destroyed, disabled or made inactive ends without an exit.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld _world;
    private Dictionary<long, (Collider A, Collider B)> _current = new();
    private Dictionary<long, (Collider A, Collider B)> _previous = new();
    private readonly List<IDynamicTreeProxy> _hits = new();
    private readonly List<long> _keys = new();

    public TriggerTracker(PhysicsWorld world) => _world = world;

    public void Update(List<PhysicsBody> bodies, List<PhysicsEvent> events)
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        foreach (var body in bodies)
            foreach (var s in body.Shapes)
                if (s.IsTrigger && s.Proxy != null) Query(s);
        Report(events);
    }

    private void Query(ColliderShape trigger)
    {
        _hits.Clear();
        var box = trigger.Proxy!.WorldBoundingBox;
        _world.Jitter.DynamicTree.Query(_hits, box);
        foreach (var hit in _hits)
        {
            if (hit is not IColliderShape { Info: var other } || other.Proxy == null || other.Body == trigger.Body) continue;
            // Two triggers meet once: when the one with the smaller id asks.
            if (other.IsTrigger && other.Id < trigger.Id) continue;
            if (trigger.Body.Rigidbody == null && other.Body.Rigidbody == null) continue;
            if (!_world.Layers.Collides(trigger.Layer, other.Layer)) continue;
            if (!OverlapTest.Overlaps(trigger, other)) continue;
            var (a, b) = trigger.Id < other.Id ? (trigger.Collider, other.Collider) : (other.Collider, trigger.Collider);
            _current[Key(a, b)] = (a, b);
        }
    }

    private static long Key(Collider a, Collider b) => ((long)a.PhysicsId << 32) | (uint)b.PhysicsId;

    // Sorted by pair so the order of events never depends on the tree's layout.
    private void Report(List<PhysicsEvent> events)
    {
        _keys.Clear();
        _keys.AddRange(_current.Keys);
        _keys.Sort();
        foreach (var k in _keys)
        {
            var (a, b) = _current[k];
            events.Add(new PhysicsEvent(_previous.ContainsKey(k) ? CallbackSet.OnTriggerStay : CallbackSet.OnTriggerEnter, a, b, null));
        }
        _keys.Clear();
        foreach (var k in _previous.Keys) if (!_current.ContainsKey(k)) _keys.Add(k);
        _keys.Sort();
        foreach (var k in _keys)
        {
            var (a, b) = _previous[k];
            if (a.Participates && b.Participates) events.Add(new PhysicsEvent(CallbackSet.OnTriggerExit, a, b, null));
        }
    }

    public void Clear()
    {
        _current.Clear();
        _previous.Clear();
    }
}
