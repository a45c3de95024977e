/*
 * Holds the fog, ambient and sky values, with the defaults in the property initialisers; Reset
 * copies a fresh instance over this one, so existing references to it stay valid.
 */
namespace Glenmoss.Engine;

public enum FogMode { Linear, Exponential, ExponentialSquared }

/// <summary>The scene-wide look: fog, ambient light, sky colour.</summary>
public sealed class RenderSettings
{
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);
    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;
    public float FogDensity { get; set; } = 0.01f;
    public float FogStartDistance { get; set; }
    public float FogEndDistance { get; set; } = 300f;
    public Color AmbientLight { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);
    public Color SkyColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    internal void Reset() => CopyFrom(new RenderSettings());

    /// <summary>
    /// A property added to the class must be added here too, or it would keep its old value through
    /// both CopyFrom and Reset.
    /// </summary>
    internal void CopyFrom(RenderSettings d)
    {
        Fog = d.Fog; FogColor = d.FogColor; FogMode = d.FogMode; FogDensity = d.FogDensity;
        FogStartDistance = d.FogStartDistance; FogEndDistance = d.FogEndDistance;
        AmbientLight = d.AmbientLight; SkyColor = d.SkyColor;
    }
}
