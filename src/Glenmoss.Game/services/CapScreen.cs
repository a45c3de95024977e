using System.Collections;
using System.Globalization;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Saves a screenshot as a PNG in the persistent data folder when the C key is pressed. Presses
/// closer than 0.2 s of real time to the last accepted one, or made while a capture is under way,
/// are ignored. The picture is taken at the end of the frame, once it has been drawn.
/// </summary>
public sealed class CapScreen : Behaviour
{
    public const Key CaptureKey = Key.C;
    public const float MinPressInterval = 0.2f;
    public const string FilePrefix = "screencapture_";
    public const string StampFormat = "yyyy-MM-dd HH-mm-ss-ffff";
    public const string PathLine = "picPath:";

    /// <summary>A capture is under way; further presses are ignored.</summary>
    public bool isCapturing;

    /// <summary>Real time of the last accepted press (seconds since the program started).</summary>
    public float lastPressTime;

    /// <summary>The local clock that names the files (tests set a fixed one).</summary>
    internal Func<DateTime> LocalClock { get; set; } = () => DateTime.Now;

    protected override void Start()
    {
        isCapturing = false;
        lastPressTime = Game.Time.RealTime;
    }

    protected override void Update()
    {
        if (!Game.Input.GetKeyDown(CaptureKey) || isCapturing) return;
        float now = Game.Time.RealTime;
        if (now - lastPressTime <= MinPressInterval) return;
        lastPressTime = now;
        StartCoroutine(Capture());
    }

    private IEnumerator Capture()
    {
        isCapturing = true;
        yield return new WaitForEndOfFrame();
        try
        {
            var path = FilePath(Game.Application.PersistentDataPath, LocalClock());
            Debug.Log(PathLine + path);
            if (!Game.Host.CaptureScreen(path)) Debug.LogWarning("Screenshot not taken: there is no screen to capture.");
        }
        finally { isCapturing = false; }
    }

    /// <summary>The folder, then "/screencapture_", the local date and time, ".png".</summary>
    public static string FilePath(string folder, DateTime localTime)
        => Path.Combine(folder, FilePrefix + localTime.ToString(StampFormat, CultureInfo.InvariantCulture) + ".png");
}
