using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// On the world pages' strip: when the menu opens, brings the page of the world last played in this
/// run on screen at once. Rule: the menu always opens on the world of the last level started in
/// this run, whichever button led here (menu, next after level 16, Play from the first scene);
/// before any level, or when no page shows that world, the pages stay as the scene placed them.
/// Every target moves by the same whole number of pages, so the strip keeps its order and the
/// swiper's first and last pages still bound it.
/// </summary>
public class OpenOnLastWorldPage : Behaviour
{
    protected override void Start()
    {
        int world = LastWorldPlayed.Of(Game).World;
        if (world <= 0) return;
        var pages = GetComponentsInChildren<GUIGoToPointByVelocity>();
        var shown = pages.FirstOrDefault(p => p.GetComponent<GUILevelsTextureAssign>()?.WorldName == world);
        if (shown == null) return;
        float shift = -MathF.Round(shown.Target.X);
        foreach (var page in pages)
        {
            page.Target = new Vector3(page.Target.X + shift, page.Target.Y, page.Target.Z);
            page.Active = page.Target == Vector3.Zero;
            // placed, not glided: the menu should not open with pages sweeping across
            page.Transform.Position = page.Target;
            if (page.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
        }
        RefreshPages.RefreshScene();
    }
}
