using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A scene's fog, ambient light and sky, applied to the renderer in the frame after one in which
/// a scene load was in progress. The renderer has no halo or lens flares: those two strengths are
/// kept here for the scenes that set them.
/// </summary>
public sealed class RenderSettingComponent : Behaviour
{
    public bool fog;
    public Color fogColor = new(0.5f, 0.5f, 0.5f, 1f);
    public FogMode fogMode = FogMode.ExponentialSquared;
    public float fogDensity = 0.01f;
    public float linearFogStart;
    public float linearFogEnd = 300f;
    public Color ambientLight = new(0.2f, 0.2f, 0.2f, 1f);
    /// <summary>The sky: the renderer clears to its colour. None leaves the sky as it is.</summary>
    public Material? skyboxMaterial;
    public float haloStrength = 0.5f;
    public float flareStrength = 1f;
    public bool HaveToRefresh;

    private SceneLoadWatch? loads;

    // Listening starts on creation, so the load that builds this object's scene is seen.
    protected override void Awake() => loads = SceneLoadWatch.Of(Game);

    protected override void Update()
    {
        if (HaveToRefresh) Refresh();
        if ((loads ??= SceneLoadWatch.Of(Game)).LoadInProgress) HaveToRefresh = true;
    }

    public void Refresh()
    {
        HaveToRefresh = false;
        var settings = Game.RenderSettings;
        settings.Fog = fog;
        settings.FogColor = fogColor;
        settings.FogMode = fogMode;
        settings.FogDensity = fogDensity;
        settings.FogStartDistance = linearFogStart;
        settings.FogEndDistance = linearFogEnd;
        settings.AmbientLight = ambientLight;
        if (skyboxMaterial != null) settings.SkyColor = skyboxMaterial.Color;
    }
}
