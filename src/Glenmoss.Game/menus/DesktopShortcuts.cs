using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Keyboard and wheel shortcuts for the desktop, on the manager object so they work in every
/// scene. Each does what the matching button does, through that button when it is on screen.
/// Esc steps back one screen: an open panel or question closes first; then a level goes to the
/// world menu, the world menu and the other menus to the title, and the title asks whether to quit.
/// In a level P pauses and resumes and R retries; on the world pages the arrow keys and the mouse
/// wheel step the pages like the page arrows. The first manager also brings back the player's
/// remembered sound settings.
/// </summary>
public class DesktopShortcuts : Behaviour
{
    protected override void Awake()
    {
        // Only the manager that will survive (the first one) takes the stored settings; later copies go.
        if (AudioManager.Instance is { } survivor && !survivor.GameObject.IsDestroyed) return;
        if (GetComponent<AudioManager>() is { } audio) SoundSettings.Apply(Game.Store, audio);
    }

    protected override void Update()
    {
        var input = Game.Input;
        if (MenuLookups.InLevel())
        {
            InLevel(input);
            return;
        }

        int step = PageStepFromInput(input);
        if (step != 0) ButtonPress.OnCurrentPage(step < 0 ? "GUITextureNextWorld" : "GUITextureBackWorld");
        if (input.GetKeyDown(Key.Escape)) Escape();
    }

    private void InLevel(Input input)
    {
        var pause = PauseMenu.InScene();
        if (input.GetKeyDown(Key.Escape))
        {
            if (SettingsPanel.IsOpen()) SettingsPanel.Close();
            else if (pause is { Paused: true }) pause.Hide();
            else if (!ButtonPress.Named("GUITextureMenu")) SceneFlow.BackToWorldMenu(Game);
            return;
        }
        if (input.GetKeyDown(Key.P) && pause != null)
        {
            pause.Toggle();
            return;
        }
        if (input.GetKeyDown(Key.R) && !ButtonPress.Named("GUITextureRetry")) SceneFlow.Retry(Game);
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
        if (SettingsPanel.IsOpen())
        {
            SettingsPanel.Close();
            return;
        }
        var panel = GameObject.Find(ConfirmPanel.MainPanelName);
        if (panel != null && ConfirmPanel.IsOpen(panel))
        {
            if (!ButtonPress.Under(panel, "GUINo")) ConfirmPanel.Hide(panel);
            return;
        }
        if (ButtonPress.Named("GUITextureExit")) return; // the title: the quit question
        if (ButtonPress.Named("GUITextureBack")) return;
        if (panel != null && GameplayTools.FindChildByName(panel, "GUIQuitYes") != null)
            ConfirmPanel.Show(panel); // a menu with the quit question and no way back
    }
}
