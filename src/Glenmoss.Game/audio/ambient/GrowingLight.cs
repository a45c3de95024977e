using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Fades its object's light in from dark when the scene starts, <see cref="Speed"/> intensity per
/// second up to the intensity the light had (which may be overshot for one frame before it is held).
/// </summary>
public sealed class GrowingLight : Behaviour
{
    /// <summary>The target intensity, taken from the light when the scene starts.</summary>
    public float LightForce;
    public float Speed;

    protected override void Start()
    {
        var light = GetComponent<Light>();
        if (light == null) return;
        LightForce = light.Intensity;
        light.Intensity = 0f;
    }

    protected override void Update()
    {
        var light = GetComponent<Light>();
        if (light == null) return;
        if (light.Intensity < LightForce) light.Intensity += Speed * Game.Time.DeltaTime;
        else if (light.Intensity > LightForce) light.Intensity = LightForce;
    }
}
