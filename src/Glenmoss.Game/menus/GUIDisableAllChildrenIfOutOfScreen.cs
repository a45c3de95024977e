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

    // No decision from the objects above: an object exactly on a limit keeps what it had.
    private const int Undecided = -1;

    protected override void Update() => Walk(Transform, Undecided);

    // One pass down the tree, each element set once to the decision of its deepest deciding
    // ancestor (or itself): what switching whole branches on and off in turn came to, without
    // the lists that cost every page of the world menu a third of a megabyte a frame.
    private void Walk(Transform t, int inherited)
    {
        // An inactive object's branch is inactive too, and is left as it is.
        if (!t.GameObject.ActiveInHierarchy) return;
        float x = t.Position.X;
        int decision = x > XLimit || x < Margin ? 0 : x > Margin && x < XLimit ? 1 : inherited;
        if (decision != Undecided) SetOwnGUIComponents(t.GameObject, decision == 1);
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), decision);
    }

    private static void SetOwnGUIComponents(GameObject go, bool state)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is GuiTexture or GuiText) ((Behaviour)components[i]).Enabled = state;
    }

    /// <summary>Sets the enabled flag of every GUI texture and GUI text on the object and below it.</summary>
    public void SetAllGUIComponent(Transform ThisTransform, bool State)
    {
        foreach (var texture in ThisTransform.GameObject.GetComponentsInChildren<GuiTexture>()) texture.Enabled = State;
        foreach (var text in ThisTransform.GameObject.GetComponentsInChildren<GuiText>()) text.Enabled = State;
    }
}
