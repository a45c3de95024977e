namespace Glenmoss.Engine;

/// <summary>Text shown in the 3D scene, facing the camera's direction of view.</summary>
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
}
