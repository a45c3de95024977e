namespace Glenmoss.Desktop.Text;

/// <summary>
/// A rasterised text: white RGBA pixels with straight (not premultiplied) alpha, rows top to
/// bottom, ready to upload as a texture and draw tinted. The layout box (the lines' advance
/// width by their line heights) sits at (<see cref="LayoutLeft"/>, <see cref="LayoutTop"/>)
/// inside the bitmap; ink that reaches past it (accents, Arabic marks) is kept in the margin,
/// so anchor by the layout box, not by the bitmap's edges.
/// </summary>
public sealed class TextBitmap
{
    public TextBitmap(int width, int height, byte[] pixels, int layoutLeft, int layoutTop,
        float layoutWidth, float ascent, float descent, int lineCount)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != (long)width * height * 4)
        {
            throw new ArgumentException($"Expected {width}×{height}×4 bytes, got {pixels.Length}.", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
        LayoutLeft = layoutLeft;
        LayoutTop = layoutTop;
        LayoutWidth = layoutWidth;
        Ascent = ascent;
        Descent = descent;
        LineCount = lineCount;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Width × height × 4 bytes: R, G, B (always 255) and alpha.</summary>
    public byte[] Pixels { get; }

    public int ByteCount => Pixels.Length;

    public int LayoutLeft { get; }

    public int LayoutTop { get; }

    public float LayoutWidth { get; }

    public float LayoutHeight => LineHeight * LineCount;

    /// <summary>Height of a line above its baseline, in pixels.</summary>
    public float Ascent { get; }

    /// <summary>Depth of a line below its baseline, in pixels (positive).</summary>
    public float Descent { get; }

    /// <summary>Distance from one line's baseline to the next.</summary>
    public float LineHeight => Ascent + Descent;

    public int LineCount { get; }

    /// <summary>The first line's baseline, in pixels from the bitmap's top.</summary>
    public float Baseline => LayoutTop + Ascent;

    /// <summary>Alpha of the pixel at (x, y).</summary>
    public byte AlphaAt(int x, int y) => Pixels[(((y * Width) + x) * 4) + 3];
}
