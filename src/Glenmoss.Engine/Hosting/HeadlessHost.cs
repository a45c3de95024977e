using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// A host without a window: scripted input, a fixed clock, recorded sounds, opened addresses and
/// screenshots. Real time advances with the frames it is told about, so runs repeat exactly.
/// </summary>
public sealed class HeadlessHost : IHost
{
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public double RealTime { get; set; }
    public RecordingAudioBackend RecordingAudio { get; } = new();
    public IAudioBackend Audio => RecordingAudio;
    public List<string> OpenedUrls { get; } = new();
    public List<string> Captures { get; } = new();
    public bool QuitRequested { get; private set; }

    /// <summary>The input the next frames see until changed.</summary>
    public InputSnapshot Input { get; set; } = new();
    private readonly Queue<InputSnapshot> _script = new();

    /// <summary>Inputs for the coming frames, one each; after they run out <see cref="Input"/> holds.</summary>
    public void Queue(params InputSnapshot[] frames) { foreach (var f in frames) _script.Enqueue(f); }

    public InputSnapshot ReadInput()
    {
        if (_script.Count > 0) Input = _script.Dequeue();
        var now = Input;
        // Keys, the wheel and presses are reported once.
        if (Input.KeysDown.Count > 0) Input = Input with { KeysDown = new HashSet<Key>() };
        if (Input.Wheel != 0) Input = Input with { Wheel = 0 };
        if (Input.PointerPresses != 0) Input = Input with { PointerPresses = 0 };
        return now;
    }

    public bool OpenUrl(string url) { OpenedUrls.Add(url); return true; }
    public void Quit() => QuitRequested = true;

    public bool CaptureScreen(string pngPath)
    {
        Captures.Add(pngPath);
        return false;
    }

    /// <summary>Measures texts instead of the rough measure (tests give it the real shaping).</summary>
    public Func<string, string?, float, (float Width, float Height)>? TextMeasure { get; set; }

    /// <summary>A rough measure unless <see cref="TextMeasure"/> is set: half the pixel size per character, one line per '\n'.</summary>
    public (float Width, float Height) MeasureText(string text, string? font, float pixelSize)
    {
        if (TextMeasure != null) return TextMeasure(text, font, pixelSize);
        var lines = text.Split('\n');
        return (lines.Max(l => l.Length) * pixelSize * 0.5f, lines.Length * pixelSize * 1.2f);
    }

    public static InputSnapshot PointerAt(Vector2 pixel, bool held) => new() { PointerPosition = pixel, PointerHeld = held };
}
