using Glenmoss.Desktop.Capture;
using Glenmoss.Desktop.Gui;
using Glenmoss.Desktop.Input;
using Glenmoss.Desktop.Platform;
using Glenmoss.Desktop.Window;
using Glenmoss.Engine;
using Raylib_cs;

namespace Glenmoss.Desktop;

/// <summary>The engine's host over the window: input, clock, sound, browser, captures, text measures.</summary>
internal sealed class DesktopHost : IHost
{
    private readonly GameWindow _window;
    private readonly TextTextures _texts;
    private readonly ScreenCapture _capture;
    private readonly RaylibInput _input;

    public DesktopHost(GameWindow window, IAudioBackend audio, TextTextures texts, ScreenCapture capture)
    {
        _window = window;
        Audio = audio;
        _texts = texts;
        _capture = capture;
        _input = new RaylibInput(window.QuickClicks);
    }

    public bool QuitRequested { get; private set; }
    public int ScreenWidth => _window.Width;
    public int ScreenHeight => _window.Height;
    public double RealTime => Raylib.GetTime();
    public IAudioBackend Audio { get; }

    /// <summary>This frame's input; F11 and Alt+Enter switch fullscreen here, before the game lays out the frame.</summary>
    public InputSnapshot ReadInput()
    {
        var input = _input.Read(_window.Height);
        _window.HandleFullscreenKeys(input);
        _window.KeepMinimumSize();
        return input;
    }
    public bool OpenUrl(string url) => BrowserLauncher.Open(url);
    public void Quit() => QuitRequested = true;

    /// <summary>Taken when this frame has been drawn, before it is shown.</summary>
    public bool CaptureScreen(string pngPath)
    {
        _capture.Request(pngPath);
        return true;
    }

    public (float Width, float Height) MeasureText(string text, string? font, float pixelSize)
        => _texts.Measure(text, font, pixelSize);
}
