namespace Glenmoss.Engine;

/// <summary>
/// Text shown in the 3D scene, facing the camera's direction of view. With <see cref="MaxWidth"/>
/// (scene units) it keeps within that width: by breaking lines when <see cref="Wrap"/> is set,
/// then by shrinking.
/// </summary>
public sealed class TextMesh : Behaviour
{
    public string Text { get; set; } = "";
    public string? Font { get; set; }
    public int FontSize { get; set; } = 32;
    /// <summary>Height of one line in scene units at font size 32.</summary>
    public float CharacterSize { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>Widest the text may be, in scene units before the object's scale (0: no limit).</summary>
    public float MaxWidth { get; set; }
    /// <summary>Break lines to fit <see cref="MaxWidth"/> before shrinking.</summary>
    public bool Wrap { get; set; }

    /// <summary>Height of one line in scene units, the object's scale included.</summary>
    public float LineHeight => CharacterSize * FontSize / 32f * MathF.Abs(Transform.LossyScale.Y);

    private const float MeasureSize = 64f;
    private (string Text, string? Font, float MaxWidth, bool Wrap, int FontSize, float CharacterSize) _fitKey;
    private (string Text, float Scale) _fitted;

    /// <summary>The lines drawn and the share of <see cref="LineHeight"/> they are drawn at.</summary>
    public (string Text, float Scale) Fitted()
    {
        if (!(MaxWidth > 0f) || string.IsNullOrEmpty(Text)) return (Text, 1f);
        var key = (Text, Font, MaxWidth, Wrap, FontSize, CharacterSize);
        if (key == _fitKey && _fitted.Text != null) return _fitted;
        var host = Game.Host;
        // Measured in pixels at a fixed size: a line there is as tall as CharacterSize × FontSize / 32.
        float linePixels = host.MeasureText("A", Font, MeasureSize).Height;
        float unitLine = CharacterSize * FontSize / 32f;
        if (!(linePixels > 0f) || !(unitLine > 0f)) return (Text, 1f);
        float maxPixels = MaxWidth / unitLine * linePixels;
        var fit = TextFit.Fit(Text, MeasureSize, maxPixels, 0f, Wrap, (t, size) => host.MeasureText(t, Font, size));
        _fitted = (fit.Text, fit.PixelSize / MeasureSize);
        _fitKey = key;
        return _fitted;
    }
}
