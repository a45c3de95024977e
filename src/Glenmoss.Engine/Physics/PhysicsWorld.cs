using System.Diagnostics;
using System.Numerics;
using Jitter2;

namespace Glenmoss.Engine;

/// <summary>
/// The runtime's physics on Jitter2. Each fixed step (after every FixedUpdate): bodies are brought
/// up to date with the scene, the world is solved, poses go back to the transforms, then trigger
/// and collision events are delivered, so handlers may create, move or destroy bodies.
/// Bodies never sleep: a resting acorn inside a trigger stays inside and is pushed like any other.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Jitter's worker threads are shared by the whole process: one multi-threaded step at a time.</summary>
    private static readonly object MultiThreadGate = new();

    private readonly Runtime _runtime;
    private readonly BodyRegistry _registry;
    private readonly TriggerTracker _triggers;
    private readonly EventDelivery _delivery;
    private readonly Raycaster _raycaster;
    private List<PhysicsEvent> _events = new();
    private List<PhysicsEvent> _delivering = new();
    private PhysicsMode _mode;
    private int _syncedObjectsVersion = -1;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        Layers = PhysicsSettingsFile.Load(runtime.Resources.ContentRoot, runtime.Resources.Relative);
        Jitter = new World
        {
            AllowDeactivation = false,
            SubstepCount = 1,
            SolverIterations = (6, 4),
            Gravity = Vector3.Zero, // the engine adds gravity itself (see PoseSync)
        };
        Jitter.BroadPhaseFilter = new LayerFilter(Layers);
        Collisions = new CollisionRecorder();
        _registry = new BodyRegistry(this);
        _triggers = new TriggerTracker(this);
        _delivery = new EventDelivery(runtime);
        _raycaster = new Raycaster(this);
        Mode = PhysicsMode.Deterministic;
        OnLayerChanged = _registry.LayerChanged;
    }

    /// <summary>Default (0, −9.81, 0); levels set their own.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public PhysicsMode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            Jitter.SolveMode = value == PhysicsMode.Deterministic ? SolveMode.Deterministic : SolveMode.Regular;
        }
    }

    /// <summary>
    /// Below this many dynamic bodies a step runs on one thread: measured on 15 cores, threads cost
    /// more than they save up to about 150 acorns (`bench physics`).
    /// </summary>
    public int MultiThreadThreshold { get; set; } = 160;

    /// <summary>Jitter's contact solver passes per step: (solver, relaxation).</summary>
    public (int Solver, int Relaxation) SolverIterations
    {
        get => Jitter.SolverIterations;
        set => Jitter.SolverIterations = value;
    }

    /// <summary>Whether ray casts hit trigger colliders (they do by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The layer collision matrix and names, from content/physics.json.</summary>
    public LayerCollisionMatrix Layers { get; }

    /// <summary>Number of bodies in the world (rigid bodies and static scenery objects).</summary>
    public int BodyCount => _registry.Bodies.Count(b => !b.Removed);

    /// <summary>Wall-clock time the last step took, including event gathering (for benchmarks).</summary>
    public TimeSpan LastStepTime { get; private set; }

    /// <summary>Wall-clock time of every step so far, added up (a frame's share is the difference across it).</summary>
    public TimeSpan TotalStepTime { get; private set; }

    internal World Jitter { get; }
    internal CollisionRecorder Collisions { get; }
    internal Log Log => _runtime.Log;
    internal Action<GameObject> OnLayerChanged { get; }

    // ---- Layers

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        Layers.SetCollides(a, b, !ignore);
        // Contacts made under the old rule would linger otherwise.
        foreach (var body in _registry.Bodies)
            foreach (var s in body.Shapes) // a removed body has none
                if (s.Layer == a || s.Layer == b) { body.Jitter.ClearContactCache(); break; }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => !Layers.Collides(a, b);

    // ---- Ray casts

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        _registry.Sync(fullCheck: false);
        return _raycaster.Cast(origin, direction, maxDistance, layerMask, QueriesHitTriggers, out hit);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers)
        => Raycast(origin, direction, maxDistance, layerMask, out hit);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers)
        => Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit);

    /// <summary>A digest of every body's pose and velocities: equal runs give equal hashes.</summary>
    public ulong StateHash()
    {
        _registry.Sync(fullCheck: false);
        return StateHasher.Hash(_registry.Bodies);
    }

    /// <summary>When on, every step folds the state digest into <see cref="StepTrace"/> (for checking that a change leaves results alone).</summary>
    public bool TraceSteps { get; set; }

    /// <summary>The digest of every traced step's state, in order: equal plays give equal traces.</summary>
    public ulong StepTrace { get; private set; }

    // ---- Components

    internal void Register(Collider c) => _registry.Register(c);
    internal void Unregister(Collider c) => _registry.Unregister(c);
    internal void Register(Rigidbody rb) => _registry.Register(rb);
    internal void Unregister(Rigidbody rb) => _registry.Unregister(rb);
    internal void MembershipChanged() => _registry.MembershipChanged();

    // ---- The step

    /// <summary>One fixed step. Called after every behaviour's FixedUpdate.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        long start = Stopwatch.GetTimestamp();

        var bodies = _registry.Bodies;
        foreach (var body in bodies) if (body is { Built: true, Removed: false }) PoseSync.CheckGeometry(body);
        // Owners only change when the object model does (parents, activation, components).
        int objectsVersion = _runtime.Objects.Version;
        _registry.Sync(fullCheck: objectsVersion != _syncedObjectsVersion);
        _syncedObjectsVersion = objectsVersion;

        int dynamic = 0;
        foreach (var body in bodies)
            if (PoseSync.BeforeStep(body, Gravity, dt, Log)) dynamic++;

        Collisions.BeginStep();
        bool threads = _mode != PhysicsMode.SingleThreaded && dynamic >= MultiThreadThreshold;
        if (threads)
        {
            lock (MultiThreadGate)
            {
                Jitter.Step(dt, multiThread: true);
                // Idle workers would spin until the next step, taking cores from the rest of the frame.
                Jitter2.Parallelization.ThreadPool.Instance.PauseWorkers();
            }
        }
        else Jitter.Step(dt, multiThread: false);

        foreach (var body in bodies) PoseSync.AfterStep(body);

        _triggers.Update(bodies, _events);
        Collisions.Report(_events);
        if (TraceSteps) StepTrace = StateHasher.Fold(StepTrace, StateHasher.Hash(bodies));
        LastStepTime = Stopwatch.GetElapsedTime(start);
        TotalStepTime += LastStepTime;
    }

    /// <summary>After the step: trigger events, then collision begins, to behaviours.</summary>
    internal void DeliverEvents()
    {
        if (_events.Count == 0) return;
        // The batch is handed over whole and the two lists swap roles, so delivery allocates nothing.
        (_delivering, _events) = (_events, _delivering);
        try { _delivery.Deliver(_delivering); }
        finally { _delivering.Clear(); }
    }

    /// <summary>Forget everything (runtime disposed).</summary>
    internal void Dispose()
    {
        _events.Clear();
        _triggers.Clear();
        _registry.Clear();
        Jitter.Dispose();
    }
}
