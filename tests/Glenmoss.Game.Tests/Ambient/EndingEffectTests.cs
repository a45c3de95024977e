/*
 * Checks FireCraftEnding, which waits for its time, spawns its effect, plays its sound and then
 * destroys its own object. Ending builds one in a PropWorld, and the tests step frames and look at
 * the live bursts and at the list of sounds played. Firing once is checked by running further
 * frames after the event.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Ambient;

/// <summary>The ending's one-shot effect with its sound.</summary>
public sealed class EndingEffectTests
{
    /// <summary>
    /// With a flag off, the matching list stays empty, which is how a missing effect or sound is
    /// set up.
    /// </summary>
    private static FireCraftEnding Ending(PropWorld w, float time, bool withEffect = true, bool withSound = true)
    {
        var go = w.Add("Firework", position: new Vector3(2, 3, 4));
        var ending = go.AddComponent<FireCraftEnding>();
        ending.time = time;
        if (withEffect) ending.Particles.Add(w.EffectTemplate("Burst"));
        if (withSound) ending.Sounds.Add(TestClips.A);
        return ending;
    }

    private static GameObject[] Bursts(PropWorld w) => w.AllNamed("Burst(Clone)").Where(o => !o.IsDestroyed).ToArray();

    [Fact]
    public void With_time_0_it_fires_in_the_first_frame_once_and_removes_itself()
    {
        using var w = new PropWorld().WithLevel();
        var ending = Ending(w, 0f);
        w.Frame();

        var burst = Assert.Single(Bursts(w));
        Assert.Equal(new Vector3(2, 3, 4), burst.Transform.Position);
        Assert.Equal(Rotations.Euler(90f, 0f, 0f), burst.Transform.Rotation);
        var played = Assert.Single(w.Played);
        Assert.Equal("clipA", played.Clip);
        Assert.Equal(1f, played.Volume);
        // The pitch may vary between plays, so only its range is checked.
        Assert.InRange(played.Pitch, 0.8f, 1.2f);
        Assert.True(ending.GameObject.IsDestroyed);

        // Ten more frames would reveal a second firing.
        w.Frames(10);
        Assert.Single(Bursts(w));
        Assert.Single(w.Played);
    }

    [Fact]
    public void It_waits_until_its_time_has_passed_since_the_scene_started()
    {
        using var w = new PropWorld().WithLevel();
        var ending = Ending(w, 1f);
        w.Frame();
        // Timer is read after the first frame and serves as the moment the waiting began.
        float start = ending.Timer;
        w.Game.RunUntil(() => Bursts(w).Length > 0, 5f);
        // It may not fire early, and the next line allows at most one frame of delay; 1e-4 absorbs
        // float rounding.
        Assert.True(w.Now - start >= 1f - 1e-4f);
        Assert.True(w.Now - start < 1f + PropWorld.Step + 1e-4f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_missing_effect_or_sound_is_left_out_and_it_still_fires_only_once(bool withEffect, bool withSound)
    {
        using var w = new PropWorld().WithLevel();
        var ending = Ending(w, 0f, withEffect, withSound);
        w.Frames(5);
        Assert.Equal(withEffect ? 1 : 0, Bursts(w).Length);
        Assert.Equal(withSound ? 1 : 0, w.Played.Count);
        // The object has to go even when it had nothing to show or play.
        Assert.True(ending.GameObject.IsDestroyed);
    }
}
