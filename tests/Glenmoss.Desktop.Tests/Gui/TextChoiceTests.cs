/*
 * Checks two small choices made before text is drawn: the language it is shaped in and the pixel
 * size it is rasterised at.
 */
using Glenmoss.Desktop.Gui;

namespace Glenmoss.Desktop.Tests.Gui;

public class TextChoiceTests
{
    [Theory]
    [InlineData("zh-Hant", "zh-Hans", "zh-Hant")]   // a font named after a language shapes in it
    [InlineData("JA", "en", "ja")]
    [InlineData("Default", "ko", "ko")]             // any other font: the game's language
    [InlineData(null, "ru-RU", "ru-RU")]
    [InlineData(null, null, "en")]
    public void The_shaping_language_comes_from_the_font_name_else_the_game(string? font, string? game, string expected)
        => Assert.Equal(expected, TextLanguageChoice.For(font, game));

    /// <summary>
    /// Zero, negative and NaN sizes give 0, while a tiny positive size still gives 1. Steps widen
    /// with size: 47.4 goes to 47, but 51 moves to 52 and 97 to 96.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.2f, 1f)]
    [InlineData(31.6f, 32f)]
    [InlineData(47.4f, 47f)]
    [InlineData(51f, 52f)]
    [InlineData(97f, 96f)]
    public void Text_is_rasterised_at_a_few_whole_sizes(float pixelSize, float rasterised)
        => Assert.Equal(rasterised, TextPixelSize.Quantize(pixelSize));
}
