using System.Numerics;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// Level 11's weights can drop at any moment while the acorns roll into the lift: however early or
/// late, every acorn ends in the exit or on a saw, so the level ends (world points as in the solution).
/// </summary>
public sealed class WorldTwoLiftTimingTests
{
    private const string Scene = "World211";
    private static readonly Vector3 Plank = new(2.5f, 2.8f, -0.5f);
    private static readonly Vector3 Twin = new(5.6f, 1.8f, -0.5f);
    private static readonly Vector3 FlatRight = new(7.6f, 2.6f, -0.5f);
    private static readonly Vector3 DownRight = new(7.6f, 0.6f, -0.5f);

    private static Solution DropAt(float t, Vector3 aim) => LevelPlays.Steps(
        new DragStep(1.0f, Twin, aim, 20), new TapStep(t, Plank));

    private static float LevelTime => WorldTwoLevelTests.All.Single(l => l.Scene == Scene).ReadSolution().TimeLimit ?? 60f;

    public static TheoryData<string, float, float, float> Drops() => new()
    {
        // The last acorn met the rising plate at the door and was left wedged against the sill.
        { "the weights dropped at 2.5 s, the twin flat right", 2.5f, FlatRight.X, FlatRight.Y },
        { "the weights dropped at 2.5 s, the twin down-right", 2.5f, DownRight.X, DownRight.Y },
        { "the weights dropped at 3.25 s, the twin flat right", 3.25f, FlatRight.X, FlatRight.Y },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void The_weights_dropped_while_acorns_still_roll_in_end_the_level(string drop, float t, float aimX, float aimY)
    {
        var result = LevelPlays.Play(Scene, DropAt(t, new Vector3(aimX, aimY, -0.5f)), LevelTime);

        Assert.True(result.Won || result.Lost, $"{drop}: {LevelPlays.Describe(result)}; at rest {string.Join(" ", result.AcornsInPlay)}");
    }

    [Fact]
    public void Every_drop_from_early_to_late_ends_the_level()
    {
        var hung = new List<string>();
        for (float t = 1.5f; t <= 4.0f + 1e-3f; t += 0.25f)
        {
            var result = LevelPlays.Play(Scene, DropAt(t, FlatRight), LevelTime);
            if (!result.Won && !result.Lost) hung.Add($"{t:0.00} s: {LevelPlays.Describe(result)}; at rest {string.Join(" ", result.AcornsInPlay)}");
        }

        Assert.Empty(hung);
    }
}
