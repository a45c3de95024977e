using Glenmoss.Engine;
using Glenmoss.Game.Tests.Content;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>A sorter in a world-1 level shows a plate only for the kinds that have a basket in that level.</summary>
public sealed class WorldOneSorterTests
{
    /// <summary>Each plate of the sorter and the kind of acorn it shows.</summary>
    private static readonly (string Plate, string Acorn)[] Plates =
    {
        ("VignetteFleche_Jaune", "AcornLong"),
        ("VignetteFleche_Rouge", "AcornRound"),
        ("VignetteFleche_Bleu", "AcornStriped"),
    };

    public static TheoryData<string> LevelsWithASorter() => new() { "World112", "World116" };

    [Theory]
    [MemberData(nameof(LevelsWithASorter))]
    public void Every_plate_the_sorter_shows_points_to_a_basket_of_the_level(string scene)
    {
        using var game = ContentFolder.Game();
        game.Load(scene);
        game.Frame();
        game.Runtime.MakeCurrent();

        var exits = GameObject.FindGameObjectsWithTag("Exit").Select(e => e.GetComponent<ExitBlockCounter>()?.Ball?.Name).ToList();
        var sorters = game.Runtime.Objects.All().Where(o => o.GetComponent<AcornSorter>() != null).ToList();
        Assert.NotEmpty(sorters);
        foreach (var sorter in sorters)
            foreach (var (plate, acorn) in Plates)
            {
                var shown = GameplayTools.FindChildByName(sorter, plate);
                Assert.NotNull(shown); // the sorter turns all three places, shown or not
                bool hasPicture = shown!.Transform.ChildCount > 0;
                Assert.True(!hasPicture || exits.Contains(acorn), $"{scene}: the sorter shows {plate} but no basket takes {acorn} (baskets for {string.Join(", ", exits)})");
            }
    }
}
