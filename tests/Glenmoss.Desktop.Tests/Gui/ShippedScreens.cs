using g.txt;
using Glenmoss.Desktop.Gui;
using Glenmoss.Desktop.Tests.Support;
using Glenmoss.Desktop.Text;
using Glenmoss.Engine;
using Glenmoss.Game;

namespace Glenmoss.Desktop.Tests.Gui;

/// <summary>
/// The game's screens as a player meets them, headless but measured with the real shaping: a
/// scene at a screen size in a language, or a level ended in victory or defeat.
/// </summary>
internal static class ShippedScreens
{
    public const string Victory = "+victory";
    public const string Defeat = "+defeat";
    /// <summary>Every question panel open, and the "coming soon" notice shown.</summary>
    public const string Questions = "+questions";

    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (960, 720), (720, 720)];

    public static readonly string[] Menus = ["FirstScene", "WorldMenuAll", "WorldMenu1", "Info", "End"];

    public static IEnumerable<string> Levels
        => Directory.GetFiles(Path.Combine(RepoPaths.Content, "scenes"), "World1*.json")
            .Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Where(n => !n.Contains('.') && !n.StartsWith("WorldMenu", StringComparison.Ordinal)).Order();

    private static readonly object FontsLock = new();
    private static FontChain? _fonts;

    /// <summary>
    /// Opens a scene ("World11+victory" ends the level first) and lets it settle. The caller
    /// disposes the game.
    /// </summary>
    public static HeadlessGame Open(string screen, string language, int width, int height)
    {
        var game = new HeadlessGame(contentRoot: RepoPaths.Content, language: language,
            componentAssemblies: [typeof(GameAssembly).Assembly]);
        game.Host.ScreenWidth = width;
        game.Host.ScreenHeight = height;
        var shaper = new TextShaper(Fonts());
        var measure = new GuiTextMeasure(shaper, () => language);
        game.Host.TextMeasure = (text, font, size) => { lock (FontsLock) return measure.Measure(text, font, size); };
        foreach (var name in GameSounds.Names.Append("music").Distinct())
            game.Runtime.Assets.Register(name, AudioClip.Silent(name, 0.2f));

        string scene = screen.Split('+')[0];
        game.Runtime.MakeCurrent();
        GTXTManager.GetInstance().Init();
        game.Load(scene);
        game.RunFrames(3);
        if (screen.EndsWith(Questions, StringComparison.Ordinal))
        {
            game.Runtime.MakeCurrent();
            foreach (var panel in game.Runtime.Objects.All().Where(o => o.Name == ConfirmPanel.MainPanelName).ToList())
                ConfirmPanel.Show(panel);
            foreach (var notice in game.Runtime.Objects.FindAllOfType<ComingSoon>()) notice.Show();
            game.RunFrames(2);
        }
        if (screen.EndsWith(Victory, StringComparison.Ordinal) || screen.EndsWith(Defeat, StringComparison.Ordinal))
        {
            game.Runtime.MakeCurrent();
            var code = SceneParam.Find() ?? throw new InvalidOperationException($"{scene} has no level controller");
            code.AcornPotentiallyCheckable = 0;
            code.AcornSpawnerOnScene = false;
            code.AcornChecked = screen.EndsWith(Victory, StringComparison.Ordinal) ? Math.Max(code.NbAcorn, code.MinAcornCheckForWin) : 0;
            // The count-up runs, every star lights and the last clean-up step is done.
            game.RunSeconds(6f);
        }
        return game;
    }

    private static FontChain Fonts()
    {
        lock (FontsLock) return _fonts ??= new FontChain(RepoPaths.Fonts);
    }

    /// <summary>Every GUI text on screen with something to show.</summary>
    public static IEnumerable<GuiText> VisibleTexts(HeadlessGame game)
        => game.Runtime.Objects.Active().Select(o => o.GetComponent<GuiText>()).OfType<GuiText>()
            .Where(t => t.Enabled && !string.IsNullOrWhiteSpace(t.Text) && t.PixelSize(game.Host.ScreenHeight) > 0f)
            .Where(t =>
            {
                var a = t.AnchorPixel(game.Host.ScreenWidth, game.Host.ScreenHeight);
                return a.X >= 0f && a.X <= game.Host.ScreenWidth && a.Y >= 0f && a.Y <= game.Host.ScreenHeight;
            });

    /// <summary>Every shown picture.</summary>
    public static IEnumerable<GuiTexture> VisiblePictures(HeadlessGame game)
        => game.Runtime.Objects.Active().Select(o => o.GetComponent<GuiTexture>()).OfType<GuiTexture>()
            .Where(t => t.Enabled && t.Texture != null);
}

/// <summary>
/// The whole-game text checks load hundreds of screens; they run on their own, after the other
/// tests, so they never starve the tests that listen to sound in real time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShippedScreensCollection
{
    public const string Name = "Shipped screens";
}
