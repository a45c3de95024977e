/*
 * Attaches behaviours of various types and reads Runtime.DispatchCounts, a pair holding the number
 * of per-frame entries and the number of per-step entries. The small private classes each isolate
 * one way of overriding a callback, and the engine's own components are checked beside them.
 */
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Core;

/// <summary>Only behaviours that override Update or FixedUpdate are in the per-frame and per-step lists.</summary>
public sealed class DispatchTests
{
    private sealed class OnlyStart : Behaviour
    {
        protected internal override void Start() { }
    }

    private class OnlyUpdate : Behaviour
    {
        protected internal override void Update() { }
    }

    /// <summary>
    /// Declares no Update of its own. The override in its base class must be enough to get it
    /// listed.
    /// </summary>
    private sealed class InheritsUpdate : OnlyUpdate;

    private sealed class OnlyFixedUpdate : Behaviour
    {
        protected internal override void FixedUpdate() { }
    }

    /// <summary>
    /// Each row holds a type and the entries one instance adds to the per-frame and per-step lists.
    /// The test attaches three instances, so a row of 1, 0 expects (3, 0).
    /// </summary>
    public static TheoryData<Type, int, int> Kinds => new()
    {
        { typeof(OnlyStart), 0, 0 },
        { typeof(OnlyUpdate), 1, 0 },
        { typeof(InheritsUpdate), 1, 0 },
        { typeof(OnlyFixedUpdate), 0, 1 },
        { typeof(StepRecorder), 1, 1 },
        { typeof(Camera), 0, 0 },
        { typeof(Light), 0, 0 },
        { typeof(GuiTexture), 0, 0 },
        { typeof(AudioSource), 0, 0 },
        { typeof(Animation), 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_behaviour_is_listed_only_for_the_callbacks_it_overrides(Type type, int perFrame, int perStep)
    {
        using var w = new TestWorld();
        for (int i = 0; i < 3; i++) w.Object("O" + i).AddComponent(type);

        w.Frame();

        Assert.Equal((3 * perFrame, 3 * perStep), w.Runtime.DispatchCounts);
    }

    [Fact]
    public void Destroyed_behaviours_leave_the_lists_at_the_end_of_the_frame()
    {
        using var w = new TestWorld();
        var kept = w.Add<StepRecorder>("Kept");
        var gone = w.Add<StepRecorder>("Gone");
        w.Frame();

        GameObject.Destroy(gone.GameObject);
        // A destroy request alone leaves both counts at 2; they drop when the frame carries it
        // out.
        Assert.Equal((2, 2), w.Runtime.DispatchCounts);
        w.Frame();

        Assert.Equal((1, 1), w.Runtime.DispatchCounts);
        Assert.False(kept.IsDestroyed);
    }
}
