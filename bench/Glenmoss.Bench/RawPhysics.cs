/*
 * Builds the shared bench scene in a Jitter2 world and steps it by hand, as the baseline for the
 * engine. The constructor makes static walls and zones, kinematic movers and dynamic acorns. Step
 * then steers the movers, advances the world and rebuilds the set of zone and acorn pairs that
 * overlap. Zone shapes are also kept in _triggers, which the broad-phase filter shares, so they
 * cause no collisions and are found by query instead.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Glenmoss.Bench;

/// <summary>
/// The bench scene in Jitter2 alone, as a careful hand-written program would do it: the same world
/// settings as the engine, boards driven by velocity, and triggers found by an overlap query after
/// each step (Jitter has no trigger flag).
/// </summary>
internal sealed class RawPhysics : IDisposable
{
    private readonly World _world;
    private readonly List<RigidBody> _movers = new();
    private readonly List<RigidBodyShape> _zones = new();
    private readonly HashSet<RigidBodyShape> _triggers = new();
    private readonly List<IDynamicTreeProxy> _hits = new();
    /// <summary>
    /// Two sets that trade places each step and are cleared for reuse, so a step needs no new set.
    /// </summary>
    private HashSet<(RigidBodyShape, RigidBodyShape)> _inside = new(), _wasInside = new();
    private float _time;

    public RawPhysics(PhysicsScene scene, bool deterministic)
    {
        _world = new World
        {
            AllowDeactivation = false,
            SubstepCount = 1,
            SolverIterations = (6, 4),
            Gravity = new Vector3(0f, PhysicsScene.Gravity, 0f),
            SolveMode = deterministic ? SolveMode.Deterministic : SolveMode.Regular,
        };
        // The filter holds this same set instance, so it sees the zones added below although the
        // set is still empty here.
        _world.BroadPhaseFilter = new TriggerFilter(_triggers);
        foreach (var (p, size) in PhysicsScene.Walls) Board(p, size, MotionType.Static);
        foreach (var p in PhysicsScene.Zones())
        {
            var zone = Board(p, PhysicsScene.ZoneSize, MotionType.Static);
            _zones.Add(zone.Shapes[0]);
            _triggers.Add(zone.Shapes[0]);
        }
        for (int i = 0; i < 10; i++) _movers.Add(Board(PhysicsScene.MoverOrigin(i), PhysicsScene.MoverSize, MotionType.Kinematic));
        foreach (var p in scene.Acorns)
        {
            var body = _world.CreateRigidBody();
            body.AddShape(new SphereShape(PhysicsScene.AcornRadius));
            // Needs the shape attached first, since the inertia is computed from the body's
            // shapes.
            body.SetMassInertia(1f);
            body.Position = p;
            body.Friction = PhysicsScene.Friction;
            body.Restitution = 0f;
            // Linear motion is not damped; the angular drag is scaled to one step: 0.05 × 1/50 =
            // 0.001.
            body.Damping = (0f, PhysicsScene.AngularDrag * PhysicsScene.Step);
        }
        DynamicCount = scene.Acorns.Length;
    }

    public int DynamicCount { get; }
    public int Inside => _inside.Count;

    /// <summary>Let Jitter's workers sleep after a threaded step instead of spinning until the next.</summary>
    public bool PauseWorkers { get; set; }

    public void Step(bool multiThread)
    {
        // Time advances first, because the movers aim for where they should be at the end of this
        // step.
        _time += PhysicsScene.Step;
        // A kinematic body moves by its velocity, so each mover gets the one that takes it to its
        // target in a single step: 0.04 units away at 1/50 s gives 2 units per second. Starting
        // from the actual position keeps errors from adding up. The list index must match the
        // mover index used in the constructor.
        for (int i = 0; i < _movers.Count; i++)
            _movers[i].Velocity = (PhysicsScene.MoverAt(i, _time) - (Vector3)_movers[i].Position) / PhysicsScene.Step;
        _world.Step(PhysicsScene.Step, multiThread);
        if (multiThread && PauseWorkers) Jitter2.Parallelization.ThreadPool.Instance.PauseWorkers();
        (_wasInside, _inside) = (_inside, _wasInside);
        _inside.Clear();
        foreach (var zone in _zones)
        {
            // Query adds to the list, so the previous zone's hits must go first.
            _hits.Clear();
            _world.DynamicTree.Query(_hits, zone.WorldBoundingBox);
            foreach (var hit in _hits)
            {
                if (hit is not RigidBodyShape other || other == zone || other.RigidBody.MotionType != MotionType.Dynamic) continue;
                // The query compares bounding boxes only; an acorn near a zone's corner can pass
                // it without touching, so the shapes themselves are tested.
                if (NarrowPhase.Overlap(zone, other, zone.RigidBody.Orientation, other.RigidBody.Orientation, zone.RigidBody.Position, other.RigidBody.Position))
                    _inside.Add((zone, other));
            }
        }
    }

    private RigidBody Board(Vector3 position, Vector3 size, MotionType motion)
    {
        var body = _world.CreateRigidBody();
        body.AddShape(new BoxShape(size.X, size.Y, size.Z));
        body.Position = position;
        body.MotionType = motion;
        body.Friction = PhysicsScene.Friction;
        return body;
    }

    public void Dispose() => _world.Dispose();

    private sealed class TriggerFilter(HashSet<RigidBodyShape> triggers) : IBroadPhaseFilter
    {
        /// <summary>
        /// Rejects a pair when either side is a zone, whichever order they come in, and lets other
        /// pairs through.
        /// </summary>
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
            => !(a is RigidBodyShape sa && triggers.Contains(sa)) && !(b is RigidBodyShape sb && triggers.Contains(sb));
    }
}
