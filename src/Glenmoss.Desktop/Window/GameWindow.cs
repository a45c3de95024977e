using Glenmoss.Desktop.Input;
using Glenmoss.Engine;
using Raylib_cs;

namespace Glenmoss.Desktop.Window;

/// <summary>
/// The game's window: resizable, vsync on, fullscreen (borderless, the monitor's size) toggled by
/// F11 or Alt+Enter. Remembers the windowed size so that it can be saved while fullscreen.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Glenmoss";

    private int _windowedWidth, _windowedHeight;
    private bool _open;

    /// <summary>A display to open a window on (raylib crashes without one).</summary>
    public static bool DisplayAvailable()
        => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <param name="limitFrameRate">Also wait for the monitor's rate where vsync is not honoured (not for tests and benchmarks).</param>
    public GameWindow(WindowSettings settings, bool limitFrameRate)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(settings.Width, settings.Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        _open = true;
        Raylib.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        QuickClicks = QuickClickLatch.TryOpen(WindowSettings.MinWidth, WindowSettings.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game
        _windowedWidth = settings.Width;
        _windowedHeight = settings.Height;
        if (limitFrameRate)
        {
            int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            Raylib.SetTargetFPS(rate > 0 ? rate : 60);
        }
        if (settings.Fullscreen) ToggleFullscreen();
    }

    public bool Fullscreen { get; private set; }
    /// <summary>Catches clicks that begin and end between two frames; null where that is not possible.</summary>
    public QuickClickLatch? QuickClicks { get; }
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The size and mode to remember.</summary>
    public WindowSettings Settings
    {
        get
        {
            if (!Fullscreen) { _windowedWidth = Width; _windowedHeight = Height; }
            return new WindowSettings(_windowedWidth, _windowedHeight, Fullscreen);
        }
    }

    /// <summary>Toggles fullscreen when F11 or Alt+Enter went down this frame.</summary>
    public void HandleFullscreenKeys(InputSnapshot input)
    {
        // An Alt pressed and let go within this frame, together with Enter, still counts.
        bool alt = input.GetKeyAny(Key.LeftAlt) || input.GetKeyAny(Key.RightAlt);
        if (input.KeysDown.Contains(Key.F11) || (alt && input.KeysDown.Contains(Key.Enter))) ToggleFullscreen();
    }

    /// <summary>
    /// Grows a window made smaller than the smallest size the GUI is laid out for (a window manager
    /// that ignores the size hint, or none at all) back to it.
    /// </summary>
    public void KeepMinimumSize()
    {
        if (Fullscreen) return;
        int w = Width, h = Height;
        if (w >= WindowSettings.MinWidth && h >= WindowSettings.MinHeight) return;
        Raylib.SetWindowSize(Math.Max(w, WindowSettings.MinWidth), Math.Max(h, WindowSettings.MinHeight));
    }

    public void ToggleFullscreen()
    {
        if (!Fullscreen) { _windowedWidth = Width; _windowedHeight = Height; }
        Raylib.ToggleBorderlessWindowed();
        Fullscreen = !Fullscreen;
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}
