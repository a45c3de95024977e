/*
 * Checks the text logged when a level ends. One test sets the level's end fields by hand and
 * formats them; the other lets a running level find its own victory and reads the runtime log.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Replay;

public sealed class LevelEndLogTests
{
    /// <summary>
    /// Wins give 3 stars for 10/10, 2 for 8/10 and 1 for 6/10; a loss has no star part.
    /// </summary>
    public static TheoryData<bool, int, int, bool, string> Ends() => new()
    {
        { true, 10, 10, false, "World11: won, 10/10 acorns, 3 stars" },
        { true, 6, 10, false, "World11: won, 6/10 acorns, 1 star" },
        { false, 2, 10, false, "World11: lost, 2/10 acorns" },
        { true, 8, 10, true, "World11: replayed, won, 8/10 acorns, 2 stars" },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_level_end_is_one_line(bool won, int saved, int total, bool replayed, string line)
    {
        using var g = new ReplayGame("World11");
        g.Frames(2);
        var level = g.Level;
        (level.Victory, level.Defeat, level.AcornChecked, level.NbAcorn) = (won, !won, saved, total);
        Assert.Equal(line, LevelEndLog.Line("World11", level, replayed));
    }

    [Fact]
    public void A_player_s_win_is_logged_once_when_it_happens()
    {
        using var g = new ReplayGame("World11");
        g.Frames(2);
        var level = g.Level;
        // Victory is not set here: with all acorns counted and none left to check, the level must
        // reach it itself.
        level.AcornChecked = level.NbAcorn;
        level.AcornPotentiallyCheckable = 0;
        g.Frames(120);
        Assert.Single(g.Runtime.Log.Lines, l => l.StartsWith("World11: ", StringComparison.Ordinal) && l.Contains("won", StringComparison.Ordinal));
        Assert.Contains("World11: won, 10/10 acorns, 3 stars", g.Runtime.Log.Lines);
    }
}
