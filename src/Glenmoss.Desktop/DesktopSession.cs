using Glenmoss.Desktop.Audio;
using Glenmoss.Desktop.Capture;
using Glenmoss.Desktop.Cli;
using Glenmoss.Desktop.Gui;
using Glenmoss.Desktop.Rendering;
using Glenmoss.Desktop.Window;
using Glenmoss.Engine;
using Glenmoss.Game;

namespace Glenmoss.Desktop;

/// <summary>
/// One run of the game in a window: the store, window, sound, runtime and renderer, set up in that
/// order and closed in reverse (GPU resources before the window, the store saved on a normal close).
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    /// <summary>The longest frame fed to the game, so that a stall never makes a huge physics step.</summary>
    public const float MaxFrameTime = 0.1f;

    private readonly DataFolderLock _folderLock;
    private readonly KeyValueStore _store;
    private readonly GameWindow _window;
    private readonly DeviceAudioBackend _audio;
    private readonly TextTextures _texts;
    private readonly ScreenCapture _capture;
    private readonly DesktopHost _host;
    private readonly FrameRenderer _renderer;
    private bool _disposed;
    private volatile bool _closeAsked;

    private DesktopSession(DataFolderLock folderLock, KeyValueStore store, GameWindow window, DeviceAudioBackend audio, TextTextures texts,
        ScreenCapture capture, DesktopHost host, Runtime runtime, FrameRenderer renderer)
    {
        _folderLock = folderLock; _store = store; _window = window; _audio = audio; _texts = texts; _capture = capture; _host = host;
        Runtime = runtime; _renderer = renderer;
    }

    public Runtime Runtime { get; }
    public GameWindow Window => _window;
    public int TrianglesDrawn => _renderer.TrianglesDrawn;

    /// <summary>Mesh draw calls in the last frame (for benchmarks).</summary>
    public int DrawCalls => _renderer.DrawCalls;
    public bool ShouldClose => _closeAsked || _host.QuitRequested || _window.CloseRequested;

    /// <summary>Ends the run after the current frame, as a normal close (Ctrl+C, a termination signal).</summary>
    public void RequestClose() => _closeAsked = true;

    /// <param name="dataFolder">Saved data and log; the user's data folder when null.</param>
    /// <param name="limitFrameRate">Wait for the monitor between frames (interactive play).</param>
    public static DesktopSession Open(DesktopOptions options, string? dataFolder, bool limitFrameRate)
    {
        var contentRoot = Resources.FindContentRoot();
        StartWarmUp.Begin(contentRoot, options.Scene);
        dataFolder ??= Application.DefaultDataFolder();
        Runtime? runtime = null;
        var warnings = new List<string>();
        void Warn(string line) { if (runtime != null) runtime.Log.Warning(line); else warnings.Add(line); }

        // Only the copy that owns the folder saves (and writes the log file); another plays without saving.
        var folderLock = DataFolderLock.Take(dataFolder);
        if (folderLock.Problem != null) Warn(folderLock.Problem);
        var store = KeyValueStore.Open(Path.Combine(dataFolder, KeyValueStore.FileName), Warn, folderLock.Mode);

        var window = new GameWindow(WindowSettings.Load(store), limitFrameRate);
        IAudioDevice device = RaylibAudioDevice.TryOpen(out var audioProblem) ?? (IAudioDevice)new SilentAudioDevice();
        var audio = new DeviceAudioBackend(device);

        var texts = new TextTextures(Path.Combine(contentRoot, "fonts"), () => runtime?.Application.SystemLanguage, Warn);
        var capture = new ScreenCapture(Warn);
        var host = new DesktopHost(window, audio, texts, capture);
        runtime = new Runtime(new RuntimeOptions
        {
            Host = host,
            Store = store,
            ContentRoot = contentRoot,
            DataFolder = dataFolder,
            LogToFile = folderLock.Mode == SaveMode.Saving,
            Platform = options.Platform,
            Language = options.Language,
            ComponentAssemblies = [typeof(GameAssembly).Assembly],
        });
        GameAssembly.Install(runtime);
        GameAssembly.WarmUp();
        SaveNotice.Create(runtime);
        foreach (var w in warnings) runtime.Log.Warning(w);
        if (audioProblem != null) runtime.Log.Warning($"Sound is off: {audioProblem}.");
        if (window.QuickClicks == null) runtime.Log.Info("Clicks shorter than a frame are not caught with this window library.");

        var renderer = new FrameRenderer(Path.Combine(contentRoot, "resources"), texts, Warn);
        return new DesktopSession(folderLock, store, window, audio, texts, capture, host, runtime, renderer);
    }

    /// <summary>Runs one frame of the game and draws it; a capture to <paramref name="screenshot"/> is taken of this frame.</summary>
    public void Frame(float dt, string? screenshot = null)
    {
        Step(dt);
        if (screenshot != null) _capture.Request(screenshot);
        Draw();
    }

    /// <summary>The game's part of a frame: input, behaviours, physics.</summary>
    public void Step(float dt)
    {
        if (Raylib_cs.Raylib.IsKeyPressed(Raylib_cs.KeyboardKey.F3)) _renderer.Overlay.Visible = !_renderer.Overlay.Visible;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var physicsBefore = Runtime.Physics.TotalStepTime;
        Runtime.Frame(Math.Clamp(dt, 0f, MaxFrameTime));
        _physicsMs = (Runtime.Physics.TotalStepTime - physicsBefore).TotalMilliseconds;
        _gameMs = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds - _physicsMs;
    }

    private double _gameMs, _physicsMs;

    /// <summary>The F3 frame-time overlay.</summary>
    public FrameTimeOverlay Overlay => _renderer.Overlay;

    /// <summary>Draws and presents the frame, with the captures asked for during it.</summary>
    public void Draw()
    {
        _renderer.Draw(Runtime, _window.Width, _window.Height, _drawCaptures ??= _capture.RunPending);
        var (drawing, text) = _renderer.LastDrawTimes;
        _renderer.Overlay.Record(_gameMs, _physicsMs, drawing, text);
    }

    private Action? _drawCaptures;

    /// <summary>A normal close: remembers the window, saves the store, frees the GPU, closes the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            _window.Settings.Save(_store);
            Runtime.Shutdown();
        }
        finally
        {
            _renderer.Dispose();
            _texts.Dispose();
            _audio.Dispose();
            Runtime.Dispose();
            _window.Dispose();
            _folderLock.Dispose();
        }
    }
}
