using System.Buffers.Binary;
using Glenmoss.Desktop.Tests.Support;
using Glenmoss.Desktop.Window;
using Glenmoss.Engine;
using SkiaSharp;

namespace Glenmoss.Desktop.Tests.Showcase;

/// <summary>
/// The program really draws the showcase: a 1280×720 8-bit RGB PNG whose sky, ground, wooden box,
/// GUI banner and nine language lines hold the colours the scene gives them.
/// </summary>
public class ShowcaseWindowTests(ShowcaseWindowRun run) : IClassFixture<ShowcaseWindowRun>
{
    private SKBitmap Picture => run.Picture;

    /// <summary>Pixels of a rectangle given in pixels from the top left.</summary>
    private IEnumerable<SKColor> Pixels(int left, int top, int width, int height)
    {
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
                yield return Picture.GetPixel(x, y);
    }

    private static void Near(SKColor expected, SKColor actual, int tolerance, string what)
        => Assert.True(Math.Abs(expected.Red - actual.Red) <= tolerance && Math.Abs(expected.Green - actual.Green) <= tolerance
                       && Math.Abs(expected.Blue - actual.Blue) <= tolerance, $"{what}: expected about {expected}, found {actual}");

    [XvfbFact]
    public void The_screenshot_is_a_1280_by_720_png_of_8_bit_rgb()
    {
        var png = run.Png;
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(8, png[24]);  // bit depth
        Assert.Equal(2, png[25]);  // colour type: RGB, no alpha
    }

    [XvfbFact]
    public void The_picture_is_not_blank() => Assert.True(Pixels(0, 0, 1280, 720).Distinct().Count() > 2000);

    [XvfbFact]
    public void The_sky_shows_the_camera_background_colour()
        => Assert.All(Pixels(600, 4, 80, 8), p => Near(new SKColor(140, 191, 230), p, 2, "sky"));

    [XvfbFact]
    public void The_gui_banner_shows_its_colour_doubled()
        // (0.35, 0.22, 0.08, 0.5) drawn doubled: (0.7, 0.44, 0.16), opaque.
        => Assert.All(Pixels(34, 40, 12, 12), p => Near(new SKColor(179, 112, 41), p, 2, "banner"));

    [XvfbFact]
    public void The_lit_ground_is_green_and_the_box_of_boards_is_wood()
    {
        var ground = Pixels(60, 600, 200, 80).ToList();
        Assert.True(ground.Count(p => p.Green > p.Red && p.Green > p.Blue) > ground.Count * 0.9, "ground not green");
        var box = Pixels(540, 370, 200, 50).ToList();
        Assert.True(box.Count(p => p.Red > p.Green && p.Green > p.Blue && p.Red - p.Blue > 50) > box.Count * 0.8, "box not wooden");
        // Lighting and the grain make the wood vary.
        Assert.True(box.Select(p => p.Red).Distinct().Count() > 10);
    }

    [XvfbFact]
    public void The_falling_acorns_drawn_in_one_instanced_call_are_lit_by_the_sun()
    {
        // Still in the air above the box: shells lit from above and dark below. Unlit, they would
        // span only the texture's streaks (a few tens of levels); misplaced, they would be missing.
        var acorns = Pixels(495, 150, 290, 50).Where(p => p.Red > p.Green && p.Green > p.Blue && p.Red - p.Blue > 40).ToList();
        Assert.True(acorns.Count > 290 * 50 / 2, $"only {acorns.Count} acorn pixels over the box");
        Assert.True(acorns.Max(p => p.Red) - acorns.Min(p => p.Red) > 100, "the acorns are not shaded by the sun");
    }

    [XvfbFact]
    public void Each_of_the_nine_language_lines_draws_white_text()
    {
        for (int k = 0; k < 9; k++)
        {
            float y = 0.91f - k * 0.087f;
            int centre = (int)MathF.Round((1f - y) * 720f);
            int white = Pixels(975, centre - 14, 285, 28).Count(p => p.Red > 210 && p.Green > 210 && p.Blue > 210);
            Assert.True(white > 40, $"line {k} (at y {y}) has only {white} white pixels");
        }
    }

    [XvfbFact]
    public void A_normal_close_saves_the_window_size_in_the_store()
    {
        _ = run.Result;
        var store = KeyValueStore.Open(Path.Combine(run.DataHome, "glenmoss", KeyValueStore.FileName));
        Assert.Equal(new WindowSettings(1280, 720, false), WindowSettings.Load(store));
        Assert.True(store.HasKey(WindowSettings.WidthKey));
    }

    [XvfbFact]
    public void Opening_the_sound_device_prints_no_sound_library_noise()
    {
        // Without a sound device (as on the test machines) the sound library's own errors stay
        // quiet and the game says so once; with one, nothing is said at all.
        var lines = (run.Result.Output + "\n" + run.Result.Error).Split('\n');
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib", StringComparison.Ordinal) || l.Contains("AUDIO: Failed", StringComparison.Ordinal));
        Assert.InRange(lines.Count(l => l.Contains("Sound is off", StringComparison.Ordinal)), 0, 1);
    }
}
