using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The world pages' arrow buttons: every page's target moves one screen (shift −1 shows the page
/// to the right, +1 the page to the left). A button on a page that is not on screen only
/// refreshes the markers. No bound of its own: which pages carry arrows is scene data.
/// </summary>
public static class PageStep
{
    public static void Run(ClicOnGUITexture button, int shift)
    {
        var ownPage = GameplayTools.findParentWithTag(WorldPages.PageTag, button.GameObject)?.GetComponent<GUIGoToPointByVelocity>();
        if (ownPage == null) return;
        if (ownPage.Active)
        {
            foreach (var page in GameObject.FindGameObjectsWithTag(WorldPages.PageTag))
            {
                var glide = page.GetComponent<GUIGoToPointByVelocity>();
                if (glide == null) return;
                glide.Target = new Vector3(glide.Target.X + shift, 0f, 0f);
                if (glide.Target == Vector3.Zero) glide.Active = true;
            }
            ownPage.Active = false;
        }
        RefreshPages.RefreshScene();
    }
}
