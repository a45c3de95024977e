using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The pause overlay of a level (P, or the pause button): while it is shown game time stands still
/// (no physics, no timers) and taps and drags leave the props alone; it lists the keys and offers
/// resume, retry, settings and the world menu. Shown and hidden like a question panel, by switching
/// its direct children.
/// </summary>
public class PauseMenu : Behaviour
{
    public const string PanelName = "GUIPause";

    public bool Paused;

    protected override void Start() => Hide();

    // Leaving the level while paused (retry, menu) must not leave the next scene frozen.
    protected override void OnDestroy()
    {
        if (Paused) Game.Time.TimeScale = 1f;
    }

    public void Show()
    {
        Paused = true;
        Game.Time.TimeScale = 0f;
        ConfirmPanel.Show(GameObject);
    }

    public void Hide()
    {
        SettingsPanel.Close();
        ConfirmPanel.Hide(GameObject);
        if (Paused) Game.Time.TimeScale = 1f;
        Paused = false;
    }

    public void Toggle()
    {
        if (Paused) Hide();
        else Show();
    }

    /// <summary>The level's pause overlay, when the scene has one.</summary>
    public static PauseMenu? InScene() => GameObject.Find(PanelName)?.GetComponent<PauseMenu>();

    /// <summary>True while a level is paused: taps and drags on props do nothing then.</summary>
    public static bool IsPaused(Runtime world) => world.Time.TimeScale == 0f;
}
