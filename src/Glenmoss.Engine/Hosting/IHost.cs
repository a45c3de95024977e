namespace Glenmoss.Engine;

/// <summary>
/// Everything the engine needs from the machine. The desktop program implements it over the
/// window; tests use <see cref="HeadlessHost"/>.
/// </summary>
public interface IHost
{
    /// <summary>Input for the frame about to run.</summary>
    InputSnapshot ReadInput();
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    /// <summary>Seconds of real time since the host started.</summary>
    double RealTime { get; }
    IAudioBackend Audio { get; }
    /// <summary>Opens an address in the user's browser; returns false when it could not.</summary>
    bool OpenUrl(string url);
    void Quit();
    /// <summary>Writes the whole screen as an 8-bit RGB PNG; false when there is no screen.</summary>
    bool CaptureScreen(string pngPath);
    /// <summary>Width and height in pixels of a GUI text, for pointer hit tests.</summary>
    (float Width, float Height) MeasureText(string text, string? font, float pixelSize);
}
