using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Presses an on-screen button from code, exactly as a tap released on it would.</summary>
internal static class ButtonPress
{
    /// <returns>false when no active button of that name is on screen.</returns>
    public static bool Named(string name) => Press(GameObject.Find(name));

    /// <summary>A button of that name on or below an object.</summary>
    public static bool Under(GameObject parent, string name)
        => Press(parent.Transform.DepthFirst().Select(t => t.GameObject).FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy));

    /// <summary>A button of that name on the world page now on screen.</summary>
    public static bool OnCurrentPage(string name)
    {
        var page = WorldPages.Current();
        return page != null && Under(page, name);
    }

    private static bool Press(GameObject? obj)
    {
        if (obj?.GetComponent<ClicOnGUITexture>() is not { IsActiveAndEnabled: true } button) return false;
        button.Release();
        return true;
    }
}
