/*
 * Runs a test world at 0.25 seconds a frame and checks the local transform that animation clips
 * produce. Animated builds a door with two clips: "open", which moves and turns it over one
 * second, and "shut", whose single key sets the scale. The tests then run frames or call Play and
 * Stop, and the expected pose follows from the number of frames times 0.25.
 */
using System.Numerics;
using Glenmoss.Engine.Tests.Core.Support;
using Glenmoss.Engine.Tests.Maths;

namespace Glenmoss.Engine.Tests.Rendering;

/// <summary>Named clips of key frames on the local position, rotation and scale.</summary>
public sealed class AnimationTests
{
    private static Animation Animated(TestWorld w, bool loop = false, bool playAutomatically = true)
    {
        // The object stays inactive until the component is set up, so activation finds the clips
        // and PlayAutomatically already in place.
        var go = w.Object("Door", active: false);
        var animation = go.AddComponent<Animation>();
        animation.PlayAutomatically = playAutomatically;
        animation.Clips.Add(new AnimationClip
        {
            Name = "open",
            Loop = loop,
            Keys =
            {
                new AnimationKey { Time = 0f, Position = Vector3.Zero, Rotation = Vector3.Zero },
                new AnimationKey { Time = 1f, Position = new Vector3(10, 0, 0), Rotation = new Vector3(0, 90, 0) },
            },
        });
        animation.Clips.Add(new AnimationClip { Name = "shut", Keys = { new AnimationKey { Time = 0.5f, Scale = new Vector3(2, 2, 2) } } });
        go.SetActive(true);
        return animation;
    }

    [Fact]
    public void The_default_clip_plays_by_itself_and_keys_are_interpolated()
    {
        using var w = new TestWorld(frameTime: 0.25f);
        var animation = Animated(w);

        // Two frames reach 0.5 s, halfway between the keys: 10 units become 5 and 90 degrees
        // become 45.
        w.Game.RunFrames(2);

        Assert.Equal("open", animation.CurrentClip);
        Approx.Equal(new Vector3(5, 0, 0), animation.Transform.LocalPosition);
        Approx.SameRotation(Rotations.Euler(0, 45, 0), animation.Transform.LocalRotation);
    }

    [Fact]
    public void A_clip_ends_on_its_last_key_and_a_looping_one_starts_over()
    {
        using var once = new TestWorld(frameTime: 0.25f);
        var single = Animated(once);
        using var looping = new TestWorld(frameTime: 0.25f);
        var repeated = Animated(looping, loop: true);

        // Six frames make 1.5 s, past the one-second clip. The single run holds its last key at
        // 10, while the looping one wraps to 0.5 s and stands at 5.
        once.Game.RunFrames(6);
        looping.Game.RunFrames(6);

        Assert.False(single.IsPlaying);
        Approx.Equal(new Vector3(10, 0, 0), single.Transform.LocalPosition);
        Assert.True(repeated.IsPlaying);
        Approx.Equal(new Vector3(5, 0, 0), repeated.Transform.LocalPosition);
    }

    [Fact]
    public void Stop_rewinds_to_the_first_key()
    {
        using var w = new TestWorld(frameTime: 0.25f);
        var animation = Animated(w);
        w.Game.RunFrames(3);

        // At 0.75 s the door is near 7.5, so a position of zero can only come from the rewind.
        animation.Stop();

        Assert.False(animation.IsPlaying);
        Approx.Equal(Vector3.Zero, animation.Transform.LocalPosition);
    }

    [Fact]
    public void Play_by_name_switches_clips_and_an_unknown_name_is_refused()
    {
        using var w = new TestWorld(frameTime: 0.25f);
        var animation = Animated(w, playAutomatically: false);
        w.Frame();
        Assert.False(animation.IsPlaying);

        Assert.True(animation.Play("shut"));
        // No frame has run since Play, so Play itself must apply the pose, even though the clip's
        // only key lies at 0.5 s.
        Assert.Equal(new Vector3(2, 2, 2), animation.Transform.LocalScale);
        Assert.False(animation.Play("slam"));
        Assert.Equal("shut", animation.CurrentClip);
        Assert.Contains(w.Runtime.Log.Lines, l => l.Contains("'slam'", StringComparison.Ordinal));
    }
}
