using System.Numerics;

namespace Glenmoss.Engine.Tests.Core.Support;

/// <summary>
/// A headless game over its own content folder, whose scene files may name this assembly's
/// behaviours, with the event log of its recorders. <see cref="Frame"/> logs "|" after each frame,
/// so expected sequences show where every frame ends.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(float frameTime = 1f / 60f, int seed = 12345)
    {
        Content = new TempContent();
        Game = new HeadlessGame(frameTime, seed, contentRoot: Content.Root,
            componentAssemblies: [typeof(TestWorld).Assembly]);
    }

    public TempContent Content { get; }
    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public EventLog Log => EventLog.Of(Game.Runtime);

    /// <summary>A new top-level object (optionally under a parent, optionally inactive) with a recorder.</summary>
    public Recorder Add(string name, GameObject? parent = null, bool active = true) => Add<Recorder>(name, parent, active);

    public T Add<T>(string name, GameObject? parent = null, bool active = true) where T : Component, new()
    {
        var go = Object(name, parent, active);
        return go.AddComponent<T>();
    }

    /// <summary>A new object without components.</summary>
    public GameObject Object(string name, GameObject? parent = null, bool active = true, Vector3 position = default)
    {
        Runtime.MakeCurrent();
        var go = new GameObject(name);
        if (!active) go.SetActive(false);
        go.Transform.Position = position;
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public void Frame()
    {
        Game.Frame();
        Log.Add("|");
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    public void Dispose()
    {
        Game.Dispose();
        Content.Dispose();
    }
}
