/*
 * Exercises DestroyIfToLowOnAxe, both through its own check in running frames and through a direct
 * call to DestroyAcorn. Two results matter: whether the body is destroyed, and whether the level's
 * AcornPotentiallyCheckable falls by one. That count must drop exactly once for each lost acorn,
 * since a level without a spawner is decided only when it reaches zero. The last test joins the
 * guard with Acorn.DestroyAcorn, which moves the acorn and leaves the destruction to the guard.
 */
using System.Numerics;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>The guard destroys bodies that leave the playing space and writes lost acorns off.</summary>
public sealed class OutOfRangeGuardTests
{
    [Theory]
    [InlineData(Axes.Y, -5f, 5f, 0f, false)]
    [InlineData(Axes.Y, -5f, 5f, -5f, false)]   // exactly at a bound survives
    [InlineData(Axes.Y, -5f, 5f, 5f, false)]
    [InlineData(Axes.Y, -5f, 5f, -5.01f, true)]
    [InlineData(Axes.Y, -5f, 5f, 5.01f, true)]
    [InlineData(Axes.X, -5f, 5f, 6f, true)]
    [InlineData(Axes.Z, -5f, 5f, -6f, true)]
    public void A_body_outside_the_range_on_its_axis_is_destroyed(Axes axis, float min, float max, float at, bool destroyed)
    {
        using var w = new LevelWorld();
        w.StartLevel();
        // Only the tested axis gets the value and the other two stay at 0, inside the range, so a
        // guard that watched the wrong axis would let the failing cases survive.
        var acorn = w.AddAcorn(position: axis switch
        {
            Axes.X => new Vector3(at, 0, 0),
            Axes.Y => new Vector3(0, at, 0),
            _ => new Vector3(0, 0, at),
        });
        var guard = acorn.AddComponent<DestroyIfToLowOnAxe>();
        (guard.Axe, guard.MinValue, guard.MaxValue) = (axis, min, max);

        w.Frames(2);

        Assert.Equal(destroyed, acorn.IsDestroyed);
    }

    [Fact]
    public void The_default_range_keeps_everything()
    {
        using var w = new LevelWorld();
        w.StartLevel();
        // Far-off positions of both signs stand in for any place a body could reach, and the
        // guard's limits are left at their defaults.
        var acorn = w.AddAcorn(position: new Vector3(1e30f, -1e30f, 1e30f));
        acorn.AddComponent<DestroyIfToLowOnAxe>();

        w.Frames(2);

        Assert.False(acorn.IsDestroyed);
    }

    [Theory]
    [InlineData("Ball", false, false, -1)]
    [InlineData("Ball", false, true, 0)]   // already counted by an exit
    [InlineData("Ball", true, false, 0)]   // spawner levels never write off
    [InlineData("Rock", false, false, 0)]
    public void Destroying_writes_off_only_unchecked_acorns_of_levels_without_a_spawner(string tag, bool spawner, bool isChecked, int change)
    {
        using var w = new LevelWorld();
        var level = w.StartLevel(acorns: 3, spawner: spawner);
        var body = w.AddAcorn(tag: tag);
        body.GetComponent<Acorn>()!.Checked = isChecked;
        var guard = body.AddComponent<DestroyIfToLowOnAxe>();

        // The body rests at the origin and the guard keeps its default range, so this direct call
        // is the only cause of the destruction and of any change in the count.
        guard.DestroyAcorn(body);
        w.Frame();

        // The level starts with 3 in play: an unchecked Ball without a spawner leaves 3 - 1 = 2,
        // and the other rows leave 3. The body is destroyed in all of them.
        Assert.Equal(3 + change, level.AcornPotentiallyCheckable);
        Assert.True(body.IsDestroyed);
    }

    [Fact]
    public void Two_guards_on_one_acorn_write_it_off_once()
    {
        using var w = new LevelWorld();
        var level = w.StartLevel(acorns: 3);
        // At 50 on both X and Y the acorn lies beyond each guard's maximum of 10. Writing it off
        // twice would leave 1 in play instead of the expected 2.
        var acorn = w.AddAcorn(position: new Vector3(50, 50, 0));
        var onX = acorn.AddComponent<DestroyIfToLowOnAxe>();
        onX.MaxValue = 10;
        var onY = acorn.AddComponent<DestroyIfToLowOnAxe>();
        (onY.Axe, onY.MaxValue) = (Axes.Y, 10);

        w.Frames(2);

        Assert.Equal(2, level.AcornPotentiallyCheckable);
    }

    [Fact]
    public void An_acorn_sent_away_is_written_off_by_its_guard_at_the_next_frame()
    {
        using var w = new LevelWorld();
        var level = w.StartLevel(acorns: 3);
        var acorn = w.AddAcorn();
        var guard = acorn.AddComponent<DestroyIfToLowOnAxe>();
        (guard.Axe, guard.MinValue, guard.MaxValue) = (Axes.Y, -10, 100);
        w.Frame();

        acorn.GetComponent<Acorn>()!.DestroyAcorn();
        // The acorn is moved to a height of 1000 at once, but it is not yet destroyed; the guard,
        // whose upper limit is 100, finds it out of range in the following frame.
        Assert.Equal(new Vector3(0, 1000, 0), acorn.Transform.Position);
        w.Frame();

        Assert.True(acorn.IsDestroyed);
        Assert.Equal(2, level.AcornPotentiallyCheckable);
    }
}
