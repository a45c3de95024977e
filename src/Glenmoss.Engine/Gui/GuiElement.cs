namespace Glenmoss.Engine;

/// <summary>
/// A screen-space element placed at its object's viewport (x, y); the object's z orders the layers
/// (higher z is drawn in front and is hit first by the pointer).
/// </summary>
public abstract class GuiElement : Behaviour
{
    internal override void EngineAttach() => Game.GuiPointer.Add(this);
    internal override void EngineDetach() => Game.GuiPointer.Remove(this);

    /// <summary>
    /// False for a picture laid over another element only to decorate it (a crown on a level
    /// button): the pointer then passes through it to what lies below.
    /// </summary>
    public bool PointerTarget { get; set; } = true;

    /// <summary>Draw order: the object's world z.</summary>
    public float Order => Transform.Position.Z;

    /// <summary>The element's rectangle in screen pixels (origin bottom left).</summary>
    public abstract Rect ScreenRect(int screenWidth, int screenHeight);

    /// <summary>True when the pixel is on the element; an empty element (scale zero, no text) is never hit.</summary>
    public bool HitTest(System.Numerics.Vector2 pixel, int screenWidth, int screenHeight)
    {
        var rect = ScreenRect(screenWidth, screenHeight);
        return rect.Width > 0f && rect.Height > 0f && rect.Contains(pixel);
    }
}
