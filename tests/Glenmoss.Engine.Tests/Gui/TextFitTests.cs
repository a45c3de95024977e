using System.Numerics;
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Gui;

/// <summary>
/// Fitting a text into a box: lines break between words (between characters in Chinese and
/// Japanese, never before their closing marks), then the text shrinks. The measure here is a
/// fixed-pitch one: each character is half the pixel size wide, each line 1.2 times it high.
/// </summary>
public sealed class TextFitTests
{
    private static (float Width, float Height) Pitch(string text, float size)
    {
        var lines = text.Split('\n');
        return (lines.Max(l => l.Length) * size * 0.5f, lines.Length * size * 1.2f);
    }

    public static TheoryData<string, float, float, bool, string, float> Cases => new()
    {
        // text, max width, max height (at size 20: 10 px a character, 24 px a line), wrap, lines, size
        { "Tap the plank", 200f, 0f, false, "Tap the plank", 20f },
        { "Tap the plank", 100f, 0f, true, "Tap the\nplank", 20f },
        { "Tap the plank", 100f, 30f, false, "Tap the plank", 100f / 13f * 2f },
        { "Tap the plank to break it", 120f, 0f, true, "Tap the\nplank to\nbreak it", 20f },
        { "one\ntwo three", 80f, 0f, true, "one\ntwo\nthree", 20f },
        { "Unbreakable", 60f, 0f, true, "Unbreakable", 60f / 11f * 2f },
        { "木の板タップ。", 40f, 0f, true, "木の板\nタップ。", 20f }, // never before a small kana or "。"
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_text_breaks_then_shrinks_to_its_box(string text, float maxWidth, float maxHeight, bool wrap, string lines, float size)
    {
        var fit = TextFit.Fit(text, 20f, maxWidth, maxHeight, wrap, Pitch);

        Assert.Equal(lines, fit.Text);
        Assert.InRange(fit.PixelSize, size * 0.97f, size * 1.01f);
        Assert.True(fit.Width <= maxWidth + 0.5f);
        if (maxHeight > 0f) Assert.True(fit.Height <= maxHeight + 0.5f);
    }

    [Fact]
    public void Wrapping_at_a_smaller_size_is_preferred_to_a_tiny_single_line()
    {
        // Four words in a box two lines high: breaking keeps the text larger than shrinking alone would.
        var fit = TextFit.Fit("aaaa bbbb cccc dddd", 20f, 100f, 60f, wrap: true, Pitch);
        Assert.Equal(2, fit.Text.Split('\n').Length);
        Assert.True(fit.PixelSize > 100f / 19f * 2f + 1f, $"{fit.PixelSize}");
        Assert.True(fit.Height <= 60.5f && fit.Width <= 100.5f);
    }

    [Theory]
    [InlineData("Glenmossチーム", new[] { "Glenmoss", "チー", "ム" })]
    [InlineData("（木）です", new[] { "（木）", "で", "す" })]
    [InlineData("a  b", new[] { "a  ", "b" })]
    [InlineData("도토리 열매", new[] { "도토리 ", "열매" })]
    public void Lines_may_break_after_spaces_and_around_wide_characters(string text, string[] pieces)
        => Assert.Equal(pieces, TextFit.Pieces(text));

    [Fact]
    public void Nothing_is_never_shrunk()
    {
        var fit = TextFit.Fit("", 20f, 10f, 10f, true, Pitch);
        Assert.Equal(("", 20f), (fit.Text, fit.PixelSize));
    }

    [Fact]
    public void A_gui_text_on_a_board_sits_and_fits_on_it_whatever_the_screen_shape()
    {
        using var w = new TestWorld();
        var boardObject = w.Object("Board", position: new Vector3(0.5f, 0.5f, 1f));
        boardObject.Transform.LocalScale = new Vector3(0.5f, 0.4f, 1f);
        var board = boardObject.AddComponent<GuiTexture>();
        var textObject = w.Object("Text", position: new Vector3(0.1f, 0.1f, 2f));
        var text = textObject.AddComponent<GuiText>();
        (text.Text, text.FontSize, text.Board, text.BoardX, text.BoardY, text.MaxWidth) = ("Thank you for playing!", 40, board, 0.25f, -0.25f, 0.5f);

        foreach (var (sw, sh) in new[] { (1280, 720), (720, 720) })
        {
            var b = board.ScreenRect(sw, sh);
            var anchor = text.AnchorPixel(sw, sh);
            Assert.Equal(new Vector2(b.X + b.Width * 0.75f, b.Y + b.Height * 0.25f), anchor);
            var r = text.ScreenRect(sw, sh);
            Assert.True(r.Width <= b.Width * 0.5f + 0.5f, $"{sw}x{sh}: {r.Width} wide on a {b.Width} board");
            Assert.Equal(anchor.X, r.X + r.Width / 2f, 3);
        }
        // 22 characters at 20 px each is 440 px: on a 640 px board's half it shrinks, and hits follow it.
        Assert.True(text.Fitted(1280, 720).PixelSize < 40f * 0.75f);
        Assert.True(text.HitTest(text.AnchorPixel(1280, 720), 1280, 720));
    }

    [Fact]
    public void Without_a_box_a_text_still_keeps_within_the_screen_margins()
    {
        using var w = new TestWorld();
        var text = w.Object("Text", position: new Vector3(0.5f, 0.5f, 0f)).AddComponent<GuiText>();
        (text.Text, text.FontSize) = (new string('x', 100), 40);
        var r = text.ScreenRect(1280, 720);
        Assert.True(r.Width <= 1280f - 2f * GuiText.ScreenMargin * 720f + 0.5f);
    }
}
