/*
 * Checks on-screen texts and pictures by attaching the component under test to an object beside a
 * GuiText or GuiTexture, running frames, and reading what it wrote there. Most tests build their
 * level in code through LevelWorld and change SceneParam or counter values between frames. The
 * picture test instead loads small scenes from text, because its subject is what happens to
 * objects under the manager when the scene changes. The pointer test drives time alone, with no
 * level present.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>The level HUD's texts and the persistent pictures that follow the loaded scene.</summary>
public sealed class HudTests
{
    /// <summary>
    /// Applies the settings to an already started level, then adds the HUD component and its
    /// GuiText before one shared frame. The returned text is therefore what T produced in its first
    /// frame from the values given by set.
    /// </summary>
    private static string TextOf<T>(LevelWorld w, Action<SceneParam> set) where T : Behaviour, new()
    {
        var level = w.StartLevel();
        set(level);
        var hud = w.Add<T>("Hud");
        var text = hud.GameObject.AddComponent<GuiText>();
        w.Frame();
        return text.Text;
    }

    [Fact]
    public void The_level_number_reads_world_dash_level()
    {
        using var w = new LevelWorld();
        Assert.Equal("2-7", TextOf<GUILevelNo>(w, p => (p.World, p.LevelNo) = (2, 7)));
    }

    [Fact]
    public void The_live_counters_show_the_count_and_the_target()
    {
        using var w = new LevelWorld();
        var level = w.StartLevel(min: 5, acorns: 9);
        var counted = w.Add<VictoryCounter>("Counted").GameObject.AddComponent<GuiText>();
        var target = w.Add<DefeatCounter>("Target").GameObject.AddComponent<GuiText>();
        level.AcornChecked = 3;

        w.Frame();

        Assert.Equal(("3", "3/5"), (counted.Text, target.Text));
    }

    [Fact]
    public void The_ball_counter_adds_up_every_exit_and_is_empty_without_exits()
    {
        using var w = new LevelWorld();
        w.StartLevel();
        var counter = w.Add<GUIBallCounter>("Balls");
        var text = counter.GameObject.AddComponent<GuiText>();
        // The old text must be replaced by an empty string, so a counter that merely left the text
        // alone would fail here.
        text.Text = "stale";
        w.Frame();
        Assert.Equal("", text.Text);

        // The exits are added after the counter has already run a frame, so the total of 2 + 3 = 5
        // also shows that later exits are picked up.
        w.Add<ExitBlockCounter>("Left", "Exit").BlockCounter = 2;
        w.Add<ExitBlockCounter>("Right", "Exit").BlockCounter = 3;
        w.Frame();

        Assert.Equal("5", text.Text);
        Assert.Equal(5, counter.BlockCounter);
    }

    [Fact]
    public void The_persistent_pictures_show_in_level_scenes_only()
    {
        using var w = new LevelWorld();
        w.Runtime.Scenes.LoadFromText("WorldMenuAll", TestScenes.Scene(TestScenes.Manager, TestScenes.Camera));
        w.Frame();
        var manager = ManagerObject.Find()!;
        var picture = w.Add<GUITextureInit>("Picture").GameObject.AddComponent<GuiTexture>();
        var exitPicture = w.Add<GUIExit>("ExitPicture").GameObject.AddComponent<GuiTexture>();
        // Both pictures hang under the manager, which is what carries them through the two scene
        // loads below; neither of those scenes contains a manager of its own.
        picture.Transform.SetParent(manager.Transform);
        exitPicture.Transform.SetParent(manager.Transform);
        picture.Texture = new Texture("stale");
        w.Frame();
        Assert.Null(picture.Texture);
        Assert.False(exitPicture.Enabled);

        w.Runtime.Scenes.LoadFromText("World12", TestScenes.Scene(TestScenes.Camera, """
            {"name": "Code", "tag": "Code", "components": [{"type": "SceneParam", "World": 1, "LevelNo": 2,
              "AcornPotentiallyCheckable": 1, "GuiTexture": "level12"}]}
            """));
        w.Frame();
        Assert.Equal("level12", picture.Texture?.Name);
        Assert.True(exitPicture.Enabled);

        w.Runtime.Scenes.LoadFromText("Info", TestScenes.Scene(TestScenes.Camera));
        w.Frame();
        Assert.Null(picture.Texture);
        Assert.False(exitPicture.Enabled);
    }

    [Fact]
    public void The_pointer_mark_clears_itself_a_tenth_of_a_second_after_the_last_report()
    {
        using var w = new LevelWorld();
        var mark = w.Add<UniqueSurvivor>("GUI", "GUI");
        w.Frame();
        (mark.CursorOnGui, mark.LastTimeCursorOnGUI) = (true, w.Now);

        // The first wait ends 0.09 s after the report, just short of a tenth; the second brings
        // the total to 0.12 s, past it.
        w.Seconds(0.09f);
        Assert.True(mark.CursorOnGui);
        w.Seconds(0.03f);
        Assert.False(mark.CursorOnGui);
    }
}
