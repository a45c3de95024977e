/*
 * Checks what a recorded play needs in order to repeat: a scene loaded afresh resets the clock and
 * the random numbers, while an ordinary load does not. Load requests take effect at the end of a
 * frame, so the tests request, run a frame and then look. Waits belonging to objects that survive
 * must keep their remaining time although the clock jumps back. The last test swaps the host's
 * input for a scripted source and back again.
 */
using System.Collections;
using System.Numerics;
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Content;

/// <summary>
/// A scene loaded afresh starts as in a new runtime (clock from zero, the dice reseeded), and an
/// input source stands in for the host's input: together they let a recorded play repeat exactly.
/// </summary>
public sealed class FreshSceneStartTests
{
    private sealed class Waiter : Behaviour
    {
        public bool Woke;
        public IEnumerator Wait() { yield return new WaitForSeconds(2f); Woke = true; }
    }

    private static TestWorld Scenes()
    {
        // A frame lasts 1/47 second, so 30 frames make about 0.64 seconds and 100 frames about
        // 2.13.
        var w = new TestWorld(frameTime: 1f / 47f);
        w.Content.Scene("level", """{ "objects": [ { "name": "Floor" } ] }""");
        w.Game.Load("level");
        return w;
    }

    [Fact]
    public void An_afresh_load_restarts_the_clock_and_the_dice_as_a_new_runtime_would()
    {
        using var w = Scenes();
        // Moves the clock and the dice on first; otherwise the reset below would have nothing to
        // undo.
        w.Frames(37);
        w.Runtime.Random.NextUInt();

        Assert.True(w.Runtime.Scenes.LoadSceneAfresh("level", 777));
        w.Frame();

        Assert.True(w.Runtime.Scenes.StartedAfresh);
        Assert.Equal(0f, w.Runtime.Time.Now);
        var dice = new GameRandom(777);
        // The comparison draws one number from each generator, so it must be the first draw after
        // the load.
        Assert.Equal(dice.NextUInt(), w.Runtime.Random.NextUInt());
        // The physics steps fall on the same frames as in a new runtime.
        using var fresh = new TestWorld(frameTime: 1f / 47f);
        for (int i = 0; i < 10; i++)
        {
            w.Frame();
            fresh.Frame();
            Assert.Equal(fresh.Runtime.Time.Now, w.Runtime.Time.Now);
        }

        // An ordinary load keeps the clock running and clears the StartedAfresh flag of the
        // earlier load.
        w.Runtime.Scenes.LoadScene("level");
        w.Frame();
        Assert.False(w.Runtime.Scenes.StartedAfresh);
        Assert.True(w.Runtime.Time.Now > 0f);
    }

    [Fact]
    public void A_later_plain_load_in_the_same_frame_wins_over_an_afresh_one()
    {
        using var w = Scenes();
        w.Frames(30);
        w.Runtime.Scenes.LoadSceneAfresh("level", 1);
        w.Runtime.Scenes.LoadScene("level");
        w.Frame();
        Assert.False(w.Runtime.Scenes.StartedAfresh);
        // The 30 frames before the load already passed 0.5 seconds, so a clock reset by the
        // overruled request would fail here.
        Assert.True(w.Runtime.Time.Now > 0.5f);
    }

    [Fact]
    public void Waits_that_outlive_the_scene_keep_the_time_they_had_left()
    {
        using var w = Scenes();
        // Puts the clock at about 2.13 seconds, so both waits of 2 seconds fall due near 4.13. If
        // the reset left that time unchanged, they would still be waiting at the end of this test,
        // after some 2.5 seconds on the new clock.
        w.Frames(100);
        var keeper = w.Object("Keeper");
        GameObject.DontDestroyOnLoad(keeper);
        var waiter = keeper.AddComponent<Waiter>();
        waiter.StartCoroutine(waiter.Wait());
        var smoke = w.Object("Smoke");
        GameObject.DontDestroyOnLoad(smoke);
        GameObject.Destroy(smoke, 2f);

        w.Runtime.Scenes.LoadSceneAfresh("level", 5);
        w.Frame();
        // After 1.5 seconds neither wait may be over; after one more second both must be.
        w.Game.RunSeconds(1.5f);
        Assert.False(waiter.Woke);
        Assert.False(smoke.IsDestroyed);
        w.Game.RunSeconds(1f);
        Assert.True(waiter.Woke);
        Assert.True(smoke.IsDestroyed);
    }

    private sealed class Script(Vector2 at) : IInputSource
    {
        public List<InputSnapshot> Seen { get; } = new();
        public InputSnapshot Next(InputSnapshot host)
        {
            Seen.Add(host);
            // The host's snapshot is only noted in Seen; the answer takes nothing from it, so a
            // mix of the two would show in the test.
            return new InputSnapshot { PointerPosition = at, PointerHeld = true };
        }
    }

    [Fact]
    public void An_input_source_is_given_the_hosts_input_and_replaces_it()
    {
        using var w = Scenes();
        var script = new Script(new Vector2(30, 40));
        w.Runtime.InputSource = script;
        w.Game.Host.Input = HeadlessHost.PointerAt(new Vector2(500, 500), false);
        w.Frame();
        Assert.Equal(new Vector2(500, 500), Assert.Single(script.Seen).PointerPosition);
        Assert.Equal(new Vector2(30, 40), w.Runtime.Input.PointerPosition);
        // Script sets only PointerHeld, so the press has to follow from the pointer not being held
        // the frame before.
        Assert.True(w.Runtime.Input.PointerWentDown);

        w.Runtime.InputSource = null;
        w.Frame();
        Assert.Equal(new Vector2(500, 500), w.Runtime.Input.PointerPosition);
        Assert.False(w.Runtime.Input.PointerHeld);
    }
}
