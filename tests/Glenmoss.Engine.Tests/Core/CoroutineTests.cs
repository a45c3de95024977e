/*
 * Runs coroutines in a headless TestWorld and reads their progress back from the world's event
 * log. The helper routines write entries such as "tick2" or "resumed4", where the number is the
 * frame count at that moment, so one string comparison checks both order and timing. In the log
 * text a "|" closes each frame. Lifecycle entries from the Recorder, such as A.Update, share the
 * same log, which lets tests place a resume relative to them.
 */
using System.Collections;
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Core;

/// <summary>Timed routines: waits in game time, end of frame, tasks, nesting, and when they stop.</summary>
public sealed class CoroutineTests
{
    private static void Note(Behaviour owner, string entry) => EventLog.Of(owner.Game).Add(entry);

    /// <summary>
    /// Never ends by itself, so a finished Coroutine handle built on it can only mean that
    /// something stopped it. The first tick is logged during StartCoroutine, before the first
    /// yield.
    /// </summary>
    private static IEnumerator FrameCounter(Behaviour owner)
    {
        while (true)
        {
            Note(owner, "tick" + owner.Game.Time.FrameCount);
            yield return null;
        }
    }

    /// <summary>
    /// Each row gives a wait and the frame that ends it, with frames of 0.25 s. A wait of 0.3 is
    /// not over at 0.25 but is at 0.5, hence frame 2. A wait of 0 still needs the first frame.
    /// </summary>
    public static TheoryData<float, int> Seconds => new()
    {
        { 0f, 1 },
        { 0.25f, 1 },
        { 0.3f, 2 },
        { 1f, 4 },
    };

    [Theory]
    [MemberData(nameof(Seconds))]
    public void WaitForSeconds_counts_game_time(float seconds, int resumedInFrame)
    {
        using var w = new TestWorld();
        var owner = w.Add("A");
        owner.StartCoroutine(Wait(owner, new WaitForSeconds(seconds)));

        // Game time only: the host's real clock never moves.
        for (int i = 0; i < 6; i++) w.Runtime.Frame(0.25f);

        Assert.Equal(["resumed" + resumedInFrame], w.Log.Events.Where(e => e.StartsWith("resumed")));
    }

    /// <summary>
    /// Logs the frame in which the yielded object let the routine go on. It serves both the timed
    /// wait and the task wait.
    /// </summary>
    private static IEnumerator Wait(Behaviour owner, object wait)
    {
        yield return wait;
        Note(owner, "resumed" + owner.Game.Time.FrameCount);
    }

    [Fact]
    public void Yielding_null_in_a_routine_started_by_Update_waits_for_the_next_frame()
    {
        using var w = new TestWorld();
        w.Add("A").On("Update", r => r.StartCoroutine(FrameCounter(r)));

        w.Frames(3);

        // The text is cut at A.Start to drop the wake-up entries. A single tick1 shows that the
        // routine phase after Update does not resume a routine that yielded null in that same
        // frame. One tick per frame also shows that the Update handler ran only once.
        Assert.Equal("A.Start A.Update tick1 | A.Update tick2 | A.Update tick3 |", w.Log.Text[(w.Log.Text.IndexOf("A.Start", StringComparison.Ordinal))..]);
    }

    [Fact]
    public void A_routine_started_between_frames_resumes_after_the_next_frames_updates()
    {
        using var w = new TestWorld();
        var owner = w.Add("A");
        owner.StartCoroutine(FrameCounter(owner));

        w.Frames(2);

        // tick0 comes from the inline start, while the frame count is still 0. The first resume
        // then follows A.Update of frame 1.
        Assert.Equal("A.Awake A.OnEnable tick0 A.Start A.Update tick1 | A.Update tick2 |", w.Log.Text);
    }

    /// <summary>
    /// B still gets its Update in the frame that destroys it, then OnDisable and OnDestroy, and
    /// only then does end1 appear. The second wait is yielded during the end of frame 1, so it must
    /// last until the end of frame 2.
    /// </summary>
    [Fact]
    public void WaitForEndOfFrame_resumes_after_the_updates_and_destructions_of_the_same_frame()
    {
        using var w = new TestWorld();
        var a = w.Add("A");
        var b = w.Add("B");
        a.On("Update", r =>
        {
            GameObject.Destroy(b.GameObject);
            r.StartCoroutine(EndOfFrameTwice(r));
        });

        w.Frames(2);

        Assert.Equal("A.Awake A.OnEnable B.Awake B.OnEnable A.Start B.Start A.Update B.Update B.OnDisable B.OnDestroy end1 | A.Update end2 |",
            w.Log.Text);
    }

    private static IEnumerator EndOfFrameTwice(Behaviour owner)
    {
        yield return new WaitForEndOfFrame();
        Note(owner, "end" + owner.Game.Time.FrameCount);
        yield return new WaitForEndOfFrame();
        Note(owner, "end" + owner.Game.Time.FrameCount);
    }

    [Fact]
    public void A_routine_waiting_for_a_task_resumes_in_the_first_frame_after_it_completed()
    {
        using var w = new TestWorld();
        var owner = w.Add("A");
        var done = new TaskCompletionSource<string>();
        owner.StartCoroutine(Wait(owner, done.Task));

        // Three frames pass with the task still open. Completing it between frames does not run
        // the routine on the spot; it resumes within frame 4, hence resumed4 and not resumed3.
        w.Frames(3);
        Assert.DoesNotContain(w.Log.Events, e => e.StartsWith("resumed"));
        done.SetResult("answer");
        w.Frame();

        Assert.Equal(["resumed4"], w.Log.Events.Where(e => e.StartsWith("resumed")));
    }

    [Fact]
    public void A_yielded_routine_runs_inline_and_the_outer_one_goes_on_when_it_ends()
    {
        using var w = new TestWorld();
        var owner = w.Add("A");
        w.Log.Clear();

        owner.StartCoroutine(Outer(owner, inner => inner));
        w.Frames(2);

        // inner.a is logged before any frame has run, and outer.end follows inner.b in the same
        // frame: handing control back to the outer routine costs no extra frame.
        Assert.Equal("outer.begin inner.a A.Start A.Update inner.b outer.end | A.Update |", w.Log.Text);
    }

    [Fact]
    public void A_routine_waiting_for_a_started_routine_goes_on_after_it_finished()
    {
        using var w = new TestWorld();
        var owner = w.Add("A");
        w.Log.Clear();

        owner.StartCoroutine(Outer(owner, inner => owner.StartCoroutine(inner)));
        w.Frames(3);

        // Keeps entries whose part before the first dot is outer or inner, which drops lifecycle
        // entries such as A.Start. Only the order is checked here, not the frame in which the
        // outer routine resumes.
        var events = w.Log.Events.Where(e => e.Contains('.') && e.Split('.')[0] is "outer" or "inner").ToList();
        Assert.Equal(["outer.begin", "inner.a", "inner.b", "outer.end"], events);
    }

    /// <summary>
    /// wrap decides how the inner routine is yielded: as a bare enumerator or as the handle of a
    /// started coroutine. It is called when the outer routine reaches the yield, so a started inner
    /// routine logs inner.a before the outer one is suspended.
    /// </summary>
    private static IEnumerator Outer(Behaviour owner, Func<IEnumerator, object> wrap)
    {
        Note(owner, "outer.begin");
        yield return wrap(Inner(owner));
        Note(owner, "outer.end");
    }

    private static IEnumerator Inner(Behaviour owner)
    {
        Note(owner, "inner.a");
        yield return null;
        Note(owner, "inner.b");
    }

    // The last tick each way allows: a destroy at the end of the frame lets that frame's tick run.
    public static TheoryData<string, Action<Recorder, Coroutine>, string> Stoppers => new()
    {
        { "object deactivated", (r, _) => r.GameObject.SetActive(false), "tick1" },
        { "parent deactivated", (r, _) => r.Transform.Parent!.GameObject.SetActive(false), "tick1" },
        { "object destroyed", (r, _) => GameObject.Destroy(r.GameObject), "tick2" },
        { "parent destroyed at once", (r, _) => GameObject.DestroyImmediate(r.Transform.Parent!.GameObject), "tick1" },
        { "behaviour destroyed", (r, _) => GameObject.Destroy(r), "tick2" },
        { "StopCoroutine", (r, co) => r.StopCoroutine(co), "tick1" },
        { "StopAllCoroutines", (r, _) => r.StopAllCoroutines(), "tick1" },
    };

    /// <summary>
    /// Stops the routine after tick1, runs two frames, then switches the objects back on and runs
    /// two more. Reactivation must not revive the routine: a survivor would log a later tick than
    /// the expected last one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_routine_stops_for_good(string how, Action<Recorder, Coroutine> stop, string lastTick)
    {
        using var w = new TestWorld();
        var parent = w.Object("Parent");
        var owner = w.Add("A", parent);
        var routine = owner.StartCoroutine(FrameCounter(owner));
        w.Frame();

        stop(owner, routine);
        w.Frames(2);
        // Covers the cases that deactivate the owner itself. The parent is switched on separately,
        // because an owner under an inactive parent stays inactive in the hierarchy.
        if (!owner.IsDestroyed) owner.GameObject.SetActive(true);
        parent.SetActive(true);
        w.Frames(2);

        Assert.True(routine.IsDone, how);
        Assert.Equal(lastTick, w.Log.Events.Last(e => e.StartsWith("tick")));
    }

    [Fact]
    public void A_destroyed_behaviour_cannot_start_a_routine()
    {
        using var w = new TestWorld();
        var owner = w.Add("A");
        GameObject.DestroyImmediate(owner.GameObject);

        // The call still returns a handle, already done, and the routine's body is not entered:
        // even the inline first tick is missing.
        var routine = owner.StartCoroutine(FrameCounter(owner));
        w.Frames(2);

        Assert.True(routine.IsDone);
        Assert.DoesNotContain(w.Log.Events, e => e.StartsWith("tick"));
    }
}
