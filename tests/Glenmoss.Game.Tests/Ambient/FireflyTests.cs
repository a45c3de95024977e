/*
 * Checks LucioleSpawner and the fireflies it releases, using the game's own resources in a
 * headless game. Spawner creates a configured spawner, and the tests then step frames: the first
 * starts the scene, later ones release fireflies, and a released firefly takes its glow one frame
 * after that. CurrentNb counts the turns a spawner has used, while Fireflies finds the live
 * objects, and the tests compare the two.
 */
using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Ambient;

/// <summary>Firefly spawners with the shipped "Luciole" resource and its three glows.</summary>
public sealed class FireflyTests
{
    private const float Frame = 0.1f;

    private static HeadlessGame Game() => new(frameTime: Frame, componentAssemblies: new[] { typeof(SceneParam).Assembly });

    private static GameObject[] Fireflies(HeadlessGame g) => g.Runtime.Objects.All().Where(o => o.Name == "Luciole(Clone)" && !o.IsDestroyed).ToArray();

    /// <summary>
    /// The fields are set right after AddComponent and before any frame runs, so the spawner starts
    /// with these values.
    /// </summary>
    private static LucioleSpawner Spawner(int count, float interval, FireFlyColorType color = FireFlyColorType.Green, Vector3 at = default)
    {
        var go = new GameObject("Fireflies");
        go.Transform.Position = at;
        var spawner = go.AddComponent<LucioleSpawner>();
        (spawner.LucioleNb, spawner.SpawnSpeed, spawner.FireFlyColor) = (count, interval, color);
        return spawner;
    }

    [Fact]
    public void Five_fireflies_at_a_two_second_interval_come_a_little_after_each_two_seconds_then_no_more()
    {
        using var g = Game();
        var spawner = Spawner(5, 2f, at: new Vector3(1, 2, 3));
        g.Frame(); // the scene starts
        float start = g.Runtime.Time.Now;

        var releasedAt = new List<float>();
        // 150 frames of 0.1 s make 15 seconds. Five releases need a little over 10, and the rest
        // of the time shows that no sixth one follows.
        for (int i = 0; i < 150; i++)
        {
            int before = spawner.CurrentNb;
            g.Frame();
            if (spawner.CurrentNb > before) releasedAt.Add(g.Runtime.Time.Now - start);
        }

        Assert.Equal(5, releasedAt.Count);
        for (int k = 0; k < 5; k++)
        {
            // Strictly more than the interval: the first frame past each two-second mark.
            Assert.True(releasedAt[k] - (k == 0 ? 0f : releasedAt[k - 1]) > 2f);
            // Each wait starts at the previous release, so the delays add up, by at most one frame
            // per release. The fifth (k = 4) may come between 10 and 10.5 seconds, with 0.001 for
            // rounding.
            Assert.InRange(releasedAt[k] - 2f * (k + 1), 0f, (k + 1) * Frame + 0.001f);
        }
        Assert.Equal(5, Fireflies(g).Length);
        Assert.Equal(5, spawner.CurrentNb);
    }

    [Fact]
    public void Each_firefly_starts_at_the_spawner_and_wanders_with_the_glow_of_its_colour()
    {
        using var g = Game();
        // Even with an interval of 0 the release does not come in the frame that starts the scene
        // but in the next one.
        Spawner(1, 0f, FireFlyColorType.Blue, new Vector3(1, 2, 3));
        g.Frame();
        g.Frame(); // released
        var fly = Assert.Single(Fireflies(g));
        Assert.Equal(new Vector3(1, 2, 3), fly.Transform.Position);
        Assert.Equal(Quaternion.Identity, fly.Transform.Rotation);

        g.Frame(); // the firefly starts and takes its glow
        var move = fly.GetComponent<RandomMove>()!;
        Assert.Equal("CFXM_LucioleBleue(Clone)", move.particle!.Name);
        // The glow is a child of the firefly and so moves along with it.
        Assert.Same(fly.Transform, move.particle.Transform.Parent);
        Assert.True(move.particle.GetComponent<ParticleSystem>()!.IsPlaying);
    }

    /// <summary>
    /// The last two rows lie just outside the defined colours on either side and must give null,
    /// not an exception.
    /// </summary>
    [Theory]
    [InlineData(FireFlyColorType.Green, "CFXM_LucioleVerte")]
    [InlineData(FireFlyColorType.Yellow, "CFXM_LucioleJaune")]
    [InlineData(FireFlyColorType.Blue, "CFXM_LucioleBleue")]
    [InlineData((FireFlyColorType)3, null)]
    [InlineData((FireFlyColorType)(-1), null)]
    public void Each_colour_has_its_glow(FireFlyColorType color, string? glow)
        => Assert.Equal(glow, LucioleSpawner.GlowResource(color));

    [Fact]
    public void A_colour_outside_the_three_uses_up_its_turn_but_spawns_nothing()
    {
        using var g = Game();
        var spawner = Spawner(2, 0.5f, (FireFlyColorType)7);
        g.RunSeconds(3f);
        // CurrentNb still reaches 2 although nothing was spawned, so the spawner stops after its
        // normal number of turns and does not retry for ever.
        Assert.Equal(2, spawner.CurrentNb);
        Assert.Empty(Fireflies(g));
    }

    [Fact]
    public void A_spawner_under_a_parent_hides_that_parent_and_releases_nothing()
    {
        using var g = Game();
        var parent = new GameObject("Decor");
        var go = new GameObject("Fireflies");
        // The parent must be set before the component is added, because the spawner hides whatever
        // parent it has at that moment.
        go.Transform.SetParent(parent.Transform, false);
        var spawner = go.AddComponent<LucioleSpawner>();
        (spawner.LucioleNb, spawner.SpawnSpeed) = (3, 0.1f);

        // Checked before any frame has run: the hiding happens while the component is being added.
        // The spawner is then inactive along with its parent, so its count stays at 0 below.
        Assert.False(parent.ActiveSelf);
        g.RunSeconds(2f);
        Assert.Equal(0, spawner.CurrentNb);
        Assert.Empty(Fireflies(g));
    }

    [Fact]
    public void Fireflies_stay_out_of_play_no_collider_no_gravity_and_no_tap_layer()
    {
        using var g = Game();
        var template = g.Runtime.Resources.Load(LucioleSpawner.FireflyResource)!;
        Assert.Empty(template.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.False(template.GetComponent<Rigidbody>()!.UseGravity);
        Assert.Equal(2, template.Layer);
        foreach (var glow in new[] { "CFXM_LucioleVerte", "CFXM_LucioleJaune", "CFXM_LucioleBleue" })
        {
            // A glow has to loop and must not destroy itself when finished, or a firefly would go
            // dark while still wandering.
            var ps = g.Runtime.Resources.Load(glow)!.GetComponent<ParticleSystem>()!;
            Assert.True(ps.Loop);
            Assert.False(ps.DestroyWhenFinished);
        }
    }

    [Fact]
    public void A_wandering_firefly_drifts_back_into_its_box()
    {
        // Uses 50 frames a second in place of the coarser Frame step, for smoother movement over
        // the 20 seconds.
        using var g = new HeadlessGame(frameTime: 1f / 50f, componentAssemblies: new[] { typeof(SceneParam).Assembly });
        var far = new Vector3(30, 2, 0);
        Spawner(1, 0f, at: far);
        g.RunSeconds(20f);
        var fly = Assert.Single(Fireflies(g));
        var move = fly.GetComponent<RandomMove>()!;
        // The firefly starts at x = 30 and must have come below 25. The last check confirms that
        // the box ends to the left of the start, so this drift really leads towards it.
        Assert.True(fly.Transform.Position.X < far.X - 5f, $"still at {fly.Transform.Position}");
        Assert.True(move.XMax < far.X);
    }
}
