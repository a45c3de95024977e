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
