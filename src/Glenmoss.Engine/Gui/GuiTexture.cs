namespace Glenmoss.Engine;

/// <summary>
/// A picture whose centre is at the object's viewport (x, y) and whose size is |scale.x| of the
/// screen width by |scale.y| of the screen height; a negative scale mirrors it. The colour is drawn
/// doubled: (0.5, 0.5, 0.5, 0.5) shows the picture as it is.
/// </summary>
public sealed class GuiTexture : GuiElement
{
    public Texture? Texture { get; set; }
    public Color Color { get; set; } = Color.GuiNeutral;

    public override Rect ScreenRect(int screenWidth, int screenHeight)
    {
        var p = Transform.Position;
        var s = Transform.LossyScale;
        float w = MathF.Abs(s.X) * screenWidth, h = MathF.Abs(s.Y) * screenHeight;
        return new Rect(p.X * screenWidth - w / 2f, p.Y * screenHeight - h / 2f, w, h);
    }
}
