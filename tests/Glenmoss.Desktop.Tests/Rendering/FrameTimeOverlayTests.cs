/*
 * Records frame times for four parts and reads back the overlay's text lines, first for their
 * layout and then for the smoothing.
 */
using Glenmoss.Desktop.Rendering;

namespace Glenmoss.Desktop.Tests.Rendering;

public sealed class FrameTimeOverlayTests
{
    [Fact]
    public void Hidden_it_makes_no_text_and_shown_it_lists_each_part_and_the_frame_total()
    {
        var overlay = new FrameTimeOverlay();
        overlay.Record(1, 2, 3, 4);
        Assert.All(overlay.Lines, line => Assert.Equal("", line));

        overlay.Visible = true;
        overlay.Record(1, 2, 3, 4);

        // The first 11 characters hold the label and the rest the figure; the total is 1 + 2 + 3 +
        // 4 = 10.
        Assert.Equal(["game", "physics", "drawing", "text & GUI", "frame"], overlay.Lines.Select(l => l[..11].Trim()));
        Assert.Equal(["1.00 ms", "2.00 ms", "3.00 ms", "4.00 ms", "10.00 ms"], overlay.Lines.Select(l => l[11..].Trim()));
    }

    [Fact]
    public void Figures_are_running_averages_so_one_slow_frame_does_not_fill_the_screen()
    {
        var overlay = new FrameTimeOverlay();
        for (int i = 0; i < 100; i++) overlay.Record(1, 1, 1, 1);
        overlay.Record(101, 1, 1, 1); // one stall of 100 ms more
        overlay.Visible = true;
        overlay.Record(1, 1, 1, 1);

        // Hidden records count too: the average goes from 1 to 1 + 0.05 · 100 = 6, then to 6 -
        // 0.05 · 5 = 5.75.
        double game = double.Parse(overlay.Lines[0][11..].Replace(" ms", ""), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(game, 4.0, 7.0); // 5 % of the stall, then decaying
    }
}
