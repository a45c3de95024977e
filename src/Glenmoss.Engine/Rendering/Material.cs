namespace Glenmoss.Engine;

/// <summary>Surface of a mesh: colour (multiplied with the texture) and an optional texture name.</summary>
public sealed class Material : ICopyOnInstantiate
{
    public Color Color { get; set; } = Color.White;
    public string? Texture { get; set; }
    /// <summary>Emissive glow added to the lit colour (fireflies, embers).</summary>
    public Color Emission { get; set; } = Color.Clear;
    /// <summary>Not lit by the lights (backdrops, sparks).</summary>
    public bool Unlit { get; set; }

    public object CopyForInstance() => new Material { Color = Color, Texture = Texture, Emission = Emission, Unlit = Unlit };
}
