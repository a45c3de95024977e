namespace Glenmoss.Engine;

/// <summary>
/// Text anchored at the object's viewport (x, y). FontSize is in pixels on a 720-pixel-high screen and
/// follows the screen height; it is multiplied by the object's scale.y (scale zero hides the text).
/// The colour's alpha 1 is opaque.
/// </summary>
public sealed class GuiText : GuiElement
{
    public string Text { get; set; } = "";
    public Font? Font { get; set; }
    public int FontSize { get; set; } = 32;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>The text material's colour.</summary>
    public Color Color { get; set; } = Color.White;
    public float LineSpacing { get; set; } = 1f;

    public const float ReferenceScreenHeight = 720f;

    /// <summary>Pixel size on a screen of the given height (0 hides the text).</summary>
    public float PixelSize(int screenHeight) => FontSize * MathF.Abs(Transform.LossyScale.Y) * screenHeight / ReferenceScreenHeight;

    public override Rect ScreenRect(int screenWidth, int screenHeight)
    {
        var p = Transform.Position;
        var (w, h) = Game.Host.MeasureText(Text, Font?.Name, PixelSize(screenHeight));
        float x = p.X * screenWidth, y = p.Y * screenHeight;
        float left = Anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => x,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => x - w,
            _ => x - w / 2f,
        };
        float bottom = Anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => y - h,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => y,
            _ => y - h / 2f,
        };
        return new Rect(left, bottom, w, h);
    }
}
