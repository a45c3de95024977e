/*
 * Checks the slip sweep from its planning up to its command line. The first two tests work on
 * SlipPlan and SlipSet alone, with made-up steps and no level played. The next ones play TinyLevel
 * from a fixture folder through LevelPlayer, LevelSweep and LevelCheckCommand, and the last sweeps
 * four world 1 levels on several threads and compares them with single plays. The tests share
 * nothing but the constant point Near, and none needs another to run first.
 */
using System.Numerics;
using Glenmoss.Game.Tests.Content;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The slip sweep: slipped steps are played at their shifted times and screen points, a play that
/// saves enough yet never ends is reported with where its acorns rest, and plays on many threads
/// at once give what one play alone gives.
/// </summary>
public sealed class LevelSweepTests
{
    private static readonly Vector3 Near = new(0, 0, -0.5f);

    /// <summary>
    /// The played time is the recorded time plus the slip. In the second row 2 - 1.5 = 0.5 puts
    /// step 1 ahead of the step at 1; in the third 1 + 0.5 = 1.5 falls behind 1.2. In the last row
    /// both sums are negative and become 0, so the steps tie and keep their recorded order.
    /// </summary>
    public static TheoryData<float[], float[], int[]> Orders() => new()
    {
        // recorded times, slips, the order the steps are played in
        { new[] { 1f, 2f, 3f }, new[] { 0f, 0f, 0f }, new[] { 0, 1, 2 } },
        { new[] { 1f, 2f, 3f }, new[] { 0f, -1.5f, 0f }, new[] { 1, 0, 2 } },
        { new[] { 1f, 1.2f }, new[] { 0.5f, 0f }, new[] { 1, 0 } },
        { new[] { 1f, 1.5f }, new[] { 0.5f, 0f }, new[] { 0, 1 } }, // a tie keeps the recorded order
        { new[] { 0.2f, 0.3f }, new[] { -0.5f, -0.5f }, new[] { 0, 1 } }, // nothing before the start
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Slipped_steps_are_played_at_their_shifted_times_in_time_order(float[] times, float[] slips, int[] order)
    {
        var steps = times.Select(t => (SolutionStep)new TapStep(t, Near)).ToList();
        var slip = new Slip("test", slips.Select(s => new StepSlip(s, default, default)).ToArray());

        var plan = SlipPlan.Plan(new Solution(steps), slip);

        // IndexOf turns a planned step back into its recorded position. The steps of a row share
        // one point, so their recorded times must differ to tell them apart.
        Assert.Equal(order, plan.Select(p => steps.IndexOf(p.Step)));
        Assert.All(plan, p => Assert.Equal(MathF.Max(0f, p.Step.T + slips[steps.IndexOf(p.Step)]), p.T, 4));
    }

    [Fact]
    public void The_full_set_shifts_every_step_and_every_drag_end_to_the_limits_and_repeats()
    {
        // One tap and one drag: step 1 has a second end that can slip, which the check on To below
        // needs.
        var solution = new Solution(new SolutionStep[] { new TapStep(1f, Near), new DragStep(2f, Near, Near, 10) });

        var slips = SlipSet.Full(solution);

        for (int i = 0; i < 2; i++)
        {
            // Some slip must move step i alone by the full half second, so that a failure can be
            // pinned on that one step.
            Assert.Contains(slips, s => s.For(i).Seconds == 0.5f && s.Steps.Where((_, k) => k != i).All(o => o == StepSlip.None));
            Assert.Contains(slips, s => s.For(i).Seconds == -0.5f);
            // The offset is judged by its length, since it may point any way; the tolerance
            // absorbs float rounding in the square root.
            Assert.Contains(slips, s => MathF.Abs(s.For(i).From.Length() - 8f) < 1e-3f && s.For(i).Seconds == 0f);
        }
        Assert.Contains(slips, s => MathF.Abs(s.For(1).To.Length() - 8f) < 1e-3f);
        Assert.Contains(slips, s => s.Steps.All(o => o.Seconds == 0.3f));
        Assert.All(slips, s => Assert.All(s.Steps, o =>
        {
            Assert.InRange(o.Seconds, -0.5f, 0.5f);
            Assert.InRange(o.From.Length(), 0f, 8.001f);
            Assert.InRange(o.To.Length(), 0f, 8.001f);
        }));
        // Comparing text checks the names and the step values in order, whatever equality Slip
        // itself has.
        static IEnumerable<string> Shown(List<Slip> set) => set.Select(s => s.Name + ": " + string.Join(" ", s.Steps));
        Assert.Equal(Shown(slips), Shown(SlipSet.Full(solution))); // the same random combinations every time
    }

    [Fact]
    public void A_tap_slipped_off_the_plank_does_nothing_and_the_acorns_stay_on_it()
    {
        using var content = new FixtureContent();
        var player = new LevelPlayer { ContentRoot = content.Root, InstallAssets = ContentFolder.InstallSilentClips };
        var solution = SolutionReader.Read(Path.Combine(content.Scenes, "TinyLevel.solution.json"));

        var late = player.Play("TinyLevel", solution, slip: new Slip("late", new[] { new StepSlip(0.3f, default, default) }));
        // An offset of 60 is far past the limit of 8 that the full set keeps to, so this tap
        // misses on purpose.
        var high = player.Play("TinyLevel", solution, slip: new Slip("high", new[] { new StepSlip(0f, new Vector2(0f, 60f), default) }));

        Assert.True(late.Won && late.Stars == 3, LevelPlays.Describe(late));
        // With all four acorns still on the plank too few are saved for a soft lock, so the play
        // must count as none of the three endings.
        Assert.False(high.Won || high.Lost || high.SoftLocked, LevelPlays.Describe(high));
        Assert.Equal(4, high.AcornsInPlay.Count);
        Assert.All(high.AcornsInPlay, p => Assert.InRange(p.Y, 1.1f, 1.8f));
    }

    [Fact]
    public void An_acorn_at_rest_off_the_path_with_enough_saved_is_a_soft_lock_with_its_place()
    {
        // The edit below is a plain text replacement: if the fixture's wording or spacing changes,
        // nothing is replaced, no acorn is stranded and the soft-lock check fails.
        using var content = new FixtureContent();
        // A fourth acorn on a shelf beside the plank never reaches the exit; the other three do.
        content.Write("TinyLevel.json", content.Read("TinyLevel.json")
            .Replace("\"AcornRound(Clone)\", \"template\": \"props/acorns/AcornRound\", \"position\": [0.9, 1.45, 0]",
                "\"AcornRound(Clone)\", \"template\": \"props/acorns/AcornRound\", \"position\": [4, 3.45, 0]},\n"
                + "    {\"name\": \"Shelf\", \"template\": \"props/scenery/Post\", \"position\": [4, 2.5, 0], \"scale\": [3, 0.3, 1]"));
        var player = new LevelPlayer { ContentRoot = content.Root, InstallAssets = ContentFolder.InstallSilentClips };
        // A single unslipped play per level keeps the two Assert.Single calls below valid.
        var sweep = new LevelSweep { Player = player, Slips = s => new[] { Slip.None } };

        var play = Assert.Single(Assert.Single(sweep.Run(new[] { "TinyLevel" })).Plays);

        Assert.True(play.Result.SoftLocked, LevelPlays.Describe(play.Result));
        Assert.Equal(3, play.Result.AcornsSaved);
        var rest = Assert.Single(play.Result.AcornsInPlay);
        // The shelf is centred on x 4 and is 3 wide, so its ends lie at 2.5 and 5.5.
        Assert.InRange(rest.X, 2.5f, 5.5f);
        Assert.Contains("soft-lock", SweepReport.Detail(play));
    }

    /// <summary>
    /// The number is the exit code: 0 when the level forgives its slips, 1 when its scene is
    /// missing, 2 when the arguments are wrong. The first row also pins the table's column spacing.
    /// </summary>
    public static TheoryData<string[], int, string> CommandLines() => new()
    {
        { new[] { "sweep", "TinyLevel", "--quick" }, 0, "TinyLevel      4   100%     100%     0          0" },
        { new[] { "sweep", "TinyLevel", "--quick", "--threads", "2" }, 0, "1 of 1 levels forgive slips" },
        { new[] { "sweep", "NoSuchLevel" }, 1, "no scene file scenes/NoSuchLevel.json" },
        { new[] { "sweep", "TinyLevel", "--threads", "0" }, 2, "--threads takes a whole number" },
        { new[] { "sweep" }, 2, "name one level or --all" },
        { new[] { "sweep", "TinyLevel", "--fast" }, 2, "unknown argument '--fast'" },
    };

    [Theory]
    [MemberData(nameof(CommandLines))]
    public void The_sweep_command_prints_its_table_or_says_what_is_wrong(string[] args, int code, string expected)
    {
        using var content = new FixtureContent();
        var output = new StringWriter();
        var errors = new StringWriter();

        int result = LevelCheckCommand.Run([.. args, "--content", content.Root], output, errors);

        Assert.Equal(code, result);
        Assert.Contains(expected, output.ToString() + errors);
    }

    [Fact]
    public void Plays_on_many_threads_at_once_end_as_a_play_alone_does()
    {
        var scenes = new[] { "World11", "World13", "World16", "World19" };
        // Four scenes with three identical plays make twelve plays for eight threads, so several
        // can overlap, even of the same scene.
        var sweep = new LevelSweep { Player = LevelPlays.Player(), Slips = _ => new[] { Slip.None, Slip.None, Slip.None }, Threads = 8 };

        var swept = sweep.Run(scenes);

        foreach (var (scene, result) in scenes.Zip(swept))
        {
            var alone = LevelPlays.Play(scene, WorldOneLevelTests.All.Single(l => l.Scene == scene).ReadSolution());
            // The times are compared exactly, without a tolerance: a play disturbed by another
            // thread could differ by as little as one frame.
            Assert.All(result.Plays, p => Assert.Equal((alone.AcornsSaved, alone.Seconds), (p.Result.AcornsSaved, p.Result.Seconds)));
        }
    }
}
