/*
 * Plays the ending scene in a headless game and checks it at chosen moments: just after opening,
 * after two seconds and after fourteen. Each test opens "FirstScene" and then "End", lets a number
 * of frames pass, and looks up objects by name in the running game. The fire and the fireflies are
 * spawned during play, so they are found under their "(Clone)" names.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Ambient;

/// <summary>The ending scene as a player reaches it: the fire catches, its light grows, the night settles and fireflies come out.</summary>
public sealed class EndSceneTests
{
    /// <summary>
    /// Converts seconds to frames at 60 a second, so 14 seconds is 840 frames. The caller owns the
    /// returned game and must dispose it.
    /// </summary>
    private static MenuGame ReachTheEnd(int seconds)
    {
        var g = new MenuGame().Open("FirstScene");
        g.Open("End", frames: seconds * 60);
        return g;
    }

    private static IEnumerable<GameObject> Objects(MenuGame g, string name)
        => g.Runtime.Objects.All().Where(o => !o.IsDestroyed && o.Name == name);

    [Fact]
    public void Before_the_fire_catches_the_light_is_dark_and_no_flame_has_been_spawned()
    {
        using var g = new MenuGame().Open("FirstScene");
        g.Open("End", frames: 6);

        Assert.Empty(Objects(g, "CampFire(Clone)"));
        Assert.NotNull(g.Find("Kindling"));
        Assert.True(g.Get<Light>("FireLight").Intensity < 0.5f);
    }

    [Fact]
    public void After_a_while_the_fire_burns_its_light_is_full_the_fog_is_on_and_every_firefly_is_out()
    {
        using var g = ReachTheEnd(seconds: 14);

        var fire = Assert.Single(Objects(g, "CampFire(Clone)"));
        Assert.True(fire.GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.Null(g.Find("Kindling"));

        var light = g.Get<Light>("FireLight");
        // Exact equality works because GrowingLight ends by holding LightForce itself. The next
        // check makes sure that this target is not a dim one.
        Assert.Equal(g.Get<GrowingLight>("FireLight").LightForce, light.Intensity);
        Assert.True(light.Intensity > 1f);

        Assert.True(g.Runtime.RenderSettings.Fog);
        Assert.Equal(FogMode.Linear, g.Runtime.RenderSettings.FogMode);

        var spawners = g.Runtime.Objects.All().Select(o => o.GetComponent<LucioleSpawner>()).OfType<LucioleSpawner>().ToList();
        Assert.Equal(3, spawners.Select(s => s.FireFlyColor).Distinct().Count());
        var flies = Objects(g, "Luciole(Clone)").ToList();
        // Each spawner releases LucioleNb fireflies, so the sum over all spawners is reached only
        // when the last one has finished.
        Assert.Equal(spawners.Sum(s => s.LucioleNb), flies.Count);
        Assert.All(flies, f => Assert.StartsWith("CFXM_Luciole", f.GetComponent<RandomMove>()!.particle!.Name));
    }
    [Fact]
    public void A_drag_on_the_night_sky_pans_the_clearing_sideways_and_the_view_only_rocks_a_little()
    {
        using var g = ReachTheEnd(seconds: 2);
        var camera = GameObject.FindWithTag("MainCamera")!;
        float startX = camera.Transform.Position.X, startY = camera.Transform.Position.Y;
        var rolls = new List<float>();

        // Left to right across empty sky: the scenery follows the finger, so the camera goes left.
        g.Game.Drag(g.Game.ScreenOfViewport(0.3f, 0.55f), g.Game.ScreenOfViewport(0.6f, 0.55f), frames: 20);
        // These 300 frames follow the drag, giving the pan time to finish while the roll is
        // sampled in each frame.
        for (int i = 0; i < 300; i++)
        {
            g.Game.Frame();
            rolls.Add(camera.Transform.EulerAngles.Z);
        }

        Assert.True(camera.Transform.Position.X < startX - 0.5f, $"camera at x {camera.Transform.Position.X}, from {startX}");
        Assert.Equal(startY, camera.Transform.Position.Y, 3);
        // The angles run from 0 to 360, so a roll of -2 degrees reads as 358. Both ends of the
        // range therefore count as small.
        Assert.All(rolls, a => Assert.True(a < 3f || a > 357f, $"rolled to {a} degrees"));
        // Without this check, a view that stayed perfectly still would pass the limit above.
        Assert.True(rolls.Distinct().Count() > 1, "the view never rocks");
    }
}
