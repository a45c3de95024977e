/*
 * Feeds frames of chosen length to the runtime and counts the physics steps that StepCounter
 * receives. The tests look at the total over many frames, the distribution over single frames, the
 * clock as seen inside a step, and the treatment of extreme frame times. Where no fixed step is
 * set, the default of 0.02 s applies.
 */
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Core;

/// <summary>The fixed-step accumulator and the game clock.</summary>
public sealed class FixedStepTests
{
    /// <summary>
    /// Each row covers a span that is a whole number of steps: 6 frames of 1/60 s make 0.1 s, which
    /// is 5 steps of 1/50 s. Rounding in the accumulated time must not lose the last step or add
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f / 50f, 60, 50)]
    [InlineData(1f / 60f, 1f / 50f, 6, 5)]
    [InlineData(1f / 50f, 1f / 50f, 100, 100)]
    [InlineData(1f / 30f, 1f / 50f, 3, 5)]
    [InlineData(1f / 120f, 1f / 50f, 120, 50)]
    [InlineData(0.1f, 1f / 100f, 10, 100)]
    public void Over_many_frames_the_steps_add_up_to_the_elapsed_game_time(float frameTime, float fixedStep, int frames, int steps)
    {
        using var w = new TestWorld(frameTime);
        w.Runtime.Time.FixedDeltaTime = fixedStep;
        var counter = w.Add<StepCounter>("C");

        w.Game.RunFrames(frames);

        Assert.Equal(steps, counter.Steps);
    }

    [Fact]
    public void Steps_fall_in_the_frames_where_their_time_is_reached()
    {
        using var w = new TestWorld(1f / 60f);
        var counter = w.Add<StepCounter>("C");

        w.Game.RunFrames(6);

        // Step k is due at k/50 s; frame n ends at n/60 s.
        Assert.Equal([0, 1, 1, 1, 1, 1], counter.StepsPerFrame);
    }

    [Fact]
    public void Inside_a_step_the_clock_shows_the_steps_time_and_length()
    {
        using var w = new TestWorld(1f / 30f);
        var counter = w.Add<StepCounter>("C");

        w.Game.RunFrames(2);

        // Frame 1 ends at 0.033 s and holds the step at 0.02; frame 2 ends at 0.067 s and holds
        // those at 0.04 and 0.06. After the frame, DeltaTime is the frame's length again.
        Assert.Equal([0.02f, 0.04f, 0.06f], counter.StepClock.Select(c => MathF.Round(c.Now, 5)));
        Assert.All(counter.StepClock, c => Assert.Equal(0.02f, c.Delta));
        Assert.Equal(1f / 30f, w.Runtime.Time.DeltaTime);
        Assert.Equal(2f / 30f, w.Runtime.Time.Now, 5);
    }

    /// <summary>
    /// A frame counts for at most 1/3 s, which holds 16 whole steps of 0.02 s. Positive infinity is
    /// cut like any long frame, while negative and NaN times count as 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f / 3f, 16)]
    [InlineData(0.25f, 0.25f, 12)]
    [InlineData(-1f, 0f, 0)]
    [InlineData(float.NaN, 0f, 0)]
    [InlineData(float.PositiveInfinity, 1f / 3f, 16)]
    public void A_long_frame_is_cut_to_the_maximum_and_bad_frame_times_count_as_none(float dt, float counted, int steps)
    {
        using var w = new TestWorld();
        var counter = w.Add<StepCounter>("C");

        w.Runtime.Frame(dt);

        Assert.Equal(counted, w.Runtime.Time.DeltaTime);
        Assert.Equal(counted, w.Runtime.Time.Now);
        Assert.Equal(steps, counter.Steps);
    }

    [Fact]
    public void Game_time_follows_the_frames_and_real_time_the_host_clock()
    {
        using var w = new TestWorld();
        w.Game.Host.RealTime = 100;

        w.Runtime.Frame(0.25f);
        w.Runtime.Frame(0.25f);

        Assert.Equal((0.5f, 100f, 2), (w.Runtime.Time.Now, w.Runtime.Time.RealTime, w.Runtime.Time.FrameCount));
    }
}
