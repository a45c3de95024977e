/*
 * Tests the level check at three depths: the command with its exit code and printed text,
 * LevelChecker with its outcome object, and SolutionReader with bare JSON. Tests that need files
 * each create a FixtureContent, change the level or its solution there and dispose it, so no edit
 * reaches another test. A normal check passes when the recorded solution wins, while a check
 * without input passes when the level stays unwon.
 */
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Content;

/// <summary>
/// The level check on a tiny fixture level (four acorns on a plank above their exit): the recorded
/// solution wins it with three stars, no input leaves it unwon, and wrong solutions, self-winning
/// levels and broken files fail with an exit code of 1.
/// </summary>
public sealed class LevelCheckTests
{
    /// <summary>
    /// Runs the command in this process and joins the error text to the normal output, so a test
    /// can search for a message without knowing which writer received it.
    /// </summary>
    private static (int Code, string Output) Check(FixtureContent content, params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = LevelCheckCommand.Run(["check", .. args, "--content", content.Root], output, errors);
        return (code, output.ToString() + errors);
    }

    /// <summary>
    /// Goes round the command line, so a test can read Won, Stars and Seconds as values and not
    /// only as text. A minStars of 0 sets no demand on stars.
    /// </summary>
    private static LevelChecker Checker(FixtureContent content, bool noInput = false, int minStars = 0)
        => new()
        {
            Player = new LevelPlayer { ContentRoot = content.Root, InstallAssets = ContentFolder.InstallSilentClips },
            NoInput = noInput,
            MinStars = minStars,
        };

    [Fact]
    public void The_recorded_solution_wins_the_fixture_with_every_acorn_and_three_stars()
    {
        using var content = new FixtureContent();

        var (code, output) = Check(content, "TinyLevel", "--min-stars", "3");

        Assert.Equal(0, code);
        Assert.StartsWith("ok", output);
        Assert.Contains("TinyLevel: won in", output);
        // Four saved acorns reach the last of the thresholds 2/3/4, which gives three stars; the
        // win itself needs only three acorns.
        Assert.Contains("4/4 acorns saved (needs 3), 3 stars (thresholds 2/3/4)", output);
    }

    [Fact]
    public void Without_input_the_fixture_is_not_won_and_that_passes()
    {
        using var content = new FixtureContent();

        var outcome = Checker(content, noInput: true).Check("TinyLevel");

        // Passed and Won are separate answers: without input, a level that is not won is the good
        // result.
        Assert.True(outcome.Passed, outcome.Report);
        Assert.False(outcome.Result!.Won);
        Assert.Equal(0, outcome.Result.AcornsSaved);
        Assert.Equal(10f, outcome.Result.Seconds, 1); // the solution's time limit
        Assert.Contains("TinyLevel (no input): not won in 10.0 s", outcome.Report);
    }

    [Fact]
    public void A_solution_that_taps_beside_the_plank_does_not_win_and_fails()
    {
        using var content = new FixtureContent();
        // Replaces the fixture's solution. Its time limit of 5 is the 5.0 s in the expected
        // report, since a level that is not won runs until the limit.
        content.Write("TinyLevel.solution.json", """{"timeLimit": 5, "steps": [{"t": 0.5, "tap": [5, 1, -0.5]}]}""");

        var (code, output) = Check(content, "TinyLevel");

        Assert.Equal(1, code);
        Assert.Contains("FAILED  TinyLevel: not won in 5.0 s, 0/4 acorns saved", output);
        Assert.Contains("the recorded solution does not win it", output);
    }

    [Fact]
    public void A_win_with_too_few_stars_fails_when_three_are_required()
    {
        using var content = new FixtureContent();
        // One acorn moved off the plank falls beside the exit and is lost; three still reach it.
        content.Write("TinyLevel.json", content.Read("TinyLevel.json").Replace("\"AcornRound(Clone)\", \"template\": \"props/acorns/AcornRound\", \"position\": [0.9, 1.45, 0]",
            "\"AcornRound(Clone)\", \"template\": \"props/acorns/AcornRound\", \"position\": [4, 1.45, 0]"));

        // Replace leaves the text as it was when it finds no match. If the fixture's wording or
        // spacing changes, all four acorns stay on the plank and the star count below no longer
        // fits.
        var outcome = Checker(content, minStars: 3).Check("TinyLevel");

        Assert.False(outcome.Passed, outcome.Report);
        Assert.True(outcome.Result!.Won);
        // Three saved acorns are enough to win but reach only the second of the thresholds 2/3/4,
        // hence two stars.
        Assert.Equal(2, outcome.Result.Stars);
        Assert.Contains("fewer than 3 stars", outcome.Report);
    }

    [Fact]
    public void A_level_that_wins_without_input_fails_the_no_input_check()
    {
        using var content = new FixtureContent();
        // Puts an effect where the plank was, so nothing holds the acorns and they drop to the
        // exit without a tap.
        content.Write("TinyLevel.json", content.Read("TinyLevel.json").Replace("\"props/wood/Plank\"", "\"props/effects/DustPuff\""));

        var outcome = Checker(content, noInput: true).Check("TinyLevel");

        Assert.False(outcome.Passed, outcome.Report);
        Assert.True(outcome.Result!.Won);
        Assert.Contains("it must not be won without input", outcome.Report);
    }

    [Fact]
    public void A_level_without_a_recorded_solution_or_with_a_broken_one_fails_with_the_reason()
    {
        using var content = new FixtureContent();
        content.Delete("TinyLevel.solution.json");
        Assert.Contains("no recorded solution (scenes/TinyLevel.solution.json)", Checker(content).Check("TinyLevel").Report);

        // The tap has two numbers where a world position needs three. The path in the message,
        // $.steps[0].tap, counts steps from zero.
        content.Write("TinyLevel.solution.json", """{"steps": [{"t": 1, "tap": [0, 1]}]}""");
        var (code, output) = Check(content, "TinyLevel");
        Assert.Equal(1, code);
        Assert.Contains("TinyLevel.solution.json: $.steps[0].tap: expected a list of 3 numbers", output);
    }

    /// <summary>
    /// Each row pairs a faulty text with the JSON path and reason the reader must report. In the
    /// row about time order, 1 after 2 is refused; equal times are allowed, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData("[]", "$: expected an object")]
    [InlineData("""{"steps": [], "speed": 2}""", "$.speed: unknown key")]
    [InlineData("""{"timeLimit": 0, "steps": []}""", "$.timeLimit: must be positive")]
    [InlineData("""{"steps": [{"tap": [0, 0, 0]}]}""", "$.steps[0]: missing \"t\"")]
    [InlineData("""{"steps": [{"t": 1}]}""", "$.steps[0]: missing an action")]
    [InlineData("""{"steps": [{"t": 1, "tap": [0, 0, 0], "tapGui": [0.5, 0.5]}]}""", "$.steps[0].tapGui: a step holds one action")]
    [InlineData("""{"steps": [{"t": 2, "tap": [0, 0, 0]}, {"t": 1, "tap": [0, 0, 0]}]}""", "$.steps[1].t: 1 comes before the previous step's 2")]
    [InlineData("""{"steps": [{"t": 1, "drag": {"from": [0, 0, 0]}}]}""", "$.steps[0].drag: a drag needs \"from\" and \"to\"")]
    [InlineData("""{"steps": [{"t": 1, "drag": {"from": [0, 0, 0], "to": [1, 0, 0], "frames": 0}}]}""", "$.steps[0].drag.frames: expected a whole number of frames")]
    [InlineData("""{"steps": [{"t": 1, "tapGui": [0.5, 1.5]}]}""", "$.steps[0].tapGui: viewport coordinates run from 0 to 1")]
    public void A_malformed_solution_is_refused_with_the_place_of_the_fault(string json, string message)
    {
        // The second argument only labels the message; the JSON is passed in directly and no such
        // file is read.
        var e = Assert.Throws<SolutionFormatException>(() => SolutionReader.Parse(json, "X.solution.json"));
        Assert.Contains("X.solution.json: " + message, e.Message);
    }

    [Fact]
    public void A_solution_reads_its_steps_in_order_with_their_actions()
    {
        // Two steps share the time 1 and must keep their written order. The second drag leaves out
        // "frames", so it takes DefaultDragFrames.
        var s = SolutionReader.Parse("""
            { "description": "d", "timeLimit": 30,
              "steps": [ {"t": 0.5, "tap": [1, 2, -0.5]},
                         {"t": 1, "drag": {"from": [0, 0, 0], "to": [2, 0, 0], "frames": 6}},
                         {"t": 1, "drag": {"from": [0, 0, 0], "to": [0, 2, 0]}},
                         {"t": 4, "tapGui": [0.25, 0.75]} ] }
            """, "X.solution.json");

        Assert.Equal(30f, s.TimeLimit);
        // The lists are compared element by element against newly built steps, so this relies on
        // steps being equal by value.
        Assert.Equal(new SolutionStep[]
        {
            new TapStep(0.5f, new(1, 2, -0.5f)),
            new DragStep(1f, new(0, 0, 0), new(2, 0, 0), 6),
            new DragStep(1f, new(0, 0, 0), new(0, 2, 0), SolutionReader.DefaultDragFrames),
            new GuiTapStep(4f, new(0.25f, 0.75f)),
        }, s.Steps);
    }

    [Fact]
    public void All_levels_are_the_world_scenes_in_world_and_level_order_and_scenes_with_solutions()
    {
        using var content = new FixtureContent();
        // The first digit is the world and the rest the level, so World110 is level 10 of world 1
        // and comes after World19 but before World21; plain text order would put it first. Menu
        // and World1x are left out, as neither is "World" followed by digits alone and neither has
        // a solution. TinyLevel is listed last because the fixture folder holds a solution for it.
        foreach (var name in new[] { "World110", "World12", "World21", "World19", "Menu", "World1x" })
            content.Write(name + ".json", "{\"objects\": []}");

        Assert.Equal(new[] { "World12", "World19", "World110", "World21", "TinyLevel" }, LevelChecker.AllLevels(content.Root));
    }
}
