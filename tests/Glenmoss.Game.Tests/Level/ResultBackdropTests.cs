/*
 * Brings up the real end screens and reads the texture name of their Backdrop child. The first
 * test reaches each screen by winning or losing a level of the given world, so the picture depends
 * on SceneParam.World. The second instantiates the victory screen with only a manager present, to
 * cover the case of no level controller.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>The victory and defeat boards stand on a picture of the level's own world; the forest stands in for any other.</summary>
public sealed class ResultBackdropTests
{
    [Theory]
    [InlineData(1, "menu_result_backdrop")]
    [InlineData(2, "menu_result_backdrop_temple")]
    [InlineData(3, "menu_result_backdrop_lake")]
    [InlineData(4, "menu_result_backdrop_treetops")]
    [InlineData(5, "menu_result_backdrop")]
    public void Both_end_screens_show_the_picture_of_the_levels_world(int world, string picture)
    {
        // Each outcome gets a fresh world, since a level that has been decided cannot be replayed
        // for the other screen.
        foreach (bool win in new[] { true, false })
        {
            using var w = new LevelWorld();
            var level = w.StartLevel(world: world, min: 1, acorns: 1);
            level.AcornChecked = win ? 1 : 0;
            level.AcornPotentiallyCheckable = 0;
            string screen = win ? "GUIVictory(Clone)" : "GUIDefeat(Clone)";
            Assert.True(w.Game.RunUntil(() => w.Named(screen) != null, maxSeconds: 3f));
            // One more frame lets the new screen's components run before the picture is read.
            w.Frame();

            var backdrop = w.Named(screen)!.Transform.Find("Backdrop")!.GameObject.GetComponent<GuiTexture>()!;
            Assert.Equal(picture, backdrop.Texture?.Name);
        }
    }

    [Fact]
    public void A_screen_shown_outside_a_level_keeps_the_forest()
    {
        using var w = new LevelWorld();
        w.AddManager();
        w.Frame();
        w.Runtime.MakeCurrent();
        var template = w.Runtime.Resources.Load(SceneParam.VictoryScreenResource)!;
        var screen = GameObject.Instantiate(template, default, System.Numerics.Quaternion.Identity);
        w.Frames(2);

        Assert.Equal("menu_result_backdrop", screen.Transform.Find("Backdrop")!.GameObject.GetComponent<GuiTexture>()!.Texture?.Name);
    }
}
