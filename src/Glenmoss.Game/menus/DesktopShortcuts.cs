using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Keyboard and wheel shortcuts for the desktop, on the manager object so they work in every
/// scene. Each does what the matching button does, through that button when it is on screen:
/// in a level R retries and Esc goes back to the world menu; on the world pages the arrow keys
/// and the mouse wheel step the pages like the page arrows; in the menus Esc opens the quit
/// question (or goes back where there is none) and closes an open question.
/// </summary>
public class DesktopShortcuts : Behaviour
{
    protected override void Update()
    {
        var input = Game.Input;
        if (MenuLookups.InLevel())
        {
            if (input.GetKeyDown(Key.R) && !ButtonPress.Named("GUITextureRetry")) SceneFlow.Retry(Game);
            if (input.GetKeyDown(Key.Escape) && !ButtonPress.Named("GUITextureMenu")) SceneFlow.BackToWorldMenu(Game);
            return;
        }

        int step = PageStepFromInput(input);
        if (step != 0) ButtonPress.OnCurrentPage(step < 0 ? "GUITextureNextWorld" : "GUITextureBackWorld");
        if (input.GetKeyDown(Key.Escape)) Escape();
    }

    /// <summary>−1 for the next page (right arrow, wheel towards the user), +1 for the previous one.</summary>
    public static int PageStepFromInput(Input input)
    {
        if (input.GetKeyDown(Key.Right) || input.Wheel < 0f) return -1;
        if (input.GetKeyDown(Key.Left) || input.Wheel > 0f) return +1;
        return 0;
    }

    private static void Escape()
    {
        var panel = GameObject.Find(ConfirmPanel.MainPanelName);
        if (panel != null && ConfirmPanel.IsOpen(panel))
        {
            if (!ButtonPress.Under(panel, "GUINo")) ConfirmPanel.Hide(panel);
            return;
        }
        if (ButtonPress.Named("GUITextureExit")) return;
        if (panel != null && GameplayTools.FindChildByName(panel, "GUIQuitYes") != null)
        {
            ConfirmPanel.Show(panel); // a menu with the quit question but no quit button
            return;
        }
        ButtonPress.Named("GUITextureBack");
    }
}
