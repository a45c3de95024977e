using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// Temple level 10 points at the flap to tap with an arrow and a label on the screen: they stay
/// until the flap is tapped, then fade and go, and the flap itself stays to be tapped again.
/// </summary>
public sealed class WorldTwoPointerTests
{
    private static readonly Vector3 BridgeFlap = new(-2.1f, 2.3f, -0.5f);

    private static HeadlessGame Level()
    {
        var game = new HeadlessGame(frameTime: LevelPlayer.FrameTime, contentRoot: Resources.FindContentRoot(),
            componentAssemblies: new[] { typeof(SceneParam).Assembly });
        LevelPlayer.InstallGameSounds(game.Runtime);
        game.Load("World210");
        game.Runtime.MakeCurrent();
        return game;
    }

    [Fact]
    public void The_pointer_waits_for_the_flap_and_shows_the_trap_door_text()
    {
        using var game = Level();
        game.RunSeconds(5f);

        var pointer = GameObject.Find("Flap pointer");
        Assert.NotNull(pointer);
        var label = pointer!.GetComponentsInChildren<GuiText>().Single();
        Assert.Equal(g.txt.GTXTStorageLoc.Instance.Get("trap"), label.Text);
        Assert.Equal(1f, label.Color.A);
        Assert.All(pointer.GetComponentsInChildren<GuiTexture>(), t => Assert.Equal(0.5f, t.Color.A));
    }

    [Fact]
    public void A_tap_on_the_flap_fades_the_pointer_away_and_leaves_the_flap()
    {
        using var game = Level();
        game.RunSeconds(0.5f);
        var flap = GameObject.Find("Bridge flap")!;
        Assert.True(flap.GetComponent<Trap>()!.Open);

        game.TapWorld(BridgeFlap);
        game.RunSeconds(0.3f);
        var pointer = GameObject.Find("Flap pointer");
        Assert.NotNull(pointer);
        Assert.InRange(pointer!.GetComponentsInChildren<GuiText>().Single().Color.A, 0.01f, 0.99f);

        game.RunSeconds(1f);
        Assert.Null(GameObject.Find("Flap pointer"));
        Assert.False(flap.IsDestroyed);
        Assert.False(flap.GetComponent<Trap>()!.Open);
    }
}
