/*
 * Plays short physics runs of the real prop templates and checks where the acorns end up. Each
 * test writes its objects as JSON text, and PropStage joins that text to its own frame objects and
 * loads the scene. The game then runs for a fixed time or until a condition holds, and positions
 * are read back by object name, so names within one stage need to be distinct. Because the outcome
 * comes from simulation, most expected places are ranges or limits, and moving a template's
 * colliders or triggers can shift them.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Content;

/// <summary>
/// The props at work with real acorns: their colliders, triggers and parts are placed so that each
/// mechanism does to acorns what its template says.
/// </summary>
public sealed class PropWorkTests
{
    /// <summary>
    /// Builds one JSON object with no comma around it, so callers add the separators themselves.
    /// Invariant formatting keeps 0.9 as "0.9" under a culture that writes decimal commas, which
    /// would break the position array. Depth is fixed at 0.
    /// </summary>
    private static string Acorn(string name, string kind, double x, double y)
        => FormattableString.Invariant($$"""{"name": "{{name}}", "template": "props/acorns/{{kind}}", "position": [{{x}}, {{y}}, 0]}""");

    [Fact]
    public void A_running_fan_turned_to_blow_up_holds_an_acorn_in_the_air_and_a_stopped_one_lets_it_land()
    {
        // The half turn about z points the fan's down side, the way it blows, upwards. Both stages
        // start the acorn at height 2, so the running fan is the difference under test. Two stages
        // can be alive together because Named makes its own runtime current before each lookup.
        using var on = new PropStage("""{"name": "Fan", "template": "props/fans/FanOn", "rotation": [0, 0, 180]}, """ + Acorn("A", "AcornRound", 0, 2));
        using var off = new PropStage("""{"name": "Fan", "template": "props/fans/Fan", "rotation": [0, 0, 180]}, """ + Acorn("A", "AcornRound", 0, 2));

        on.Game.RunSeconds(4f);
        off.Game.RunSeconds(4f);

        Assert.InRange(on.At("A").Y, 1.5f, 6f);
        Assert.InRange(off.At("A").Y, 0.5f, 0.8f); // resting on the fan's cheeks or guard
        Assert.Empty(on.Game.Runtime.Log.Lines);
    }

    [Fact]
    public void An_acorn_dropped_on_a_teleport_entry_leaves_its_pair_exit_along_the_exit_facing()
    {
        // The exit stands at (3, 3) and a second exit of another number at (3, -3). The height
        // check of 2 to 4 further down fails if the acorn comes out at the wrong one.
        using var stage = new PropStage("""
            {"name": "In", "template": "props/barrels/TeleportIn2", "position": [-4, 0, 0]},
            {"name": "Out", "template": "props/barrels/TeleportOut2", "position": [3, 3, 0], "rotation": [0, 90, 270]},
            {"name": "Other", "template": "props/barrels/TeleportOut1", "position": [3, -3, 0]},
            """ + Acorn("A", "AcornRound", -4, 2));
        float? seenRightOf = null;

        // The condition also stores the X it last saw. The run therefore ends once the acorn is
        // 1.3 past the exit, before gravity can carry it out of the height range. If the condition
        // was never evaluated, the value stays null and the assert fails, since null > 4.3f is
        // false.
        stage.Game.RunUntil(() => (seenRightOf = stage.At("A").X) > 4.3f, maxSeconds: 2f);

        Assert.True(seenRightOf > 4.3f, $"the acorn is at {stage.At("A")}");
        Assert.InRange(stage.At("A").Y, 2f, 4f);
        Assert.True(stage.Named("A").GetComponent<Rigidbody>()!.Velocity.X > 4f);
    }

    [Fact]
    public void The_sorter_sends_each_kind_out_by_the_outlet_its_plate_shows()
    {
        // Heights of 4, 4.6 and 5.2 make the acorns arrive one after another. Their sideways
        // starts do not match the expected outlets: the long one starts left but must leave below,
        // and the round one starts in the middle but must leave on the left.
        using var stage = new PropStage("""{"name": "Sorter", "template": "props/sorters/Sorter", "position": [0, 2, 0]}, """
            + Acorn("AcornLong(Clone)", "AcornLong", -0.5, 4) + ", " + Acorn("AcornRound(Clone)", "AcornRound", 0, 4.6) + ", "
            + Acorn("AcornStriped(Clone)", "AcornStriped", 0.5, 5.2));
        var left = new Dictionary<string, System.Numerics.Vector3>();

        stage.Game.RunUntil(() =>
        {
            // Only the first place seen outside the box is kept, because an acorn goes on falling
            // and drifting after it leaves. Here "left" means departed, not the left side.
            foreach (var kind in new[] { "AcornLong(Clone)", "AcornRound(Clone)", "AcornStriped(Clone)" })
                if (!left.ContainsKey(kind) && OutOfBox(stage.At(kind))) left[kind] = stage.At(kind);
            return left.Count == 3;
        }, maxSeconds: 5f);

        Assert.Equal(3, left.Count);
        // These limits are tighter than OutOfBox: 0.9 against 1.2 for height, 1.2 against 1.1 for
        // the sides. An acorn must already be past them at the first check that finds it outside.
        Assert.True(left["AcornLong(Clone)"].Y < 0.9f && MathF.Abs(left["AcornLong(Clone)"].X) < 0.5f, $"long: {left["AcornLong(Clone)"]}");
        Assert.True(left["AcornRound(Clone)"].X < -1.2f, $"round: {left["AcornRound(Clone)"]}");
        Assert.True(left["AcornStriped(Clone)"].X > 1.2f, $"striped: {left["AcornStriped(Clone)"]}");
        Assert.Empty(stage.Game.Runtime.Log.Lines);
    }

    /// <summary>
    /// Each place must count as inside by OutOfBox, or the test would pass without the sorter doing
    /// anything. The lowest one, -0.39, becomes 2 - 0.39 = 1.61, still above the 1.2 limit.
    /// </summary>
    public static TheoryData<string, float, float, float> PlacesInTheSorter() => new()
    {
        // template, and where in the box an acorn is held (from the sorter's centre)
        { "Sorter", -0.67f, 0.94f, 0.25f }, // on a wall's top, pinning another across the box's depth
        { "Sorter", -0.63f, 0.74f, -0.2f }, // the pinned one, against the wall and the front
        { "Sorter", 0.67f, 0.94f, -0.25f },
        { "Sorter", 0f, -0.39f, 0f },
        { "SorterTwoKinds", -0.67f, 0.94f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(PlacesInTheSorter))]
    public void An_acorn_held_still_anywhere_in_the_sorters_box_is_still_sent_out(string template, float x, float y, float z)
    {
        using var stage = new PropStage($$"""{"name": "Sorter", "template": "props/sorters/{{template}}", "position": [0, 2, 0]}, """
            + FormattableString.Invariant($$"""{"name": "AcornRound(Clone)", "template": "props/acorns/AcornRound", "position": [{{x}}, {{2 + y}}, {{z}}]}"""));
        // Without gravity it stays where a jam would hold it, unless the sorter takes it.
        stage.Named("AcornRound(Clone)").GetComponent<Rigidbody>()!.UseGravity = false;

        stage.Game.RunUntil(() => OutOfBox(stage.At("AcornRound(Clone)")), maxSeconds: 3f);

        Assert.True(OutOfBox(stage.At("AcornRound(Clone)")), $"the acorn is still in the box at {stage.At("AcornRound(Clone)")}");
    }

    /// <summary>
    /// The limits are world coordinates for a sorter centred at (0, 2, 0): 0.8 below the centre or
    /// 1.1 to either side. Moving the sorter in a test means changing them. An acorn still above
    /// the box, such as (0, 5.2), does not count as out.
    /// </summary>
    private static bool OutOfBox(System.Numerics.Vector3 p) => p.Y < 1.2f || MathF.Abs(p.X) > 1.1f;

    [Fact]
    public void Acorns_on_the_high_plate_of_the_pulley_bring_it_down_and_lift_the_other()
    {
        // The two acorns sit 0.3 to either side of x = 2, so their weight is balanced about that
        // line on plate B.
        using var stage = new PropStage("""{"name": "Pulley", "template": "props/pulleys/Pulley", "position": [0, -1, 0]}, """
            + Acorn("A1", "AcornRound", 1.7, 0.9) + ", " + Acorn("A2", "AcornRound", 2.3, 0.9));
        var plateA = stage.Named("PlateauA").Transform;
        var plateB = stage.Named("PlateauB").Transform;

        stage.Game.RunSeconds(6f);

        // Precision 1 compares the heights rounded to one decimal, so a plate resting at 0.96
        // still counts as 1.
        Assert.Equal(1f, plateA.LocalPosition.Y, 1);
        Assert.Equal(-4f, plateB.LocalPosition.Y, 1);
        Assert.InRange(stage.At("A1").Y, -4.8f, -3.7f); // rode down on plate B
        Assert.Empty(stage.Game.Runtime.Log.Lines);
    }

    [Fact]
    public void An_acorn_rolls_through_a_turning_barrel_and_out_of_its_lower_mouth()
    {
        // The acorn starts above and to the left of the barrel, and the final check wants it below
        // and to the right, so it has to cross the barrel's position.
        using var stage = new PropStage("""{"name": "Barrel", "template": "props/barrels/Barrel", "position": [0, 0, 0], "rotation": [45, 90, 270]}, """
            + Acorn("A", "AcornRound", -0.75, 1.6));

        stage.Game.RunSeconds(1.5f);

        Assert.True(stage.At("A").X > 1f && stage.At("A").Y < -1f, $"the acorn is at {stage.At("A")}");
    }

    [Fact]
    public void Tapping_a_trap_door_lets_the_acorns_on_it_fall_through()
    {
        using var stage = new PropStage("""{"name": "Trap", "template": "props/traps/TrapDoor", "position": [0, 0, 0]}, """
            + Acorn("A", "AcornRound", -0.5, 0.5) + ", " + Acorn("B", "AcornRound", 0.5, 0.5));
        // The first second proves that the shut door carries an acorn. Without it, a door that
        // never held anything would pass the fall check below.
        stage.Game.RunSeconds(1f);
        Assert.True(stage.At("A").Y > 0f);

        stage.Game.TapWorld(new System.Numerics.Vector3(0, 0, -0.5f));
        stage.Game.RunSeconds(1.5f);

        Assert.True(stage.At("A").Y < -2f && stage.At("B").Y < -2f, $"{stage.At("A")} {stage.At("B")}");
    }

    [Fact]
    public void A_white_barrel_sends_three_acorns_and_bursts_into_staves_at_the_third()
    {
        using var stage = new PropStage("""
            {"name": "White", "template": "props/barrels/TeleportWhite1", "position": [-4, 0, 0]},
            {"name": "Out", "template": "props/barrels/TeleportOut1", "position": [4, 3, 0]},
            """ + string.Join(", ", Enumerable.Range(0, 3).Select(i => Acorn($"A{i}", "AcornRound", -4, 2 + 1.2 * i))));

        // A set counts an acorn once, however many checks find it beyond x = 5, which is one unit
        // past the exit.
        var sent = new HashSet<string>();

        stage.Game.RunUntil(() =>
        {
            foreach (var a in new[] { "A0", "A1", "A2" })
                if (stage.At(a).X > 5f) sent.Add(a);
            return sent.Count == 3;
        }, maxSeconds: 2.5f);
        stage.Game.Frame();

        Assert.Equal(3, sent.Count);
        // Named throws when nothing is found, so the missing barrel is checked with
        // GameObject.Find, which needs this stage's runtime made current first.
        stage.Game.Runtime.MakeCurrent();
        Assert.Null(GameObject.Find("White"));
        var pieces = stage.Game.Runtime.Objects.All().Where(o => o.Layer == 12).Select(o => o.Name).ToList();
        Assert.Equal(6, pieces.Count);
        Assert.All(pieces, p => Assert.Matches("^Debris[567]\\(Clone\\)$", p));
        Assert.Empty(stage.Game.Runtime.Log.Lines);
    }
}
