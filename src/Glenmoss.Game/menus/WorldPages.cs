using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>The world pages of a menu: the objects tagged "Menu", each gliding with its own <see cref="GUIGoToPointByVelocity"/>.</summary>
public static class WorldPages
{
    public const string PageTag = "Menu";

    /// <summary>The first page, in scene search order, whose Active flag is set; null when there is none.</summary>
    public static GameObject? Current()
    {
        foreach (var page in GameObject.FindGameObjectsWithTag(PageTag))
            if (page.GetComponent<GUIGoToPointByVelocity>() is { Active: true }) return page;
        return null;
    }
}
