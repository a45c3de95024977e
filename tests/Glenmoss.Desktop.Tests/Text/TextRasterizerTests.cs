/*
 * Checks the bitmaps drawn from the shipped fonts: their size, colour, baseline, alignment and
 * limits. Tests draw through the Rasterize helper, which supplies defaults of English, 32 pixels
 * and left alignment, and find the ink with InkColumns and InkRowsBottom. Bounds are ranges where
 * the exact pixels depend on the glyph shapes. The last test puts a real TextCache over the same
 * rasteriser.
 */
using Glenmoss.Desktop.Text;

namespace Glenmoss.Desktop.Tests.Text;

[Collection(ShippedFontsCollection.Name)]
public class TextRasterizerTests(ShippedFontsFixture fixture)
{
    private TextBitmap Rasterize(string text, string language = "en", float size = 32,
        TextAlignment alignment = TextAlignment.Left) =>
        fixture.Rasterizer.Rasterize(text, language, size, alignment);

    /// <summary>Leftmost and rightmost columns with ink between two rows (inclusive, exclusive).</summary>
    private static (int Left, int Right) InkColumns(TextBitmap bitmap, int fromRow, int toRow)
    {
        // These start values let the first ink pixel replace both; a band without ink returns them
        // unchanged.
        var left = int.MaxValue;
        var right = -1;
        for (var y = fromRow; y < toRow; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // The threshold skips the faint pixels at smoothed edges, which would push the
                // columns outwards.
                if (bitmap.AlphaAt(x, y) > 64)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }

        return (left, right);
    }

    /// <summary>
    /// Scans upwards from the last row and returns the first one with ink, or -1 for a blank
    /// bitmap.
    /// </summary>
    private static int InkRowsBottom(TextBitmap bitmap)
    {
        for (var y = bitmap.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.AlphaAt(x, y) > 64)
                {
                    return y;
                }
            }
        }

        return -1;
    }

    [Theory]
    [InlineData("Play", "en")]
    [InlineData("العب", "ar")]
    [InlineData("プレイ", "ja")]
    [InlineData("플레이", "ko")]
    [InlineData("删除进度", "zh-Hans")]
    [InlineData("刪除進度", "zh-Hant")]
    [InlineData("Играть", "ru")]
    public void LineComesOutAsWhiteInkOfASaneSize(string text, string language)
    {
        var bitmap = Rasterize(text, language);

        // Four bytes per pixel with alpha last, which is why the checks below pick index % 4 == 3
        // for coverage. The other three channels must be 255 even where the pixel is transparent.
        Assert.Equal(bitmap.Width * bitmap.Height * 4, bitmap.Pixels.Length);
        Assert.InRange(bitmap.Height, 32, 56);                     // one line of 32 px type
        // The bounds grow with the number of chars: "Play" has four, so 32 to 160 pixels are
        // accepted.
        Assert.InRange(bitmap.Width, text.Length * 8, text.Length * 40);
        Assert.InRange(bitmap.LayoutWidth, bitmap.Width - 4, bitmap.Width);
        Assert.Contains(bitmap.Pixels.Where((_, i) => i % 4 == 3), alpha => alpha > 200);
        Assert.All(bitmap.Pixels.Where((_, i) => i % 4 != 3), channel => Assert.Equal(255, channel));
    }

    [Fact]
    public void BaselineSitsUnderLettersWithoutDescenders()
    {
        var bitmap = Rasterize("xxx");

        // "xxx" has no descenders, so its lowest ink must lie at the baseline, give or take a
        // pixel or two for rounding and smoothing.
        Assert.InRange(InkRowsBottom(bitmap), bitmap.Baseline - 2, bitmap.Baseline + 1);
        Assert.Equal(bitmap.LayoutTop + bitmap.Ascent, bitmap.Baseline);
    }

    [Theory]
    [InlineData(TextAlignment.Left)]
    [InlineData(TextAlignment.Center)]
    [InlineData(TextAlignment.Right)]
    public void ShortLineOfTwoIsAlignedWithinTheLongOne(TextAlignment alignment)
    {
        var bitmap = Rasterize("II\nWWWWWWWW", alignment: alignment);
        var lineHeight = (int)bitmap.LineHeight;

        // The band covers only the first line, so the wide second line does not affect the columns
        // found.
        var (left, right) = InkColumns(bitmap, bitmap.LayoutTop, bitmap.LayoutTop + lineHeight);
        var middle = (left + right) / 2f;

        Assert.Equal(2, bitmap.LineCount);
        Assert.InRange(bitmap.Height, 2 * lineHeight, 2 * lineHeight + 6);
        // Expected centre of the short line. With LayoutLeft 2, LayoutWidth 200 and ink 20 wide,
        // it is 12 for Left, 102 for Center and 192 for Right; the 4 pixels of tolerance allow for
        // the space beside the glyphs.
        var expected = alignment switch
        {
            TextAlignment.Left => bitmap.LayoutLeft + ((right - left) / 2f),
            TextAlignment.Center => bitmap.LayoutLeft + (bitmap.LayoutWidth / 2),
            _ => bitmap.LayoutLeft + bitmap.LayoutWidth - ((right - left) / 2f),
        };
        Assert.InRange(middle, expected - 4, expected + 4);
    }

    [Fact]
    public void LongerTextAtTheSameSizeIsWider()
    {
        Assert.True(Rasterize("Level 12").Width > Rasterize("Level").Width);
        Assert.True(Rasterize("Level", size: 64).Height > Rasterize("Level").Height);
    }

    [Fact]
    public void EmptyTextIsABlankBitmapOfOneLineHeight()
    {
        var bitmap = Rasterize("");

        // Empty text still gives a bitmap with a real width and the height of one line, so callers
        // need no special case for it.
        Assert.True(bitmap.Width >= 1);
        Assert.InRange(bitmap.Height, 32, 56);
        Assert.All(bitmap.Pixels.Where((_, i) => i % 4 == 3), alpha => Assert.Equal(0, alpha));
    }

    [Fact]
    public void TextTooWideForATextureIsAClearError()
    {
        // Two thousand wide letters at 72 pixels on one line must be refused with an exception,
        // not cut off or shrunk.
        var error = Assert.Throws<ArgumentException>(() => Rasterize(new string('W', 2000), size: 72));

        Assert.Contains("too large", error.Message);
    }

    [Fact]
    public void CacheOverTheRealRasterizerDrawsEachLabelOnce()
    {
        var cache = new TextCache(fixture.Rasterizer);

        var first = cache.Get("Score: 10", "en", 32);
        var again = cache.Get("Score: 10", "en", 32);

        Assert.Same(first, again);
        Assert.Equal((1, 1), (cache.Misses, cache.Hits));
        // The cache holds just this one entry, so its byte total must equal the bitmap's own size.
        Assert.Equal(first.ByteCount, cache.BytesUsed);
    }
}
