using System.Numerics;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The move each level of world 2 teaches against, made the careless way, costs acorns and the
/// third star (world points as in the solutions).
/// </summary>
public sealed class WorldTwoMistakeTests
{
    public static TheoryData<string, string, Solution> Mistakes() => new()
    {
        { "World21", "the gate before the slabs bridge the slot", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-3.2f, 3.365f, -0.5f)), new TapStep(6.0f, new Vector3(0.6f, 3.4f, -0.5f))) },
        { "World21", "the slabs dropped while the acorns cross", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-3.2f, 3.365f, -0.5f)), new TapStep(3.2f, new Vector3(0.6f, 3.4f, -0.5f))) },
        { "World22", "the bundle in the ramp left whole", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(6.0f, 2.55f, -0.5f))) },
        { "World22", "the bundle in the ramp taken apart once the first acorns have passed it", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(6.0f, 2.55f, -0.5f)), new TapStep(4.3f, new Vector3(0.11f, -1.56f, -0.5f))) },
        { "World23", "the middle cup first, which opens the left ramp over the saw", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(0.0f, 3.0f, -0.5f)), new TapStep(2.0f, new Vector3(-6.5f, 3.0f, -0.5f))) },
        { "World23", "the middle cup while the left acorns still roll over the ramp's plank", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-6.5f, 3.0f, -0.5f)), new TapStep(2.3f, new Vector3(0.0f, 3.0f, -0.5f))) },
        { "World213", "the gate before the slabs bridge the slot", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-3.2f, 3.365f, -0.5f)), new TapStep(5.0f, new Vector3(0.6f, 3.4f, -0.5f)),
            new TapStep(11.5f, new Vector3(4.6f, -3.3f, -0.5f))) },
        { "World213", "the flap opened after the first acorns have rolled past it", LevelPlays.Steps(
            new TapStep(2.5f, new Vector3(0.6f, 3.4f, -0.5f)), new TapStep(4.0f, new Vector3(-3.2f, 3.365f, -0.5f)),
            new TapStep(12.6f, new Vector3(4.6f, -3.3f, -0.5f))) },
        { "World214", "the marked planks broken with the wheel still turning towards the saw", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-1.325f, 3.65f, -0.5f)), new TapStep(3.9f, new Vector3(5.75f, -3.35f, -0.5f))) },
        { "World214", "the trap row opened once the cup's acorns have rolled past it", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(0f, 0.1f, -0.5f)), new TapStep(2.0f, new Vector3(-1.325f, 3.65f, -0.5f)),
            new TapStep(5.2f, new Vector3(5.75f, -3.35f, -0.5f))) },
        { "World215", "the marked planks broken with the barrel still facing the saw", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-2.075f, 3.4f, -0.5f)), new TapStep(4.0f, new Vector3(4.6f, -4.2f, -0.5f))) },
        { "World215", "the lower bundle taken apart once the first acorns have rolled past it", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(-1.55f, 0.95f, -0.5f), new Vector3(0.8f, -0.35f, -0.5f), 20),
            new TapStep(2.5f, new Vector3(-2.075f, 3.4f, -0.5f)), new TapStep(6.6f, new Vector3(4.6f, -4.2f, -0.5f))) },
        { "World216", "the wheel left turning its top to the right, so it drops the acorns into the pit", LevelPlays.Steps(
            new TapStep(2.5f, new Vector3(0.6f, 3.4f, -0.5f)), new TapStep(4.0f, new Vector3(-3.2f, 3.365f, -0.5f)),
            new TapStep(17.0f, new Vector3(-3.7f, -6.3f, -0.5f))) },
        { "World216", "the trap row opened once the first acorns have rolled past it", LevelPlays.Steps(
            new TapStep(2.5f, new Vector3(0.6f, 3.4f, -0.5f)), new TapStep(4.0f, new Vector3(-3.2f, 3.365f, -0.5f)),
            new TapStep(5.0f, new Vector3(0.9f, -4.4f, -0.5f)), new TapStep(19.0f, new Vector3(-3.7f, -6.3f, -0.5f))) },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_careless_play_loses_acorns_and_the_third_star(string scene, string mistake, Solution play)
    {
        var result = LevelPlays.Play(scene, play, timeLimit: 60f);

        var thresholds = result.Thresholds!;
        Assert.True(result.AcornsSaved < thresholds[2], $"{mistake}: {LevelPlays.Describe(result)}");
        Assert.True(result.Stars < 3, $"{mistake}: {LevelPlays.Describe(result)}");
    }
}
