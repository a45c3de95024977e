/*
 * Issues destroy requests against a TestWorld and checks, before and after the frame that should
 * carry them out, what has gone and which callbacks ran. Requests made with Destroy wait for a
 * frame to process them, so those tests advance frames explicitly, while DestroyImmediate is
 * checked without one. The Recorder's log supplies the callback order.
 */
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Core;

/// <summary>Destroy takes effect at the end of the frame or after a delay in game time; DestroyImmediate at once.</summary>
public sealed class DestructionTimingTests
{
    /// <summary>
    /// Frames last 0.25 s and a request is carried out in the first frame whose end time reaches
    /// the delay. 1 is reached exactly by frame 4, while 1.01 has to wait for frame 5 at 1.25.
    /// </summary>
    public static TheoryData<float, int> Delays => new()
    {
        { 0f, 1 },
        { 0.25f, 1 },
        { 0.3f, 2 },
        { 1f, 4 },
        { 1.01f, 5 },
    };

    [Theory]
    [MemberData(nameof(Delays))]
    public void A_destroy_request_takes_effect_at_the_end_of_the_frame_its_game_time_is_due(float delay, int goneAfterFrame)
    {
        using var w = new TestWorld();
        var target = w.Add("T");
        GameObject.Destroy(target.GameObject, delay);

        // Game time only: the host's real clock stays still, so a real-time delay would never end.
        for (int frame = 1; frame < goneAfterFrame; frame++)
        {
            w.Runtime.Frame(0.25f);
            Assert.False(target.GameObject.IsDestroyed, $"destroyed already after frame {frame}");
        }
        w.Runtime.Frame(0.25f);

        Assert.True(target.GameObject.IsDestroyed);
        Assert.EndsWith("T.OnDisable T.OnDestroy", w.Log.Text);
    }

    [Fact]
    public void A_destroyed_object_stays_usable_until_the_end_of_the_frame()
    {
        using var w = new TestWorld();
        var target = w.Add("T");
        w.Frame();

        GameObject.Destroy(target.GameObject);

        Assert.False(target.GameObject.IsDestroyed);
        Assert.Same(target, target.GameObject.GetComponent<Recorder>());
        w.Frame();
        Assert.True(target.GameObject.IsDestroyed);
        Assert.True(target.IsDestroyed);
        Assert.Equal("T", target.GameObject.Name); // the reference is not nulled
        // A destroyed object still answers for its name, but its components can no longer be found
        // through it.
        Assert.Null(target.GameObject.GetComponent<Recorder>());
    }

    [Fact]
    public void DestroyImmediate_removes_the_tree_at_once()
    {
        using var w = new TestWorld();
        var parent = w.Object("Parent");
        var target = w.Add("T", parent);
        var child = w.Add("C", target.GameObject);
        w.Log.Clear();

        GameObject.DestroyImmediate(target.GameObject);

        // The parent object finishes both of its callbacks before the child starts, and all of
        // this happens inside the call, with no frame run.
        Assert.Equal("T.OnDisable T.OnDestroy C.OnDisable C.OnDestroy", w.Log.Text);
        Assert.True(target.GameObject.IsDestroyed && child.GameObject.IsDestroyed && child.IsDestroyed);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(GameObject.Find("C"));
    }

    /// <summary>
    /// Stacks an end-of-frame request, a delayed one, an immediate one and a request on an object
    /// already destroyed. The frame of 0.25 s lets the 0.01 s delay fall due, so leftover requests
    /// get their chance to repeat the callbacks.
    /// </summary>
    [Fact]
    public void An_object_destroyed_twice_gets_OnDestroy_once()
    {
        using var w = new TestWorld();
        var target = w.Add("T");
        w.Log.Clear();

        GameObject.Destroy(target.GameObject);
        GameObject.Destroy(target.GameObject, 0.01f);
        GameObject.DestroyImmediate(target.GameObject);
        GameObject.Destroy(target.GameObject);
        w.Runtime.Frame(0.25f);

        Assert.Equal("T.OnDisable T.OnDestroy", w.Log.Text);
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_at_the_end_of_the_frame()
    {
        using var w = new TestWorld();
        var recorder = w.Add("T");
        var light = recorder.GameObject.AddComponent<Light>();

        GameObject.Destroy(recorder);
        Assert.Same(recorder, recorder.GameObject.GetComponent<Recorder>());
        w.Frame();

        Assert.True(recorder.IsDestroyed);
        Assert.False(recorder.GameObject.IsDestroyed);
        Assert.Null(recorder.GameObject.GetComponent<Recorder>());
        // Only the recorder has left; the light and the object remain. Components does not list
        // the Transform.
        Assert.Equal([light], recorder.GameObject.Components);
    }
}
