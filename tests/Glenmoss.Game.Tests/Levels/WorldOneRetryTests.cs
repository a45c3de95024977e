/*
 * Turns a barrel with a real drag, taps the retry button and compares barrel rotations across the
 * reload. Barrels takes a snapshot of the target rotations before the drag, after it and after the
 * retry.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>The levels of world 1 with turning barrels give them back as the player left them after a retry.</summary>
public sealed class WorldOneRetryTests
{
    public static TheoryData<string> LevelsWithTurningBarrels() => new() { "World14", "World115" };

    [Theory]
    [MemberData(nameof(LevelsWithTurningBarrels))]
    public void A_retry_keeps_the_barrels_turned_as_the_player_left_them(string scene)
    {
        using var g = new MenuGame();
        g.Open(scene);
        var before = Barrels(g);
        // The recorded solution's first drag turns a barrel.
        var turn = WorldOneLevelTests.All.Single(l => l.Scene == scene).ReadSolution().Steps.OfType<DragStep>().First();
        g.Game.DragWorld(turn.From, turn.To, turn.Frames);
        g.Game.RunSeconds(1f);
        var turned = Barrels(g);
        // Guards the rest of the test: if the drag turned nothing, unchanged barrels would pass
        // the retry check without proving anything.
        Assert.NotEqual(before, turned);

        g.TapAndSettle("GUITextureRetry");

        Assert.Equal(scene, g.Scene);
        var after = Barrels(g);
        Assert.Equal(turned.Count, after.Count);
        // Zip pairs barrels by position, so both snapshots must list them in the same order. A
        // distance under 0.5 allows for small rounding in the restored rotation.
        foreach (var (t, a) in turned.Zip(after)) Assert.True(Vector3.Distance(t, a) < 0.5f, $"{scene}: turned to {t}, after the retry {a}");
    }

    private static List<Vector3> Barrels(MenuGame g)
    {
        g.Runtime.MakeCurrent();
        return GameObject.FindGameObjectsWithTag(BarrelRecord.BarrelTag)
            .Select(b => b.GetComponent<Rotable>())
            .OfType<Rotable>()
            .Select(r => r.TargetRotation)
            .ToList();
    }
}
