using System.Numerics;
using Glenmoss.Game.Tests.Content;

namespace Glenmoss.Game.Tests.Level;

/// <summary>
/// A level the player has not touched yet, or the world menu, once everything has started and
/// settled, makes no garbage from frame to frame: the HUD's counters, the hint button, fans, a
/// turning cross, the menu's off-screen pages and the pointer resting on the screen all run
/// without allocating.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    [Theory]
    [InlineData("World11")]
    [InlineData("World45")]
    [InlineData("World48")]
    [InlineData("World23")]
    [InlineData("WorldMenuAll")]
    public void An_untouched_scene_allocates_nothing_per_frame(string scene)
    {
        using var game = ContentFolder.Game();
        game.Host.ScreenWidth = 1280;
        game.Host.ScreenHeight = 720;
        game.Load(scene);
        // The pointer rests over the middle of the level, as a mouse left on the window would.
        game.Host.Input = Glenmoss.Engine.HeadlessHost.PointerAt(new Vector2(640f, 360f), held: false);
        game.RunSeconds(8f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(120);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bytes == 0, $"{scene}: {bytes} bytes in 120 frames ({bytes / 120} a frame)");
    }
}
