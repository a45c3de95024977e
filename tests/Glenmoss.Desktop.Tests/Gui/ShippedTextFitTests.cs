/*
 * Opens each listed screen through ShippedScreens once per language and size, then compares the
 * rectangle of every visible text with the screen margins and with the board behind it. Faults
 * yields one line per misfit, and the test fails with the collected lines. Boards holds the
 * writable area of each known board picture, which Inner turns into pixels.
 */
using System.Globalization;
using Glenmoss.Desktop.Cli;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Gui;

/// <summary>
/// Every GUI text of every shipped screen, in all nine languages and on wide, 4:3 and square
/// screens, measured with the real shaping: inside the screen's margins, and inside the board it
/// is written on.
/// </summary>
[Collection(ShippedScreensCollection.Name)]
public sealed class ShippedTextFitTests
{
    /// <summary>The writable inside of each board picture, as shares of the picture (left, top, right, bottom; top down).</summary>
    private static readonly Dictionary<string, (float L, float T, float R, float B)> Boards = new(StringComparer.Ordinal)
    {
        ["menu_title"] = (0.08f, 0.30f, 0.92f, 0.86f),
        ["menu_title_end"] = (0.08f, 0.30f, 0.92f, 0.86f),
        ["menu_panel"] = (0.07f, 0.085f, 0.93f, 0.885f),
        ["menu_plaque"] = (0.06f, 0.10f, 0.94f, 0.84f),
    };

    /// <summary>
    /// Menus are listed twice, plain and with their question panels open. Victory and defeat are
    /// tried on World11 alone.
    /// </summary>
    public static TheoryData<string> Screens()
    {
        var data = new TheoryData<string>();
        foreach (var s in ShippedScreens.Menus) data.Add(s);
        foreach (var s in ShippedScreens.Menus) data.Add(s + ShippedScreens.Questions);
        foreach (var s in ShippedScreens.Levels) data.Add(s);
        data.Add("World11" + ShippedScreens.Victory);
        data.Add("World11" + ShippedScreens.Defeat);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_fits_the_screen_and_its_board_in_every_language_and_shape(string screen)
    {
        // Misfits are gathered over all languages and sizes before the assertion, so one run shows
        // the whole extent; the message is cut to 25 distinct lines.
        var faults = new List<string>();
        foreach (var language in LanguageCodes.All)
            foreach (var (w, h) in ShippedScreens.Sizes)
            {
                using var game = ShippedScreens.Open(screen, language, w, h);
                faults.AddRange(Faults(game, w, h).Select(f => $"{language} {w}x{h}: {f}"));
            }
        Assert.True(faults.Count == 0, $"{screen}: {faults.Count} texts do not fit\n" + string.Join("\n", faults.Distinct().Take(25)));
    }

    private static IEnumerable<string> Faults(HeadlessGame game, int w, int h)
    {
        game.Runtime.MakeCurrent();
        var boards = ShippedScreens.VisiblePictures(game).Where(p => Boards.ContainsKey(p.Texture!.Name)).ToList();
        // The margin is a share of the height and is used on all four sides. Half a pixel is
        // allowed for rounding.
        float margin = GuiText.ScreenMargin * h - 0.5f;
        foreach (var text in ShippedScreens.VisibleTexts(game))
        {
            var r = text.ScreenRect(w, h);
            string name = $"{Path(text)} \"{text.Fitted(w, h).Text.Replace("\n", "⏎", StringComparison.Ordinal)}\" {Show(r)}";
            if (r.X < margin || r.Y < margin || r.XMax > w - margin || r.YMax > h - margin)
                yield return $"{name} leaves the screen";
            var anchor = text.AnchorPixel(w, h);
            // A board set on the text itself comes first. Otherwise the candidates are known
            // boards with a lower Order that contain the text's anchor, and the narrowest wins, so
            // a plaque lying on a wide panel is chosen over the panel.
            var board = text.Board ?? boards.Where(b => b.Order < text.Order && b.ScreenRect(w, h).Contains(anchor))
                .OrderBy(b => b.ScreenRect(w, h).Width).FirstOrDefault();
            // Text on no known board has only the screen check.
            if (board?.Texture == null || !Boards.ContainsKey(board.Texture.Name)) continue;
            var inner = Inner(board, w, h);
            if (r.X < inner.X - 0.5f || r.Y < inner.Y - 0.5f || r.XMax > inner.XMax + 0.5f || r.YMax > inner.YMax + 0.5f)
                yield return $"{name} runs past the inside of {Path(board)} {Show(inner)}";
        }
    }

    private static Rect Inner(GuiTexture board, int w, int h)
    {
        var r = board.ScreenRect(w, h);
        var (l, t, right, b) = Boards[board.Texture!.Name];
        // The shares count from the top but the rectangle's Y grows upwards, so the lower edge is
        // 1 - b. For menu_title on a picture 100 high at Y 200, the inside starts at 200 + 14 =
        // 214 and is 56 high.
        return new Rect(r.X + l * r.Width, r.Y + (1f - b) * r.Height, (right - l) * r.Width, (b - t) * r.Height);
    }

    private static string Path(Component c)
    {
        var names = new List<string>();
        // Inserting at the front while climbing the parents puts the root first.
        for (var t = c.Transform; t != null; t = t.Parent) names.Insert(0, t.GameObject.Name);
        return string.Join("/", names);
    }

    private static string Show(Rect r) => string.Create(CultureInfo.InvariantCulture, $"[{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]");
}
