using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// On a screen element: while the pointer rests on it, marks the pointer as being over the
/// level's interface (the mark on the object tagged "GUI", which clears itself shortly after).
/// </summary>
public class SimpleTextureCursorBlock : Behaviour
{
    protected override void OnPointerOver()
    {
        var gui = GameObject.FindWithTag(Hand.GuiTag);
        var mark = gui?.GetComponent<UniqueSurvivor>();
        if (mark == null) return;
        mark.CursorOnGui = true;
        mark.LastTimeCursorOnGUI = Game.Time.Now;
    }
}
