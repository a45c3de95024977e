namespace Glenmoss.Engine;

/// <summary>
/// Text anchored at the object's viewport (x, y). FontSize is in pixels on a 720-pixel-high screen and
/// follows the screen height; it is multiplied by the object's scale.y (scale zero hides the text).
/// The colour's alpha 1 is opaque. A text always fits its box, by breaking lines when
/// <see cref="Wrap"/> is set and then by shrinking: <see cref="MaxWidth"/> by <see cref="MaxHeight"/>
/// as shares of the screen (0: the whole screen less a margin). A text written on a
/// <see cref="Board"/> sits at (<see cref="BoardX"/>, <see cref="BoardY"/>) on it and its box is a
/// share of the board, so it stays on the board however the board is sized.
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

    /// <summary>Widest the text may be, as a share of the screen width, or of the board's (0: all of it).</summary>
    public float MaxWidth { get; set; }
    /// <summary>Tallest the text may be, as a share of the screen height, or of the board's (0: all of it).</summary>
    public float MaxHeight { get; set; }
    /// <summary>The picture the text is written on; null places the text by its object.</summary>
    public GuiTexture? Board { get; set; }
    /// <summary>The anchor's place on the board: shares of its width from its centre, to the right.</summary>
    public float BoardX { get; set; }
    /// <summary>The anchor's place on the board: shares of its height from its centre, upwards.</summary>
    public float BoardY { get; set; }
    /// <summary>Break lines to fit the width before shrinking.</summary>
    public bool Wrap { get; set; }

    public const float ReferenceScreenHeight = 720f;
    /// <summary>Space kept free at each screen edge, as a share of the screen height.</summary>
    public const float ScreenMargin = 0.02f;

    // A board destroyed before its text places the text by its object again.
    private GuiTexture? OnBoard => Board is { } b && !b.GameObject.IsDestroyed ? b : null;

    private FitKey _fitKey;
    private FittedText _fitted;

    private readonly record struct FitKey(string Text, string? Font, float PixelSize, float MaxWidth, float MaxHeight, bool Wrap);

    /// <summary>Pixel size on a screen of the given height (0 hides the text).</summary>
    public float PixelSize(int screenHeight) => FontSize * MathF.Abs(Transform.LossyScale.Y) * screenHeight / ReferenceScreenHeight;

    /// <summary>The lines and pixel size the text is drawn with on a screen of this size.</summary>
    public FittedText Fitted(int screenWidth, int screenHeight)
    {
        float margin = 2f * ScreenMargin * screenHeight;
        float maxW = screenWidth - margin, maxH = screenHeight - margin;
        float boxW = screenWidth, boxH = screenHeight;
        if (OnBoard is { } onBoard)
        {
            var board = onBoard.ScreenRect(screenWidth, screenHeight);
            (boxW, boxH) = (board.Width, board.Height);
            maxW = MathF.Min(maxW, boxW);
            maxH = MathF.Min(maxH, boxH);
        }
        if (MaxWidth > 0f) maxW = MathF.Min(maxW, MaxWidth * boxW);
        if (MaxHeight > 0f) maxH = MathF.Min(maxH, MaxHeight * boxH);
        var key = new FitKey(Text, Font?.Name, PixelSize(screenHeight), maxW, maxH, Wrap);
        if (key == _fitKey && _fitted.Text != null) return _fitted;
        _fitted = Fit(key, Game.Host);
        _fitKey = key;
        return _fitted;
    }

    // Apart, so the measuring closure is made only when the text is fitted again, not on every look.
    private static FittedText Fit(FitKey key, IHost host)
        => TextFit.Fit(key.Text, key.PixelSize, key.MaxWidth, key.MaxHeight, key.Wrap, (t, size) => host.MeasureText(t, key.Font, size));

    /// <summary>The anchor point in screen pixels: the object's viewport place, or its place on the board.</summary>
    public System.Numerics.Vector2 AnchorPixel(int screenWidth, int screenHeight)
    {
        if (OnBoard is { } onBoard)
        {
            var b = onBoard.ScreenRect(screenWidth, screenHeight);
            return new(b.X + b.Width * (0.5f + BoardX), b.Y + b.Height * (0.5f + BoardY));
        }
        var p = Transform.Position;
        return new(p.X * screenWidth, p.Y * screenHeight);
    }

    public override Rect ScreenRect(int screenWidth, int screenHeight)
    {
        var fitted = Fitted(screenWidth, screenHeight);
        var (w, h) = (fitted.Width, fitted.Height);
        var anchor = AnchorPixel(screenWidth, screenHeight);
        float x = anchor.X, y = anchor.Y;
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
