/*
 * Passes bodies straight to Enter and Leave, with no physics involved, then runs a frame before
 * reading TotalWeight. Tags decide what counts: a Rock weighs 10 and a Ball 1.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>The weight counter keeps the balls and rocks inside its volume and weighs them.</summary>
public sealed class WeightCounterTests
{
    [Fact]
    public void A_rock_and_two_acorns_weigh_twelve_and_repeats_count_once()
    {
        using var w = new LevelWorld();
        var counter = w.Add<WeightCounter>("Plate");
        var rock = w.Add("Rock", "Rock");
        var a = w.Add("A", "Ball");
        var b = w.Add("B", "Ball");

        // The second a adds nothing and the untagged plank is ignored, leaving 10 + 1 + 1 = 12,
        // with Balls in order of entry.
        foreach (var body in new[] { rock, a, b, a, w.Add("Plank") }) counter.Enter(body);
        w.Frame();

        Assert.Equal(12f, counter.TotalWeight);
        Assert.Equal(new[] { rock, a, b }, counter.Balls);
    }

    [Fact]
    public void A_body_that_leaves_no_longer_weighs()
    {
        using var w = new LevelWorld();
        var counter = w.Add<WeightCounter>("Plate");
        var rock = w.Add("Rock", "Rock");
        counter.Enter(rock);
        counter.Enter(w.Add("A", "Ball"));

        counter.Leave(rock);
        w.Frame();

        Assert.Equal(1f, counter.TotalWeight);
    }

    [Fact]
    public void Destroyed_bodies_stop_weighing_at_once_and_leave_the_list_one_per_frame()
    {
        using var w = new LevelWorld();
        var counter = w.Add<WeightCounter>("Plate");
        var bodies = new[] { w.Add("A", "Ball"), w.Add("B", "Ball"), w.Add("C", "Ball") };
        foreach (var body in bodies) counter.Enter(body);
        w.Frame();
        GameObject.DestroyImmediate(bodies[0]);
        GameObject.DestroyImmediate(bodies[1]);

        w.Frame();
        Assert.Equal(1f, counter.TotalWeight);
        // Two of the three are destroyed, yet one frame removes a single entry: the weight is
        // already 1 while the list still holds 2. Code reading Balls can therefore meet a
        // destroyed body until later frames drop it.
        Assert.Equal(2, counter.Balls.Count);

        w.Frame();
        Assert.Equal(bodies[2], Assert.Single(counter.Balls));
    }
}
