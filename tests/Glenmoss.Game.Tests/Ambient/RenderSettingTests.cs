/*
 * Drives RenderSettingComponent through a headless game, frame by frame, and compares the
 * runtime's RenderSettings with the component's fields. The shared scene text holds two
 * conflicting sets of values, the scene's own renderSettings block and the component's, so a check
 * can tell which of them is in force. Tests load a scene or add the component by hand, advance
 * frames, then read HaveToRefresh and the settings. The number of frames between a load and a
 * check is part of what is tested.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Ambient;

/// <summary>A scene's render settings, applied after a scene load.</summary>
public sealed class RenderSettingTests
{
    /// <summary>
    /// Fog is false and the ambient light 0.9 in the scene's own block, while the component asks
    /// for fog and a darker light; if the two agreed, the tests could not see when the component
    /// takes over.
    /// </summary>
    private const string SceneWithSettings = """
        {"renderSettings": {"Fog": false, "AmbientLight": [0.9, 0.9, 0.9]},
         "objects": [{"name": "Look", "components": [{"type": "RenderSettingComponent", "fog": true, "fogColor": [0.1, 0.2, 0.3, 1],
           "fogMode": "Linear", "fogDensity": 0.05, "linearFogStart": 4, "linearFogEnd": 40, "ambientLight": [0.3, 0.25, 0.2, 1],
           "skyboxMaterial": {"Color": [0.05, 0.05, 0.15, 1]}}]}]}
        """;

    private static HeadlessGame Game() => new(componentAssemblies: new[] { typeof(SceneParam).Assembly });

    /// <summary>
    /// Exact float equality holds because these are the same decimals as in SceneWithSettings, so
    /// change both together. The sky colour comes from the Color of skyboxMaterial.
    /// </summary>
    private static void AssertApplied(RenderSettings s)
    {
        Assert.True(s.Fog);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), s.FogColor);
        Assert.Equal(FogMode.Linear, s.FogMode);
        Assert.Equal(0.05f, s.FogDensity);
        Assert.Equal(4f, s.FogStartDistance);
        Assert.Equal(40f, s.FogEndDistance);
        Assert.Equal(new Color(0.3f, 0.25f, 0.2f, 1f), s.AmbientLight);
        Assert.Equal(new Color(0.05f, 0.05f, 0.15f, 1f), s.SkyColor);
    }

    [Fact]
    public void The_component_of_a_loaded_scene_applies_its_settings_after_the_load()
    {
        using var g = Game();
        g.Runtime.Scenes.LoadFromText("Night", SceneWithSettings);
        var look = g.Runtime.Objects.All().Single(o => o.Name == "Look").GetComponent<RenderSettingComponent>()!;
        Assert.False(look.HaveToRefresh); // the flag starts cleared

        g.Frame(); // the first frame after the load sees it and raises the flag
        Assert.True(look.HaveToRefresh);
        // Raising the flag and applying the values take separate frames, so the scene's own fog
        // value still stands here.
        Assert.False(g.Runtime.RenderSettings.Fog);

        g.Frame();
        AssertApplied(g.Runtime.RenderSettings);
        Assert.False(look.HaveToRefresh);
    }

    [Fact]
    public void A_surviving_component_applies_its_settings_in_the_frame_after_a_scene_load()
    {
        var root = Path.Combine(Path.GetTempPath(), "glenmoss-look-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        try
        {
            File.WriteAllText(Path.Combine(root, "scenes", "Day.json"),
                """{"renderSettings": {"Fog": false, "AmbientLight": [1, 1, 1]}, "objects": []}""");
            // Declared inside the try, so the game is disposed before the finally block deletes
            // its content folder.
            using var g = new HeadlessGame(contentRoot: root, componentAssemblies: new[] { typeof(SceneParam).Assembly });
            g.Runtime.Scenes.LoadFromText("Night", SceneWithSettings);
            var look = g.Runtime.Objects.All().Single(o => o.Name == "Look");
            // Day has no objects of its own, so without this no component would be left to apply
            // anything.
            GameObject.DontDestroyOnLoad(look);
            g.RunFrames(3);
            AssertApplied(g.Runtime.RenderSettings);

            // Asked for before the frame: the component sees the load in progress, the load happens at the frame's end.
            Assert.True(g.Runtime.Scenes.LoadScene("Day"));
            g.Frame();
            Assert.Equal("Day", g.Runtime.Scenes.ActiveScene);
            Assert.False(g.Runtime.RenderSettings.Fog); // the new scene's own settings for now
            g.Frame();
            AssertApplied(g.Runtime.RenderSettings);
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void Without_a_scene_load_nothing_is_applied()
    {
        using var g = Game();
        g.Runtime.Scenes.LoadFromText("Plain", """{"objects": []}""");
        // These frames let the load pass before the component exists, so it has no load to react
        // to.
        g.Frame();
        g.Frame();
        var look = new GameObject("Look").AddComponent<RenderSettingComponent>();
        look.fog = true;
        g.RunFrames(5);
        Assert.False(g.Runtime.RenderSettings.Fog);
        Assert.False(look.HaveToRefresh);
    }

    [Fact]
    public void Refresh_applies_at_once_and_an_empty_sky_leaves_the_sky_colour()
    {
        using var g = Game();
        var sky = g.Runtime.RenderSettings.SkyColor;
        var look = new GameObject("Look").AddComponent<RenderSettingComponent>();
        // Raised by hand to show that Refresh clears the flag itself, with no frame run.
        look.HaveToRefresh = true;
        look.Refresh();
        Assert.False(look.HaveToRefresh);
        var s = g.Runtime.RenderSettings;
        // Only the flag was set above, so these are the values a new component hands over.
        Assert.False(s.Fog);
        Assert.Equal(FogMode.ExponentialSquared, s.FogMode);
        Assert.Equal(0.01f, s.FogDensity);
        Assert.Equal(300f, s.FogEndDistance);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), s.AmbientLight);
        Assert.Equal(sky, s.SkyColor);
    }
}
