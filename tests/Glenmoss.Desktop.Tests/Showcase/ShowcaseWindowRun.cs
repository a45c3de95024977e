/*
 * Runs the built program once, on first demand, and keeps its result, screenshot bytes and decoded
 * picture for the tests that read them. Result, Png and Picture go through one Lazy, so whichever
 * is read first starts the process and the others reuse the outcome. The screenshot and the
 * program's data go under a temporary folder owned by this object.
 */
using Glenmoss.Desktop.Platform;
using Glenmoss.Desktop.Tests.Support;
using SkiaSharp;

namespace Glenmoss.Desktop.Tests.Showcase;

/// <summary>One run of the built program on the showcase under a private Xvfb, shared by the window tests.</summary>
public sealed class ShowcaseWindowRun : IDisposable
{
    public const int Frames = 30;
    private readonly Lazy<(DesktopProcess.Result Result, byte[] Png, SKBitmap Picture)> _run;

    public ShowcaseWindowRun()
    {
        Folder = new TempFolder();
        // A failure is remembered too: this kind of Lazy rethrows the same exception on later
        // reads, so a broken program is not started again for each test.
        _run = new Lazy<(DesktopProcess.Result, byte[], SKBitmap)>(Run);
    }

    public TempFolder Folder { get; }
    public string ScreenshotPath => Folder.File("shots/showcase.png");
    public string DataHome => Folder.File("data");
    public DesktopProcess.Result Result => _run.Value.Result;
    public byte[] Png => _run.Value.Png;
    public SKBitmap Picture => _run.Value.Picture;

    private (DesktopProcess.Result, byte[], SKBitmap) Run()
    {
        using var xvfb = XvfbServer.Start();
        // The null removes WAYLAND_DISPLAY from the child, leaving it the private X display, and
        // XDG_DATA_HOME points its saved data at the temporary folder.
        var result = DesktopProcess.Run(
            ["--scene", "Showcase", "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", ScreenshotPath],
            new Dictionary<string, string?> { ["DISPLAY"] = xvfb.Display, ["WAYLAND_DISPLAY"] = null, ["XDG_DATA_HOME"] = DataHome });
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Error}");
        Assert.True(File.Exists(ScreenshotPath), $"no screenshot written\n{result.Error}");
        var png = File.ReadAllBytes(ScreenshotPath);
        var picture = SKBitmap.Decode(png) ?? throw new InvalidDataException("The screenshot is not a PNG that Skia can read.");
        return (result, png, picture);
    }

    public void Dispose()
    {
        // Reading Value unasked would start the program just to dispose its picture.
        // IsValueCreated is also false after a failed run.
        if (_run.IsValueCreated) _run.Value.Picture.Dispose();
        Folder.Dispose();
    }
}
