using System.Numerics;
using System.Reflection;

namespace Glenmoss.Engine;

/// <summary>
/// A runtime on a <see cref="HeadlessHost"/> with a fixed frame time, and the steps tests need:
/// run frames, seconds or until a condition, press, drag and release at screen or world points.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public HeadlessGame(float frameTime = 1f / 60f, int seed = 12345, string? contentRoot = null,
        KeyValueStore? store = null, IEnumerable<Assembly>? componentAssemblies = null, string? dataFolder = null,
        RuntimePlatform platform = RuntimePlatform.Android, string? language = "en-US", bool rethrow = true)
    {
        FrameTime = frameTime;
        Host = new HeadlessHost();
        Runtime = new Runtime(new RuntimeOptions
        {
            Host = Host,
            Store = store ?? KeyValueStore.InMemory(),
            ContentRoot = contentRoot,
            DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "glenmoss-tests"),
            Seed = seed,
            Platform = platform,
            Language = language,
            EchoLogToConsole = false,
            ComponentAssemblies = (componentAssemblies ?? []).ToList(),
            RethrowBehaviourExceptions = rethrow,
        });
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime { get; }
    public float FrameTime { get; set; }

    /// <summary>Loads a scene by name at once.</summary>
    public HeadlessGame Load(string scene) { Runtime.MakeCurrent(); Runtime.Scenes.LoadNow(scene); return this; }

    public void Frame()
    {
        Host.RealTime += FrameTime;
        Runtime.Frame(FrameTime);
    }

    public void RunFrames(int n) { for (int i = 0; i < n; i++) Frame(); }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs until the condition holds (checked after each frame); false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            Frame();
            if (condition()) return true;
        }
        return false;
    }

    // ---- Pointer steps (pixels, origin bottom left).
    public void Press(Vector2 pixel) { Host.Input = HeadlessHost.PointerAt(pixel, true); Frame(); }
    public void Move(Vector2 pixel) { Host.Input = HeadlessHost.PointerAt(pixel, Host.Input.PointerHeld); Frame(); }
    public void Release(Vector2 pixel) { Host.Input = HeadlessHost.PointerAt(pixel, false); Frame(); }
    public void Tap(Vector2 pixel) { Press(pixel); Release(pixel); }

    /// <summary>A press and release that both fall between two frames; the engine shows them over the next two.</summary>
    public void QuickClick(Vector2 pixel)
    {
        Host.Input = HeadlessHost.PointerAt(pixel, false) with { PointerPresses = 1 };
        Frame();
        Frame();
    }

    /// <summary>Presses at one point, moves to another in equal steps over some frames, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (int i = 1; i <= frames; i++) Move(Vector2.Lerp(from, to, i / (float)frames));
        Release(to);
    }

    public void PressKey(Key key)
    {
        Host.Input = Host.Input with { KeysDown = new HashSet<Key> { key } };
        Frame();
    }

    /// <summary>The screen pixel of a world point through the main camera.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        Runtime.MakeCurrent();
        var cam = Camera.Main ?? throw new InvalidOperationException("No camera tagged MainCamera.");
        var p = cam.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void TapWorld(Vector3 world) => Tap(ScreenOf(world));
    public void DragWorld(Vector3 from, Vector3 to, int frames = 10) => Drag(ScreenOf(from), ScreenOf(to), frames);

    /// <summary>The screen pixel of a viewport point (GUI coordinates).</summary>
    public Vector2 ScreenOfViewport(float x, float y) => new(x * Host.ScreenWidth, y * Host.ScreenHeight);

    public void Dispose() => Runtime.Dispose();
}
