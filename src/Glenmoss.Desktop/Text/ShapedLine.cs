namespace Glenmoss.Desktop.Text;

/// <summary>A shaped line: its runs in visual order and its size in pixels.</summary>
public sealed record ShapedLine(
    string Text,
    string Language,
    float PixelSize,
    IReadOnlyList<ShapedRun> Runs,
    float Width,
    float Ascent,
    float Descent)
{
    /// <summary>The UTF-16 indices of characters that came out as the missing glyph (0).</summary>
    public IEnumerable<int> MissingGlyphClusters() =>
        Runs.SelectMany(run => run.Glyphs.Zip(run.Clusters).Where(g => g.First == 0).Select(g => g.Second));
}
