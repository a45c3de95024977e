/*
 * Compares figures taken from the shared fonts in two ways. One test holds GuiTextMeasure to the
 * layout box of the picture the rasteriser draws for the same text; the other requires bold to add
 * ink without widening that box.
 */
using Glenmoss.Desktop.Gui;
using Glenmoss.Desktop.Text;

namespace Glenmoss.Desktop.Tests.Text;

/// <summary>The measure used for fitting agrees with the pictures drawn; the bold font thickens the strokes.</summary>
[Collection(ShippedFontsCollection.Name)]
public class TextMeasureAndBoldTests(ShippedFontsFixture fixture)
{
    [Theory]
    [InlineData("Thank you for playing!", "en", 24f)]
    [InlineData("Спасибо за игру!\nУдалить прогресс", "ru", 20f)]
    [InlineData("遊んでくれてありがとう！", "ja", 33.3f)]
    [InlineData("شكرًا على اللعب 1250", "ar", 50f)]
    public void The_measure_is_the_layout_box_of_the_drawn_picture(string text, string language, float pixelSize)
    {
        var measure = new GuiTextMeasure(fixture.Shaper, () => language);
        var (w, h) = measure.Measure(text, null, pixelSize);

        // The picture is drawn at the quantised size, so its box is scaled back to the requested
        // size before the comparison.
        float size = TextPixelSize.Quantize(pixelSize), scale = pixelSize / size;
        var picture = fixture.Rasterizer.Rasterize(text, language, size);
        Assert.Equal(picture.LayoutWidth * scale, w, 2);
        Assert.Equal(picture.LayoutHeight * scale, h, 2);
    }

    [Fact]
    public void A_bold_text_has_more_ink_than_the_regular_one_in_the_same_box()
    {
        var regular = fixture.Rasterizer.Rasterize("10", "en", 32f);
        var bold = fixture.Rasterizer.Rasterize("10", "en", 32f, bold: true);

        Assert.Equal(regular.LayoutWidth, bold.LayoutWidth);
        // Bold must carry over 15 percent more ink, so a bold flag that is ignored fails here.
        Assert.True(Ink(bold) > Ink(regular) * 1.15, $"bold {Ink(bold)}, regular {Ink(regular)}");
        Assert.True(TextLanguageChoice.IsBold("Bold") && !TextLanguageChoice.IsBold("Default") && !TextLanguageChoice.IsBold(null));
    }

    /// <summary>
    /// Sums alpha instead of counting pixels, so a partly covered edge pixel weighs in proportion
    /// to its coverage.
    /// </summary>
    private static long Ink(TextBitmap b)
    {
        long sum = 0;
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++) sum += b.AlphaAt(x, y);
        return sum;
    }
}
