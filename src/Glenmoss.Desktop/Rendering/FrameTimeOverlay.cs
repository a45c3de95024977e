using System.Globalization;
using Raylib_cs;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// Where a frame's time goes, shown in a corner when F3 is pressed: the game's behaviours, the
/// physics steps, drawing the scene, and text with the GUI. Figures are averaged over about half a
/// second and their text remade only that often, so the overlay itself costs next to nothing.
/// </summary>
internal sealed class FrameTimeOverlay
{
    private const double Smoothing = 0.05; // weight of the newest frame in the running averages
    private const double RefreshSeconds = 0.5;
    private const int FontSize = 18, Margin = 8, LineHeight = 22;

    private readonly double[] _average = new double[Parts.Length];
    private readonly string[] _lines = new string[Parts.Length + 1];
    private long _lastRefresh;

    /// <summary>The parts of a frame, in the order they are shown.</summary>
    public static readonly string[] Parts = ["game", "physics", "drawing", "text & GUI"];

    public FrameTimeOverlay() => Array.Fill(_lines, "");

    public bool Visible { get; set; }

    /// <summary>One frame's split, in milliseconds.</summary>
    public void Record(double game, double physics, double drawing, double text)
    {
        Span<double> now = [game, physics, drawing, text];
        for (int i = 0; i < now.Length; i++)
            _average[i] = _average[i] == 0 ? now[i] : _average[i] + Smoothing * (now[i] - _average[i]);
        if (!Visible) return;
        long t = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_lastRefresh != 0 && System.Diagnostics.Stopwatch.GetElapsedTime(_lastRefresh, t).TotalSeconds < RefreshSeconds) return;
        _lastRefresh = t;
        double total = 0;
        for (int i = 0; i < Parts.Length; i++)
        {
            _lines[i] = string.Create(CultureInfo.InvariantCulture, $"{Parts[i],-11}{_average[i],7:0.00} ms");
            total += _average[i];
        }
        _lines[Parts.Length] = string.Create(CultureInfo.InvariantCulture, $"{"frame",-11}{total,7:0.00} ms");
    }

    /// <summary>Shown text, top line first (for tests and the screen).</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>In the bottom left corner, clear of the HUD's top row.</summary>
    public void Draw(int screenHeight)
    {
        if (!Visible) return;
        int width = 220, height = Margin * 2 + LineHeight * _lines.Length;
        int top = Math.Max(Margin, screenHeight - Margin - height);
        Raylib.DrawRectangle(Margin, top, width, height, new Color(0, 0, 0, 170));
        for (int i = 0; i < _lines.Length; i++)
            Raylib.DrawText(_lines[i], Margin * 2, top + Margin + i * LineHeight, FontSize, i == _lines.Length - 1 ? Color.Yellow : Color.White);
    }
}
