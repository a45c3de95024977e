/*
 * These tests step a VictoryCounterMax frame by frame and check when its number changes, which
 * sounds it plays and how it stops. CountUp builds a level with a chosen number of counted acorns
 * and attaches the counter; Run then advances the world and notes the time of each change until
 * the counter stops. Sounds are read from the world's Played list, and live tick objects are found
 * by their tag.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>The victory screen's count-up: its pace, its tones and its cap on tick sounds.</summary>
public sealed class CountUpTests
{
    private static VictoryCounterMax CountUp(LevelWorld w, int all, int counted, float speed = 2f)
    {
        var level = w.StartLevel(min: 1, acorns: all);
        level.AcornChecked = counted;
        level.AcornPotentiallyCheckable = 1; // one still rolling: the level controller shows no screen of its own
        var counter = w.Add<VictoryCounterMax>("Counter", VictoryCounterMax.CounterTag);
        counter.GameObject.AddComponent<GuiText>().Text = "0";
        counter.Speed = speed;
        return counter;
    }

    /// <summary>Game times at which the shown number changed, and the time it stopped.</summary>
    private static (List<float> Steps, float Stopped) Run(LevelWorld w, VictoryCounterMax counter, float seconds = 30f)
    {
        var steps = new List<float>();
        // NaN stands for not stopped yet: it keeps the loop going, and it is what the caller gets
        // if the time limit runs out first.
        float stopped = float.NaN;
        int last = counter.CurrentNb;
        for (int i = 0; i < seconds / w.Game.FrameTime && float.IsNaN(stopped); i++)
        {
            w.Frame();
            // A change is seen only after the whole frame, so a recorded time can be late by up to
            // one frame; the pace test therefore uses frames of a millisecond.
            if (counter.CurrentNb != last) { steps.Add(w.Now); last = counter.CurrentNb; }
            if (counter.Stopped) stopped = w.Now;
        }
        return (steps, stopped);
    }

    [Fact]
    public void The_count_starts_slowly_and_speeds_up_by_a_tenth_each_step_down_to_the_shortest_interval()
    {
        using var w = new LevelWorld(frameTime: 0.001f);
        var counter = CountUp(w, all: 60, counted: 60, speed: 61f); // first interval 61 / 61 + 0.3 = 1.3 s
        w.Frame();
        float start = w.Now;

        var (steps, _) = Run(w, counter, seconds: 60f);

        // Differences between neighbouring steps give 59 intervals, and the wait from the start to
        // the first step is put in front to make 60.
        var intervals = steps.Zip(steps.Skip(1), (a, b) => b - a).Prepend(steps[0] - start).ToList();
        Assert.Equal(60, steps.Count);
        Assert.InRange(intervals[0], 1.3f, 1.3f + 0.002f);
        for (int i = 1; i < intervals.Count; i++)
        {
            // Step 1 expects 1.3 / 1.1, about 1.18 s. By step 39 the quotient is about 0.032 s,
            // and from step 40 on it falls below 0.03, so the floor applies.
            float expected = MathF.Max(1.3f / MathF.Pow(1.1f, i), 0.03f);
            Assert.InRange(intervals[i], expected - 0.002f, expected + 0.002f);
        }
        Assert.InRange(intervals[^1], 0.03f, 0.033f); // the floor is reached well before the end
    }

    [Fact]
    public void Each_tick_is_higher_and_the_end_sound_follows_the_last()
    {
        using var w = new LevelWorld();
        var counter = CountUp(w, all: 4, counted: 3);

        Run(w, counter);

        var ticks = w.Played.Where(p => p.Clip == "ding").ToList();
        Assert.Equal(new[] { 0.7f, 0.9f, 1.1f }, ticks.Select(t => MathF.Round(t.Pitch, 4)));
        Assert.All(ticks, t => Assert.Equal(0.05f, t.Volume));
        var end = Assert.Single(w.Played, p => p.Clip == "countEnd");
        Assert.Equal((0.5f, 1.0f), (end.Volume, end.Pitch));
        Assert.True(w.Played.IndexOf(end) > w.Played.IndexOf(ticks[^1]));
        Assert.Equal("3", counter.GetComponent<GuiText>()!.Text);
        Assert.Equal(3, counter.CurrentNb);
    }

    [Fact]
    public void Nothing_counted_stops_at_the_first_step_with_the_end_sound()
    {
        using var w = new LevelWorld();
        var counter = CountUp(w, all: 4, counted: 0);

        // No step is ever recorded here, so the stop time is the only proof that the counter
        // finished within the limit.
        var (steps, stopped) = Run(w, counter);

        Assert.Empty(steps);
        Assert.False(float.IsNaN(stopped));
        Assert.Equal("0", counter.GetComponent<GuiText>()!.Text);
        Assert.DoesNotContain(w.Played, p => p.Clip == "ding");
        Assert.Single(w.Played, p => p.Clip == "countEnd");
    }

    [Fact]
    public void At_most_eleven_tick_sounds_live_at_once()
    {
        using var w = new LevelWorld();
        var counter = CountUp(w, all: 40, counted: 40, speed: 0f);
        int most = 0;

        for (int i = 0; i < 500 && !counter.Stopped; i++)
        {
            w.Frame();
            // Sampled after each frame to catch the peak. All 40 ticks must still be played, so
            // the cap limits how many tick objects live together and not how many sounds start.
            most = Math.Max(most, w.Tagged(VictoryCounterMax.DingTag).Length);
        }

        Assert.True(counter.Stopped);
        Assert.Equal(11, most);
        Assert.Equal(40, w.Played.Count(p => p.Clip == "ding"));
    }
}
