/*
 * These tests hand acorns straight to an ExitBlockCounter through Take and Park, without relying
 * on collisions. Take compares the acorn with the exit's template, updates the exit's own count
 * and the level's two counters, and marks the acorn as checked; Park later acts only on acorns so
 * marked. Setup builds the level, the exit and its parent box, and returns the world for the test
 * to dispose.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>Exits count acorns of their own kind and swallow every acorn that reaches them.</summary>
public sealed class ExitTests
{
    private static (LevelWorld W, SceneParam Level, ExitBlockCounter Exit) Setup(int acorns = 4)
    {
        var w = new LevelWorld();
        var level = w.StartLevel(min: 2, acorns: acorns);
        var box = w.Add("Exit box");
        // The template stays inactive and serves only as the pattern for the exit's kind: its name
        // is Acorn, so a matching acorn is called Acorn(Clone).
        var template = w.Add("Acorn");
        template.SetActive(false);
        var exit = w.Add<ExitBlockCounter>("Exit", "Exit");
        exit.Transform.SetParent(box.Transform);
        exit.Transform.Position = new Vector3(3, 0, 0);
        exit.Ball = template;
        exit.Sound = Clips.Drop;
        w.Frame();
        return (w, level, exit);
    }

    [Theory]
    [InlineData("Acorn(Clone)", "Ball", 1, -1, true)]   // its own kind: counted and taken
    [InlineData("Red(Clone)", "Ball", 0, -1, true)]     // another kind: taken, not counted
    [InlineData("Acorn", "Ball", 0, -1, true)]          // placed under the template's own name: another kind
    [InlineData("Acorn(Clone)", "Rock", 0, 0, false)]   // not an acorn: ignored
    public void An_exit_counts_by_kind_and_takes_every_acorn(string name, string tag, int counted, int inPlayChange, bool taken)
    {
        var (w, level, exit) = Setup();
        // Setup cannot dispose the world it returns, so each test takes that over here.
        using var _ = w;
        var acorn = w.AddAcorn(name, tag);

        exit.Take(acorn);

        Assert.Equal(counted, exit.BlockCounter);
        Assert.Equal(counted, level.AcornChecked);
        // Taking an acorn removes it from those still in play whether or not it counts: a red one
        // leaves 3 in play and 0 checked, a matching one leaves 3 and 1.
        Assert.Equal(4 + inPlayChange, level.AcornPotentiallyCheckable);
        Assert.Equal(taken, acorn.GetComponent<Acorn>()!.Checked);
        Assert.Equal(taken ? 50f : 1f, acorn.GetComponent<Rigidbody>()!.Mass);
        // A taken acorn is attached to the exit's parent, the box, and not to the exit itself; one
        // that is ignored keeps no parent.
        Assert.Equal(taken ? "Exit box" : null, acorn.Transform.Parent?.Name);
    }

    [Fact]
    public void A_taken_acorn_is_ignored_by_a_second_exit()
    {
        var (w, level, exit) = Setup();
        using var _ = w;
        var second = w.Add<ExitBlockCounter>("Exit 2", "Exit");
        // Sharing the template makes the acorn the right kind for both exits, so only its checked
        // mark can keep the second from counting it again.
        second.Ball = exit.Ball;
        var acorn = w.AddAcorn();

        exit.Take(acorn);
        second.Take(acorn);

        Assert.Equal((1, 0), (exit.BlockCounter, second.BlockCounter));
        Assert.Equal((1, 3), (level.AcornChecked, level.AcornPotentiallyCheckable));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Acorns_reaching_an_exit_after_the_end_are_neither_counted_nor_written_off(bool victory)
    {
        var (w, level, exit) = Setup();
        using var _ = w;
        // The end is set directly on the level, without playing it out, so the starting 4 in play
        // must stay exactly 4.
        if (victory) level.Victory = true; else level.Defeat = true;
        var acorn = w.AddAcorn();

        exit.Take(acorn);

        Assert.Equal((0, 0, 4), (exit.BlockCounter, level.AcornChecked, level.AcornPotentiallyCheckable));
        Assert.False(acorn.GetComponent<Acorn>()!.Checked);
    }

    [Fact]
    public void Each_counted_acorn_ticks_a_little_higher()
    {
        var (w, _, exit) = Setup(acorns: 4);
        using var __ = w;

        // The level needs only two acorns, and an exit stops counting once the level has ended, so
        // all four are taken with no frame run in between. The pitch climbs by 0.125 from 0.5 each
        // time.
        for (int i = 0; i < 4; i++) exit.Take(w.AddAcorn());

        var ticks = w.Played.Where(p => p.Clip == "drop").ToList();
        Assert.Equal(new[] { 0.5f, 0.625f, 0.75f, 0.875f }, ticks.Select(t => t.Pitch));
        Assert.All(ticks, t => Assert.Equal(0.1f, t.Volume));
    }

    [Fact]
    public void A_taken_acorn_rolling_out_is_parked_inside_the_exit()
    {
        var (w, _, exit) = Setup();
        using var _ = w;
        var acorn = w.AddAcorn(position: new Vector3(9, 9, 9));
        var body = acorn.GetComponent<Rigidbody>()!;
        body.UseGravity = true; // a rolling acorn falls; the exit must be what switches that off
        body.Velocity = new Vector3(1, 2, 3);
        exit.Take(acorn);
        // Gravity is still on after Take, which shows that the change seen below is made by Park.
        Assert.True(body.UseGravity);

        exit.Park(acorn);

        Assert.Equal(exit.Transform.Position, acorn.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.False(body.UseGravity);
        Assert.False(acorn.GetComponent<Collider>()!.Enabled);

        // Half a second later it still lies where it was parked instead of dropping out of the basket.
        w.Seconds(0.5f);
        Assert.True(Vector3.Distance(exit.Transform.Position, acorn.Transform.Position) < 1e-3f,
            $"the parked acorn moved to {acorn.Transform.Position}");
    }

    [Fact]
    public void An_acorn_not_taken_rolling_out_is_left_alone()
    {
        var (w, _, exit) = Setup();
        using var _ = w;
        var acorn = w.AddAcorn(position: new Vector3(9, 9, 9));

        // Take was not called first, so the acorn is unchecked and Park must leave both its
        // position and its collider as they were.
        exit.Park(acorn);

        Assert.Equal(new Vector3(9, 9, 9), acorn.Transform.Position);
        Assert.True(acorn.GetComponent<Collider>()!.Enabled);
    }
}
