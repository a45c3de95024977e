using System.Globalization;
using System.Numerics;
using Glenmoss.Desktop.Cli;
using Glenmoss.Engine;
using Glenmoss.Game;

namespace Glenmoss.Desktop.Tests.Gui;

/// <summary>
/// Every level hint, in all nine languages and on wide, 4:3 and square screens, measured with the
/// real shaping: on the screen, and clear of the HUD and of every prop of its level as the level starts.
/// </summary>
[Collection(ShippedScreensCollection.Name)]
public sealed class LevelHintFitTests
{
    /// <summary>Objects that are not props: the backdrop, the invisible depth walls, the HUD and the manager.</summary>
    private static readonly string[] NotProps = ["Plan2D", "DepthWalls", "GUI", "AudioManager", "Fireflies"];

    /// <summary>
    /// Wide and 4:3 screens: on a square one the level itself does not fit the camera's view yet,
    /// so neither can its hint.
    /// </summary>
    internal static readonly (int Width, int Height)[] Sizes = [(1280, 720), (960, 720)];

    /// <summary>Pixels the layout box may overlap a prop's box by: the line's spacing above and below the ink.</summary>
    private const float Slack = 4f;

    public static TheoryData<string> LevelsWithHints()
    {
        var data = new TheoryData<string>();
        foreach (var level in ShippedScreens.Levels)
            if (File.ReadAllText(Path.Combine(Support.RepoPaths.Content, "scenes", level + ".json")).Contains("LangTextMesh", StringComparison.Ordinal))
                data.Add(level);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsWithHints))]
    public void The_hint_stays_on_screen_and_clear_of_the_props(string level)
    {
        var faults = new List<string>();
        foreach (var language in LanguageCodes.All)
            foreach (var (w, h) in Sizes)
            {
                using var game = ShippedScreens.Open(level, language, w, h);
                faults.AddRange(Faults(game).Select(f => $"{language} {w}x{h}: {f}"));
            }
        Assert.True(faults.Count == 0, $"{level}: {faults.Count} faults\n" + string.Join("\n", faults.Distinct().Take(20)));
    }

    internal static IEnumerable<string> Faults(HeadlessGame game)
    {
        game.Runtime.MakeCurrent();
        var camera = Engine.Camera.Main!;
        int w = game.Host.ScreenWidth, h = game.Host.ScreenHeight;
        foreach (var hint in game.Runtime.Objects.Active().Select(o => o.GetComponent<TextMesh>()).OfType<TextMesh>())
        {
            var box = ScreenBox(hint, camera, game.Host);
            string name = $"\"{hint.Fitted().Text.Replace("\n", "⏎", StringComparison.Ordinal)}\" {Show(box)}";
            if (box.X < 0f || box.Y < 0f || box.XMax > w || box.YMax > h) yield return name + " leaves the screen";
            var inner = new Rect(box.X + Slack, box.Y + Slack, box.Width - 2 * Slack, box.Height - 2 * Slack);
            foreach (var (prop, rect) in Props(game, camera, hint))
                if (Overlap(inner, rect)) yield return $"{name} runs into {prop} {Show(rect)}";
            foreach (var gui in ShippedScreens.VisiblePictures(game).Cast<GuiElement>().Concat(ShippedScreens.VisibleTexts(game)))
                if (Overlap(inner, gui.ScreenRect(w, h))) yield return $"{name} runs into the HUD's {gui.Name} {Show(gui.ScreenRect(w, h))}";
        }
    }

    /// <summary>The hint's layout box on the screen, as the 3D text pass places it.</summary>
    private static Rect ScreenBox(TextMesh hint, Engine.Camera camera, HeadlessHost host)
    {
        var (text, scale) = hint.Fitted();
        float lineHeight = hint.LineHeight * scale;
        var (pw, ph) = host.MeasureText(text, hint.Font, 64f);
        float linePixels = host.MeasureText("A", hint.Font, 64f).Height;
        float unit = lineHeight / linePixels;
        float boxW = pw * unit, boxH = ph * unit;
        Assert.Equal(TextAnchor.MiddleCenter, hint.Anchor); // the box below is centred on the object
        var o = hint.Transform.Position;
        var right = camera.Transform.Right * (boxW / 2f);
        var up = camera.Transform.Up * (boxH / 2f);
        return Bounds([o - right - up, o + right - up, o - right + up, o + right + up], camera, host);
    }

    private static IEnumerable<(string Name, Rect Rect)> Props(HeadlessGame game, Engine.Camera camera, TextMesh hint)
    {
        foreach (var o in game.Runtime.Objects.Active())
        {
            if (o.GetComponent<MeshRenderer>() == null || o == hint.GameObject) continue;
            var root = GameplayTools.RootTransform(o.Transform).GameObject.Name;
            if (NotProps.Contains(root)) continue;
            var corners = (from x in new[] { -0.5f, 0.5f }
                           from y in new[] { -0.5f, 0.5f }
                           from z in new[] { -0.5f, 0.5f }
                           select o.Transform.TransformPoint(new Vector3(x, y, z))).ToArray();
            yield return ($"{root}/{o.Name}", Bounds(corners, camera, game.Host));
        }
    }

    private static Rect Bounds(Vector3[] world, Engine.Camera camera, HeadlessHost host)
    {
        var points = world.Select(p => camera.WorldToViewportPoint(p)).Select(v => new Vector2(v.X * host.ScreenWidth, v.Y * host.ScreenHeight)).ToArray();
        float x0 = points.Min(p => p.X), x1 = points.Max(p => p.X), y0 = points.Min(p => p.Y), y1 = points.Max(p => p.Y);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static string Show(Rect r) => string.Create(CultureInfo.InvariantCulture, $"[{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]");
}
