/*
 * Checks how a screen element with a cursor block marks the pointer, by moving a simulated pointer
 * over a small button in a PropWorld. The mark lives on the UniqueSurvivor of the object tagged as
 * GUI, not on the button, so the tests read it there. Each test runs one frame before the first
 * move.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Interaction;

/// <summary>Screen elements that mark the pointer as being over the level's interface.</summary>
public sealed class CursorBlockTests
{
    private static void Button(PropWorld w)
    {
        var button = w.Add("Pause button", position: new Vector3(0.9f, 0.9f, 1));
        button.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        button.AddComponent<GuiTexture>();
        button.AddComponent<SimpleTextureCursorBlock>();
    }

    [Fact]
    public void Resting_on_the_element_marks_the_pointer_and_leaving_it_clears_the_mark_shortly_after()
    {
        using var w = new PropWorld().WithLevel();
        Button(w);
        var mark = w.Tagged(Hand.GuiTag)[0].GetComponent<UniqueSurvivor>()!;
        w.Frame();

        w.Game.Move(w.Game.ScreenOfViewport(0.9f, 0.9f));
        Assert.True(mark.CursorOnGui);
        Assert.Equal(w.Now, mark.LastTimeCursorOnGUI);

        w.Game.Move(w.Game.ScreenOfViewport(0.5f, 0.5f));
        // The mark outlives the move away, so code reading it must accept a short delay; after
        // eight more frames it has to be gone.
        Assert.True(mark.CursorOnGui);
        w.Frames(8);
        Assert.False(mark.CursorOnGui);
    }

    [Fact]
    public void Only_the_interface_tagged_GUI_is_marked()
    {
        using var w = new PropWorld().WithLevel(gui: false);
        var untagged = w.Add("Menu root").AddComponent<UniqueSurvivor>();
        Button(w);
        w.Frame();

        w.Game.Move(w.Game.ScreenOfViewport(0.9f, 0.9f));

        Assert.False(untagged.CursorOnGui);
        Assert.Empty(w.Runtime.Log.Lines);
    }
}
