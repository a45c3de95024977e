using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A tap blocker (its object on layer 11, with a trigger box) kept just in front of the main camera
/// under a GUI element of the same parent, so that a press on a HUD button reaches no prop behind
/// it. It follows the element's screen rectangle, with a margin, when the screen or camera changes,
/// and blocks nothing while the element is hidden.
/// </summary>
public sealed class GuiTapBlocker : Behaviour
{
    /// <summary>Name of the GUI element, a sibling of this object, to block under.</summary>
    public string Element = "";

    /// <summary>Distance in front of the camera, nearer than any prop.</summary>
    public float Distance = 1f;

    /// <summary>Pixels added round the element, so a press just beside a button breaks nothing either.</summary>
    public float Margin = 8f;

    protected override void Start() => Place();

    protected override void Update() => Place();

    private void Place()
    {
        var box = GetComponent<BoxCollider>();
        var camera = Camera.Main;
        if (box == null || camera == null) return;
        var element = Transform.Parent?.Find(Element)?.GameObject.GetComponent<GuiElement>();
        bool shown = element is { IsActiveAndEnabled: true };
        if (box.Enabled != shown) box.Enabled = shown;
        if (!shown) return;

        float w = Game.Screen.Width, h = Game.Screen.Height;
        var rect = element!.ScreenRect((int)w, (int)h);
        float x0 = (rect.X - Margin) / w, x1 = (rect.XMax + Margin) / w;
        float y0 = (rect.Y - Margin) / h, y1 = (rect.YMax + Margin) / h;
        float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f;

        var centre = camera.ViewportToWorldPoint(new Vector3(cx, cy, Distance));
        var size = new Vector3(
            Vector3.Distance(camera.ViewportToWorldPoint(new Vector3(x0, cy, Distance)), camera.ViewportToWorldPoint(new Vector3(x1, cy, Distance))),
            Vector3.Distance(camera.ViewportToWorldPoint(new Vector3(cx, y0, Distance)), camera.ViewportToWorldPoint(new Vector3(cx, y1, Distance))),
            0.05f);

        // Moved only when something changed, so a still screen leaves the blocker still.
        var rotation = camera.Transform.Rotation;
        if (Vector3.DistanceSquared(Transform.Position, centre) > 1e-10f) Transform.Position = centre;
        if (MathF.Abs(Quaternion.Dot(Transform.Rotation, rotation)) < 0.999999f) Transform.Rotation = rotation;
        if (Vector3.DistanceSquared(box.Size, size) > 1e-10f) box.Size = size;
    }
}
