namespace Glenmoss.Engine;

public enum LightType { Directional, Point, Spot }

public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    /// <summary>Reach of point and spot lights, in scene units.</summary>
    public float Range { get; set; } = 10f;
}
