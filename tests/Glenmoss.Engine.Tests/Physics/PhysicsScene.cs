using System.Numerics;

namespace Glenmoss.Engine.Tests.Physics;

/// <summary>
/// A headless game stepping physics once per frame (frame time = fixed step = 1/50 s), with the
/// repository's layer set-up and helpers to build boxes and balls in code.
/// </summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = 1f / 50f;
    public const int Acorns = 9, Debris = 12, Blocks = 14, Tappable = 8, TapBlocker = 11;

    public PhysicsScene(int seed = 12345)
    {
        Game = new HeadlessGame(frameTime: Step, seed: seed, contentRoot: ContentFolder);
        Game.Runtime.MakeCurrent();
    }

    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public PhysicsWorld Physics => Game.Runtime.Physics;
    /// <summary>Physics steps run so far (one per frame).</summary>
    public int Steps => Runtime.Time.FrameCount;

    public void Run(int steps) => Game.RunFrames(steps);

    public GameObject Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    public GameObject Ball(string name, Vector3 position, float radius = 0.25f, int layer = Acorns, float mass = 1f)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        go.AddComponent<Rigidbody>().Mass = mass;
        return go;
    }

    /// <summary>A floor whose top is at y = 0.</summary>
    public GameObject Floor(float size = 40f) => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));

    public void Dispose() => Game.Dispose();

    /// <summary>The repository's content folder (found by its physics settings above the test binaries).</summary>
    public static string ContentFolder { get; } = FindContent();

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "physics.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("content/physics.json not found above the test binaries.");
    }
}

/// <summary>Records the trigger and collision events its object receives, with the step number.</summary>
internal sealed class EventLog : Behaviour
{
    public readonly List<(int Step, string Kind, string Other)> Events = new();
    public readonly List<Collision> Collisions = new();

    private int Now => World.Time.FrameCount;

    protected internal override void OnTriggerEnter(Collider other) => Events.Add((Now, "enter", other.Name));
    protected internal override void OnTriggerStay(Collider other) => Events.Add((Now, "stay", other.Name));
    protected internal override void OnTriggerExit(Collider other) => Events.Add((Now, "exit", other.Name));

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add((Now, "collision", collision.OtherCollider.Name));
        Collisions.Add(collision);
    }
}

/// <summary>Moves its object by code every physics step, as level mechanisms do.</summary>
internal sealed class Mover : Behaviour
{
    public Vector3 Velocity;
    /// <summary>Degrees per second about <see cref="Axis"/>.</summary>
    public float TurnSpeed;
    public Vector3 Axis = Vector3.UnitZ;
    public float MaxAngle = float.PositiveInfinity;
    private float _angle;

    protected internal override void FixedUpdate()
    {
        float dt = World.Time.FixedDeltaTime;
        Transform.Position += Velocity * dt;
        if (TurnSpeed == 0f || _angle >= MaxAngle) return;
        _angle = MathF.Min(_angle + TurnSpeed * dt, MaxAngle);
        Transform.LocalRotation = Rotations.AngleAxis(_angle, Axis);
    }
}
