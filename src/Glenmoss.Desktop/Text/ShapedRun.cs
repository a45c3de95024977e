namespace Glenmoss.Desktop.Text;

/// <summary>
/// The glyphs of one run in visual order, with their pen positions in pixels from the start of
/// the line (x to the right, y down from the baseline) and the UTF-16 index each came from.
/// </summary>
public sealed record ShapedRun(
    FontFace Face,
    bool IsRightToLeft,
    uint[] Glyphs,
    float[] X,
    float[] Y,
    int[] Clusters,
    float Advance);
