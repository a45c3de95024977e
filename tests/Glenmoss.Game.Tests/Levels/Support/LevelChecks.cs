using System.Numerics;
using g.txt;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Content;
using Glenmoss.Tools.Levels;
using Glenmoss.Tools.Loc;

namespace Glenmoss.Game.Tests.Levels.Support;

/// <summary>The checks every world's level table makes, in one place.</summary>
internal static class LevelChecks
{
    /// <summary>The two screen shapes every level is framed for.</summary>
    public static readonly (int Width, int Height)[] Screens = { (1280, 720), (1024, 768) };

    /// <summary>The props that leave the screen or run under the HUD at this size, once the level has settled a second.</summary>
    public static List<string> PropsOutOfFrame(string scene, int width, int height)
        => SceneFraming.PropCorners(scene, width, height, afterSeconds: 1f)
            .Where(c => !InPlayArea(c.Viewport))
            .Select(c => $"{c.Name} at ({c.Viewport.X:0.00}, {c.Viewport.Y:0.00})")
            .Distinct()
            .ToList();

    /// <summary>The screen less the HUD: the top row, the level picture at top left, the exit picture and count at top right.</summary>
    public static bool InPlayArea(Vector2 v)
    {
        if (v.X < 0f || v.X > 1f || v.Y < 0f || v.Y > 0.87f) return false;
        if (v.X < 0.15f && v.Y > 0.78f) return false;
        if (v.X > 0.85f && v.Y > 0.66f) return false;
        return true;
    }

    /// <summary>
    /// Plays the recorded taps and drags as a player would until the victory screen comes up (the
    /// bonuses are counted then) or 90 s pass; set up as the level check sets up a play.
    /// </summary>
    public static (SceneParam Code, int StepsLeft) PlayToVictoryScreen(string scene, Solution solution)
    {
        using var game = new HeadlessGame(frameTime: LevelPlayer.FrameTime, contentRoot: Resources.FindContentRoot(),
            componentAssemblies: new[] { typeof(SceneParam).Assembly });
        LevelPlayer.InstallGameSounds(game.Runtime);
        game.Load(scene);
        game.Runtime.MakeCurrent();
        var code = SceneParam.Find()!;
        var steps = new Queue<SolutionStep>(solution.Steps);
        while (game.Runtime.Time.Now < 90f && !code.VictoryScreenShown)
        {
            if (steps.Count > 0 && steps.Peek().T <= game.Runtime.Time.Now) Perform(game, steps.Dequeue());
            else game.Frame();
        }
        return (code, steps.Count);
    }

    private static void Perform(HeadlessGame game, SolutionStep step)
    {
        switch (step)
        {
            case TapStep tap: game.TapWorld(tap.Point); break;
            case DragStep drag: game.DragWorld(drag.From, drag.To, drag.Frames); break;
            default: throw new InvalidOperationException($"these levels are solved with taps and drags, not {step}");
        }
    }

    /// <summary>The level shows the hint <paramref name="hintId"/> (none when empty), a text every table holds.</summary>
    public static void AssertHint(HeadlessGame game, string hintId)
    {
        var hints = game.Runtime.Objects.All().Select(o => o.GetComponent<LangTextMesh>()).OfType<LangTextMesh>().ToList();
        if (hintId == "")
        {
            Assert.Empty(hints);
            return;
        }
        var hint = Assert.Single(hints);
        Assert.Equal(hintId, hint.locID);
        Assert.False(string.IsNullOrWhiteSpace(hint.textMesh!.Text));
        foreach (var language in Enum.GetNames<GTXTStorageLoc.ELanguage>())
            Assert.Contains(hintId, LocSourceReader.ReadFile(LocBuild.SourcePath(ContentFolder.Root, language)).Rows.Select(r => r.Id));
    }

    /// <summary>The level HUD with its counters and buttons, and at least one exit.</summary>
    public static void AssertHudAndExit()
    {
        var gui = GameObject.FindWithTag(Hand.GuiTag);
        Assert.NotNull(gui);
        foreach (var part in new[] { "LevelNo", "Saved", "InExits", "GUITextureRetry", "GUITextureMenu" })
            Assert.NotNull(GameplayTools.FindChildByName(gui!, part));
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag("Exit"));
    }
}
