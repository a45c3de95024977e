/*
 * Runs the real desktop program on a virtual screen to see that it opens with the stored window
 * settings and leaves them unchanged. RunWith writes a store, starts the program for three frames
 * with a screenshot, then returns the picture's size and the settings read back. The tests compare
 * both with what was stored.
 */
using System.Buffers.Binary;
using Glenmoss.Desktop.Platform;
using Glenmoss.Desktop.Tests.Support;
using Glenmoss.Desktop.Window;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Window;

/// <summary>The window opens as the store remembers it, and the store still remembers it afterwards.</summary>
public class RememberedWindowTests
{
    private static (int Width, int Height, WindowSettings After) RunWith(WindowSettings before)
    {
        using var folder = new TempFolder();
        // The program is pointed at this folder through XDG_DATA_HOME below, so the store has to
        // lie in its "glenmoss" subfolder and be saved before the start.
        var storePath = Path.Combine(folder.Path, "glenmoss", KeyValueStore.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        var store = KeyValueStore.Open(storePath);
        before.Save(store);
        store.Save();

        using var xvfb = XvfbServer.Start(1920, 1080);
        var shot = folder.File("shot.png");
        var r = DesktopProcess.Run(["--scene", "Showcase", "--frames", "3", "--screenshot", shot],
            new Dictionary<string, string?> { ["DISPLAY"] = xvfb.Display, ["WAYLAND_DISPLAY"] = null, ["XDG_DATA_HOME"] = folder.Path });
        Assert.True(r.ExitCode == 0, r.Error);
        var png = File.ReadAllBytes(shot);
        // A PNG starts with an 8-byte signature, then the header chunk's length and type at 4
        // bytes each. Width therefore lies at byte 16 and height at byte 20, both big-endian.
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)),
            WindowSettings.Load(KeyValueStore.Open(storePath)));
    }

    [XvfbFact]
    public void A_remembered_window_size_is_used_and_kept()
    {
        var (w, h, after) = RunWith(new WindowSettings(1000, 600, false));
        Assert.Equal((1000, 600), (w, h));
        Assert.Equal(new WindowSettings(1000, 600, false), after);
    }

    [XvfbFact]
    public void Remembered_fullscreen_fills_the_screen_and_keeps_the_windowed_size_for_later()
    {
        // The picture has the size of the virtual screen, yet 1000 by 600 must stay stored; saving
        // the fullscreen size would lose the window to return to.
        var (w, h, after) = RunWith(new WindowSettings(1000, 600, true));
        Assert.Equal((1920, 1080), (w, h));
        Assert.Equal(new WindowSettings(1000, 600, true), after);
    }
}
