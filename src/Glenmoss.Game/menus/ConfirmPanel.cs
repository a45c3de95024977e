using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The small confirmation panels (quit, delete progress, rate, buy). A panel is shown or hidden
/// by switching all its direct children; the panel object itself stays active.
/// </summary>
public static class ConfirmPanel
{
    /// <summary>The quit panel of the title and world menus, the delete-progress panel of the info screen.</summary>
    public const string MainPanelName = "GUIConfirm";
    public const string ConfirmTag = "Confirm";
    public const string BuyTag = "ConfirmBuy";

    public static void Show(GameObject panel) => SetChildren(panel, true);

    public static void Hide(GameObject panel) => SetChildren(panel, false);

    /// <summary>True when any direct child of the panel is active.</summary>
    public static bool IsOpen(GameObject panel) => GameplayTools.FindChildren(panel).Any(c => c.ActiveSelf);

    /// <returns>false when there is no such panel.</returns>
    public static bool ShowNamed(string name) => Apply(GameObject.Find(name), true);

    public static bool HideNamed(string name) => Apply(GameObject.Find(name), false);

    public static bool HideTagged(string tag) => Apply(GameObject.FindWithTag(tag), false);

    private static bool Apply(GameObject? panel, bool show)
    {
        if (panel == null) return false;
        SetChildren(panel, show);
        return true;
    }

    private static void SetChildren(GameObject panel, bool active)
    {
        foreach (var child in GameplayTools.FindChildren(panel)) child.SetActive(active);
    }
}
