/*
 * Checks two separate effects: a bonus that an acorn picks up, and the sound and dust of an
 * acorn's impact. MakeBonus and MakeImpact set up the components with known clips and effect
 * templates, and the tests then call Collect or Impact directly instead of staging collisions.
 * Results are read from the sounds the world recorded and from the "(Clone)" objects the templates
 * left in the scene.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>Bonus pickups and impact effects.</summary>
public sealed class BonusTests
{
    private static Bonus MakeBonus(PropWorld w)
    {
        var bonus = w.Add("Bonus", "Bonus", new Vector3(3, 1, 0)).AddComponent<Bonus>();
        bonus.Sounds = TestClips.List(TestClips.A, TestClips.B, TestClips.C);
        // The order counts: the looping first effect appears with the bonus and goes with it,
        // while the second is spawned on pickup.
        bonus.Particles = new List<GameObject> { w.EffectTemplate("Glow", loop: true), w.EffectTemplate("Burst") };
        return bonus;
    }

    [Fact]
    public void An_acorn_collects_the_bonus_with_a_burst_and_one_of_its_sounds()
    {
        using var w = new PropWorld().WithLevel();
        var bonus = MakeBonus(w);
        w.Frame();
        var glow = Assert.Single(w.AllNamed("Glow(Clone)"));
        Assert.Equal(new Vector3(3, 1, 0), glow.Transform.Position);

        bonus.Collect(w.Acorn("Gold acorn(Clone)"));
        // Destruction takes effect with the frame, so the bonus and its glow are checked only
        // after it.
        w.Frame();

        Assert.True(bonus.GameObject.IsDestroyed);
        Assert.True(glow.IsDestroyed);
        Assert.Single(w.AllNamed("Burst(Clone)"));
        var sound = Assert.Single(w.Played);
        Assert.Contains(sound.Clip, new[] { "clipA", "clipB", "clipC" });
        Assert.Equal(0.2f, sound.Volume);
        Assert.InRange(sound.Pitch, 1.1f, 1.3f);
        Assert.Empty(w.Tagged("Bonus"));
    }

    [Fact]
    public void Over_many_pickups_every_sound_is_drawn()
    {
        using var w = new PropWorld().WithLevel();
        var bonuses = Enumerable.Range(0, 40).Select(_ => MakeBonus(w)).ToList();
        w.Frame();

        // With three clips drawn evenly, the chance that 40 pickups miss one of them is about 3 *
        // (2/3)^40, far below one in a million.
        foreach (var b in bonuses) b.Collect(w.Acorn());

        Assert.Equal(new[] { "clipA", "clipB", "clipC" }, w.PlayedClips.Distinct().Order());
    }

    [Theory]
    [InlineData("Rock")]
    [InlineData("Block")]
    public void A_body_that_is_not_an_acorn_leaves_the_bonus(string tag)
    {
        using var w = new PropWorld().WithLevel();
        var bonus = MakeBonus(w);
        w.Frame();

        // The tag decides, not the name; neither a sound nor a pickup may follow.
        bonus.Collect(w.Acorn("Body", tag: tag));
        w.Frame();

        Assert.False(bonus.GameObject.IsDestroyed);
        Assert.Empty(w.Played);
    }

    private static CollisionFX MakeImpact(PropWorld w, float maxFx = 3f)
    {
        var fx = w.Acorn("Rolling acorn").AddComponent<CollisionFX>();
        fx.particle = w.EffectTemplate("Dust");
        fx.sound = TestClips.A;
        fx.MinMagnitude = 1f;
        // In spite of its name this value acts as the upper limit of the volume, as the hard
        // impact below shows.
        fx.MinVolume = 0.6f;
        fx.MaxFX = maxFx;
        fx.BasePitch = 0.5f;
        fx.VolumeDiminutionRatio = 10f;
        return fx;
    }

    private static readonly ContactPoint[] Contact = { new(new Vector3(1, 2, 3), Vector3.UnitY) };

    /// <summary>
    /// The volume is speed divided by the ratio of 10: 2 / 10 = 0.2, while 30 / 10 = 3 is cut to
    /// 0.6. A speed equal to MinMagnitude still counts as too slow.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 0f)]     // at the threshold: silent
    [InlineData(2f, 1, 0.2f)]   // soft: speed over the ratio
    [InlineData(30f, 1, 0.6f)]  // hard: capped
    public void The_impact_volume_follows_the_speed_up_to_its_cap(float speed, int sounds, float volume)
    {
        using var w = new PropWorld().WithLevel();
        var fx = MakeImpact(w);
        w.Frame();

        fx.Impact(new Vector3(0, -speed, 0), Contact);

        Assert.Equal(sounds, w.Played.Count);
        Assert.Equal(sounds, w.AllNamed("Dust(Clone)").Length);
        if (sounds == 0) return;
        Assert.Equal(volume, w.Played[0].Volume, 5);
        Assert.InRange(w.Played[0].Pitch, 1.3f, 1.7f);
        Assert.Equal(new Vector3(1, 2, 3), w.Named("Dust(Clone)")!.Transform.Position);
    }

    [Fact]
    public void With_as_many_sounds_playing_as_the_cap_an_impact_makes_no_sound_and_no_puff()
    {
        using var w = new PropWorld().WithLevel();
        var fx = MakeImpact(w, maxFx: 3f);
        w.Frame();
        var audio = ManagerObject.Get<AudioManager>()!;
        var camera = w.Tagged("MainCamera")[0];
        // Any sound of the default tag counts, not only impacts.
        for (int i = 0; i < 3; i++) audio.Play(TestClips.B, camera);

        // Speed 5 is well over the threshold of 1, so only the three sounds already playing can
        // hold this impact back. The dust is withheld along with the sound.
        fx.Impact(new Vector3(0, -5, 0), Contact);

        Assert.DoesNotContain("clipA", w.PlayedClips);
        Assert.Empty(w.AllNamed("Dust(Clone)"));
    }
}
