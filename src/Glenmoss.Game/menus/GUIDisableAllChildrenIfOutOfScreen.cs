using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Switches off the GUI elements of objects that have moved off the screen and back on when they
/// return. Parents are tested before their children, so the deepest object decides for its own.
/// </summary>
public class GUIDisableAllChildrenIfOutOfScreen : Behaviour
{
    public float Margin = -0.2f;
    public float XLimit = 1.2f;

    protected override void Update()
    {
        foreach (var t in Transform.DepthFirst().ToList())
        {
            if (!t.GameObject.ActiveInHierarchy) continue;
            float x = t.Position.X;
            if (x > XLimit || x < Margin) SetAllGUIComponent(t, false);
            else if (x > Margin && x < XLimit) SetAllGUIComponent(t, true);
        }
    }

    /// <summary>Sets the enabled flag of every GUI texture and GUI text on the object and below it.</summary>
    public void SetAllGUIComponent(Transform ThisTransform, bool State)
    {
        foreach (var texture in ThisTransform.GameObject.GetComponentsInChildren<GuiTexture>()) texture.Enabled = State;
        foreach (var text in ThisTransform.GameObject.GetComponentsInChildren<GuiText>()) text.Enabled = State;
    }
}
