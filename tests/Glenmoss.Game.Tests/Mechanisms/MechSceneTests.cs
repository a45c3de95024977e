/*
 * Loads the scene files named Mech*.json into a headless game, plays them with simulated taps,
 * drags and frames, and checks what is left in the world. Scenes feeds the theory that runs them
 * one by one with an empty log, while each fact opens a single scene by name. Open builds and
 * loads the game, RunSeconds or Frame moves time on, and Named, All and Pieces look objects up. No
 * state is shared, as each test opens and disposes its own game. The positions, times and counts
 * depend on the layout in the scene files, so moving an object there can break a test here.
 */
using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>The mechanism test scenes load and run headless, and each mechanism does its work there.</summary>
public sealed class MechSceneTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        var folder = Path.Combine(Resources.FindContentRoot(), "scenes");
        // A new scene whose name fits the pattern joins the theory without a code change. The
        // ordinal sort keeps the cases in the same order whatever the file system or culture.
        foreach (var file in Directory.GetFiles(folder, "Mech*.json").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    private static HeadlessGame Open(string scene)
    {
        var game = new HeadlessGame(frameTime: 1f / 60f, componentAssemblies: new[] { typeof(ActionOnClick).Assembly });
        game.Load(scene);
        return game;
    }

    /// <summary>
    /// GameObject.Find is static and takes no game, so this game has to be made current first. The
    /// "!" only quiets the compiler: a missing object still comes back as null.
    /// </summary>
    private static GameObject Named(HeadlessGame g, string name) { g.Runtime.MakeCurrent(); return GameObject.Find(name)!; }

    private static GameObject[] All(HeadlessGame g, string name)
        => g.Runtime.Objects.All().Where(o => o.Name == name).ToArray();

    /// <summary>
    /// Both conditions must hold, so an object named Debris on another layer is not counted.
    /// </summary>
    private static int Pieces(HeadlessGame g)
        => g.Runtime.Objects.All().Count(o => o.Name.StartsWith("Debris", StringComparison.Ordinal) && o.Layer == 12);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_mechanism_scene_runs_ten_seconds_without_a_complaint(string scene)
    {
        using var g = Open(scene);

        g.RunSeconds(10f);

        // Any logged line fails the scene, whatever it says.
        Assert.Empty(g.Runtime.Log.Lines);
    }

    [Fact]
    public void Break_taps_burst_the_plank_dismantle_the_crate_and_spare_the_plank_behind_glass()
    {
        using var g = Open("MechBreak");
        g.RunSeconds(0.5f);

        g.TapWorld(new Vector3(-6, 0.5f, -0.5f));
        // The plank counts as gone if it is no longer found or if it is found but marked
        // destroyed. The null test comes first so that IsDestroyed is not read on a missing
        // object.
        Assert.True(Named(g, "Plank") == null || Named(g, "Plank").IsDestroyed);
        Assert.Equal(5, Pieces(g));

        g.TapWorld(new Vector3(-1.5f, -3f, -0.5f));
        // All compares the whole name, so numbered pieces such as Debris5(Clone) are left out of
        // this count.
        Assert.Equal(4, All(g, "Debris(Clone)").Length);

        g.TapWorld(new Vector3(4, 1.2f, -0.5f));
        Assert.Empty(All(g, "Board A"));
        Assert.Empty(All(g, "Board B"));

        g.TapWorld(new Vector3(-1.5f, 3.5f, -1f));
        Assert.Single(All(g, "Plank behind glass"));

        g.TapWorld(new Vector3(9, 2, -0.3f));
        Assert.True(Named(g, "Sign").GetComponent<ActionOnClick>()!.FirstClick);

        // Both hints fade away: the plank's because it is gone, the sign's because it was tapped.
        g.RunSeconds(2f);
        Assert.Empty(All(g, "Plank hint"));
        Assert.Empty(All(g, "Sign hint"));
    }

    [Fact]
    public void Barrel_a_drag_turns_the_paddle_onto_a_notch()
    {
        using var g = Open("MechBarrel");
        g.RunSeconds(0.2f);
        var paddle = Named(g, "Paddle").Transform;

        g.DragWorld(new Vector3(0, 1.8f, -0.5f), new Vector3(2.2f, 0.4f, 0), frames: 20);
        g.RunSeconds(1f);

        var f = paddle.Forward;
        // The facing is the forward vector's angle in the XY plane: (1, 0) gives 0 degrees and (0,
        // 1) gives 90.
        float facing = Mathf.WrapAngle(MathF.Atan2(f.Y, f.X) * Mathf.Rad2Deg);
        // A paddle within 20 degrees of straight up fails, so the drag must leave it well away
        // from 90.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(facing, 90f)) > 20f, $"facing {facing}");
        // Dividing by 45, rounding and multiplying back gives the nearest notch. A facing of 44.6
        // rounds to 45 and passes by 0.4, while 50 also rounds to 45 and fails by 5.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(facing, MathF.Round(facing / 45f) * 45f)) < 1f, $"facing {facing}");
    }

    [Fact]
    public void Slider_a_drag_over_it_moves_it_the_other_way()
    {
        using var g = Open("MechSlider");
        g.RunSeconds(0.2f);
        var slider = Named(g, "Slider").Transform;

        g.DragWorld(new Vector3(0, -1, -0.5f), new Vector3(3, -1, -0.5f), frames: 20);

        Assert.True(slider.Position.X < -0.5f, $"at {slider.Position}");
    }

    [Fact]
    public void Fan_blows_acorns_up_until_switched_off()
    {
        using var g = Open("MechFan");
        g.RunSeconds(6f);
        var fan = Named(g, "FanTrigger").GetComponent<AcornFan>()!;
        Assert.True(fan.Balls.Count > 0);
        Assert.True(All(g, "Acorn(Clone)").Count(a => a.Transform.Position.Y > -1.5f) >= 3);

        // The acorns are captured before the tap, so one that appears later is not held to the
        // height check below.
        var blown = All(g, "Acorn(Clone)");
        g.TapWorld(new Vector3(0, -3.5f, -0.8f));
        Assert.False(fan.On);
        g.RunSeconds(3f);

        Assert.All(blown, a => Assert.True(a.Transform.Position.Y < -2.5f));
        Assert.Single(All(g, "AirStream(Clone)"));
    }

    [Fact]
    public void Trap_a_tap_opens_the_doors_and_the_acorns_fall_through()
    {
        using var g = Open("MechTrap");
        g.RunSeconds(1f);
        Assert.True(All(g, "Acorn(Clone)").Count(a => a.Transform.Position.Y > 0) >= 3);

        g.TapWorld(new Vector3(-4.5f, 0, -0.6f));
        g.TapWorld(new Vector3(4, 0, -0.6f));
        g.RunSeconds(2f);

        Assert.True(Named(g, "Trap").GetComponent<Trap>()!.Open);
        var row = GameplayTools.FindChildrenByName(Named(g, "Trap row"), "TrapOneSlap").Select(t => t.GetComponent<Trap>()!.Open);
        // The middle trap must stay shut while its neighbours open. The comparison relies on the
        // order in which FindChildrenByName returns the row.
        Assert.Equal(new[] { true, false, true }, row);
        Assert.True(All(g, "Acorn(Clone)").Count(a => a.Transform.Position.Y < -2.5f) >= 3);
    }

    [Fact]
    public void Cross_a_tap_reverses_it()
    {
        using var g = Open("MechCross");
        g.RunSeconds(1f);
        var cross = Named(g, "Cross");
        float before = cross.Transform.LocalEulerAngles.Z;

        g.TapWorld(new Vector3(0, -0.5f, -0.6f));
        g.RunSeconds(1f);

        Assert.Equal(-1f, cross.GetComponent<WoodCross>()!.Way);
        // DeltaAngle gives the signed short way round, so passing zero does no harm: from 10 to
        // 350 is -20, where plain subtraction gives 340. This holds while the cross turns less
        // than half a circle between the readings.
        Assert.True(Mathf.DeltaAngle(before, cross.Transform.LocalEulerAngles.Z) < 0f);
    }

    [Fact]
    public void Sorter_sends_each_kind_out_by_its_outlet()
    {
        using var g = Open("MechSorter");
        var sorter = Named(g, "Sorter").GetComponent<AcornSorter>()!;
        var sent = new List<(string Name, Vector3 Velocity)>();
        // 720 frames of 1/60 s make 12 seconds, run singly because a ball's exit shows only as a
        // difference between two frames.
        for (int i = 0; i < 60 * 12; i++)
        {
            // ToList takes a snapshot, since the sorter's own list changes during the frame.
            var queued = sorter.Balls.ToList();
            g.Frame();
            // A ball that left the queue but still exists was sent out. Its velocity is read at
            // once, before later frames can alter it.
            foreach (var b in queued.Where(b => !sorter.Balls.Contains(b) && !b.IsDestroyed))
                sent.Add((b.Name, b.GetComponent<Rigidbody>()!.Velocity));
        }

        Assert.Contains(sent, s => s.Name == "Acorn(Clone)" && s.Velocity.Y < -4f);
        Assert.Contains(sent, s => s.Name == "GoldAcorn(Clone)" && s.Velocity.X < -4f);
        Assert.Contains(sent, s => s.Name == "ClackAcorn(Clone)" && s.Velocity.X > 4f);
    }

    [Fact]
    public void Spawner_announces_its_acorns_shoots_them_and_bursts()
    {
        using var g = Open("MechSpawner");
        g.RunSeconds(0.1f);
        var level = Named(g, "Code").GetComponent<SceneParam>()!;
        Assert.Equal(11, level.NbAcorn);

        g.RunSeconds(6f);

        Assert.Equal(6, All(g, "Acorn(Clone)").Length);
        Assert.Empty(All(g, "Cannon"));
        Assert.Equal(6, Pieces(g));
        Assert.All(All(g, "Block(Clone)"), b => Assert.True(b.GetComponent<Rigidbody>()!.UseGravity));
    }

    [Fact]
    public void Pulley_the_loaded_plate_sinks()
    {
        using var g = Open("MechPulley");
        var a = Named(g, "PlateauA").Transform;
        var b = Named(g, "PlateauB").Transform;

        g.RunSeconds(8f);

        Assert.True(a.Position.Y < b.Position.Y - 0.5f, $"A at {a.Position.Y}, B at {b.Position.Y}");
    }

    [Fact]
    public void Teleport_acorns_leave_the_exit_and_the_entry_bursts_after_three()
    {
        using var g = Open("MechTeleport");
        bool seenRight = false;
        for (int i = 0; i < 60 * 9; i++)
        {
            g.Frame();
            // The flag latches, so one acorn seen beyond x = 2 in any frame is enough, even if it
            // is gone by the end.
            seenRight |= All(g, "Acorn(Clone)").Any(o => o.Transform.Position.X > 2f);
        }

        Assert.True(seenRight);
        Assert.Empty(All(g, "Entry barrel"));
        Assert.Equal(6, g.Runtime.Objects.All().Count(o => o.Name is "Debris5(Clone)" or "Debris6(Clone)" or "Debris7(Clone)"));
    }

    [Fact]
    public void Saw_cuts_the_acorns_and_lets_the_rocks_pass()
    {
        using var g = Open("MechSaw");

        g.RunSeconds(14f);

        Assert.Empty(All(g, "Acorn(Clone)"));
        // Each cut makes two pieces, so 24 pieces stand for at least twelve acorns.
        Assert.True(Pieces(g) >= 2 * 12);
        Assert.Equal(3, All(g, "Rock(Clone)").Length);
    }

    [Fact]
    public void Bonus_rolling_acorns_collect_the_bonuses()
    {
        using var g = Open("MechBonus");

        g.RunSeconds(8f);

        // The tag search is static too, so it needs the current game set just as Named does.
        g.Runtime.MakeCurrent();
        Assert.True(GameObject.FindGameObjectsWithTag("Bonus").Length < 3);
    }

    [Fact]
    public void Wander_fireflies_keep_near_their_box_and_the_ball_grows()
    {
        using var g = Open("MechWander");

        g.RunSeconds(15f);

        Assert.All(All(g, "Firefly 3"), f => Assert.True(f.Transform.Position.X < 2f));
        // A precision of 1 compares to one decimal, so a radius of 0.48 passes and 0.6 does not.
        Assert.Equal(0.5f, Named(g, "Growing ball").GetComponent<SphereCollider>()!.Radius, 1);
    }
}
