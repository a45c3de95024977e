using System.Numerics;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// Level 6's rudder barrel, turned any of its eight ways while both kinds pour through it: every acorn
/// ends in a basket or the lake, so the level always ends (an acorn left balanced under the barrel
/// would keep it running for ever).
/// </summary>
public sealed class WorldThreeRudderTests
{
    /// <summary>Finger ends around the barrel at (0, -0.6) that point it each of its eight ways.</summary>
    public static TheoryData<float, float> Directions() => new()
    {
        { 1.6f, -0.6f }, { 1.1f, 0.5f }, { 0f, 1.0f }, { -1.1f, 0.5f }, { -1.6f, -0.6f }, { -1.1f, -1.7f }, { 0f, -2.2f }, { 1.1f, -1.7f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Whichever_way_the_barrel_points_every_acorn_ends_in_a_basket_or_the_lake(float x, float y)
    {
        var result = LevelPlays.Play("World36", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(-0.6f, -1.2f, -0.5f), new Vector3(x, y, -0.5f), 20),
            new TapStep(1.2f, new Vector3(-2.6f, 3.55f, -0.5f)),
            new TapStep(4.0f, new Vector3(2.6f, 3.55f, -0.5f))), timeLimit: 40f);

        Assert.True(result.Won || result.Lost, LevelPlays.Describe(result));
    }

    [Fact]
    public void Acorns_wedged_in_the_upright_barrel_come_free_when_it_is_turned()
    {
        // Both gates opened at once with the barrel upright can wedge two acorns across its mouth;
        // turning the barrel again must free them, so the level still ends.
        var result = LevelPlays.Play("World36", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(-0.6f, -1.2f, -0.5f), new Vector3(0f, 1.0f, -0.5f), 20),
            new TapStep(1.2f, new Vector3(-2.6f, 3.55f, -0.5f)),
            new TapStep(2.0f, new Vector3(2.6f, 3.55f, -0.5f)),
            new DragStep(10.0f, new Vector3(0f, 0.2f, -0.5f), new Vector3(1.2f, 0.2f, -0.5f), 20)), timeLimit: 40f);

        Assert.True(result.Won || result.Lost, LevelPlays.Describe(result));
    }
}
