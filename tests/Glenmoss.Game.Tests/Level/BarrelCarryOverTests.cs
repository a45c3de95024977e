/*
 * Each test runs a LevelWorld through scene or level starts and checks what the manager's Hand
 * carries across them. With barrel help on, a lost play leaves the barrels' Euler angles in
 * Hand.BarrelRotations, and the next start hands them back by position and empties the list. The
 * manager outlives a scene load, so a Hand fetched before the retry can still be checked after it.
 * PlayAndRetry holds the shared path: load, turn, lose, load again.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>Turning barrels keep their orientation from one play of a level to its retry.</summary>
public sealed class BarrelCarryOverTests
{
    /// <summary>
    /// The crate shares the barrels' tag but has no Rotable, and it stands between them on purpose
    /// for these tests: if it took up an entry, Barrel B would no longer receive the second one.
    /// </summary>
    private const string Barrels = """
        {"name": "Barrel A", "tag": "Tonneau", "rotation": [0, 0, 10], "components": [{"type": "Rotable"}]},
        {"name": "Crate", "tag": "Tonneau", "rotation": [0, 0, 5]},
        {"name": "Barrel B", "tag": "Tonneau", "rotation": [0, 0, 20], "components": [{"type": "Rotable"}]}
        """;

    /// <summary>
    /// Puts the Code object either before or after the manager and camera, so a retry can be
    /// checked under both creation orders; the barrels come last in both.
    /// </summary>
    private static string Level(bool barrelHelp, bool codeFirst) => codeFirst
        ? TestScenes.Scene(TestScenes.Code(barrelHelp), TestScenes.Manager, TestScenes.Camera, Barrels)
        : TestScenes.Scene(TestScenes.Manager, TestScenes.Camera, TestScenes.Code(barrelHelp), Barrels);

    private static float Z(LevelWorld w, string name) => w.Named(name)!.Transform.EulerAngles.Z;

    private static Vector3 Target(LevelWorld w, string name) => w.Named(name)!.GetComponent<Rotable>()!.TargetRotation;

    /// <summary>Plays once with the barrels turned to 45 and 90 degrees and loses, then loads the level again.</summary>
    private static Hand PlayAndRetry(LevelWorld w, bool barrelHelp, bool codeFirst, Action<Hand>? beforeRetry = null)
    {
        w.Runtime.Scenes.LoadFromText("World12", Level(barrelHelp, codeFirst));
        w.Frame();
        w.Named("Barrel A")!.Transform.EulerAngles = new Vector3(0, 0, 45);
        w.Named("Barrel B")!.Transform.EulerAngles = new Vector3(0, 0, 90);
        // With no acorn left that could still be counted the level is lost, and the second that
        // follows gives the loss time to play out before the list is used.
        w.Named("Code")!.GetComponent<SceneParam>()!.AcornPotentiallyCheckable = 0;
        w.Seconds(1f);

        var hand = ManagerObject.Get<Hand>()!;
        // Runs after the loss has filled the list and before the reload reads it, the one moment
        // when a test can change what the retry receives.
        beforeRetry?.Invoke(hand);
        w.Runtime.Scenes.LoadFromText("World12", Level(barrelHelp, codeFirst));
        w.Frame();
        return hand;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_retry_gives_the_turning_barrels_their_last_orientation_in_order(bool codeFirst)
    {
        using var w = new LevelWorld();

        var hand = PlayAndRetry(w, barrelHelp: true, codeFirst);

        Assert.Equal(45f, Z(w, "Barrel A"), 3);
        Assert.Equal(90f, Z(w, "Barrel B"), 3);
        Assert.Equal(5f, Z(w, "Crate"), 3);
        // The target has to match as well as the transform, because a Rotable eases toward
        // TargetRotation and would otherwise turn away from the restored angle.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 45), Target(w, "Barrel A")) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 90), Target(w, "Barrel B")) < 1e-3f);
        Assert.Empty(hand.BarrelRotations);
    }

    [Fact]
    public void The_record_is_kept_by_the_first_manager_and_the_new_scene_copy_goes()
    {
        using var w = new LevelWorld();
        w.Runtime.Scenes.LoadFromText("World12", Level(true, false));
        w.Frame();
        var first = ManagerObject.Find();
        first!.GetComponent<Hand>()!.BarrelRotations.Add(new Vector3(1, 2, 3));

        // This scene brings its own manager but no Code object and no barrels, so the entry added
        // above should come through untouched.
        w.Runtime.Scenes.LoadFromText("Other", TestScenes.Scene(TestScenes.Manager, TestScenes.Camera));
        w.Frame();

        var managers = w.Tagged("Manager");
        Assert.Same(first, Assert.Single(managers));
        Assert.Equal(new Vector3(1, 2, 3), Assert.Single(first.GetComponent<Hand>()!.BarrelRotations));
    }

    [Fact]
    public void Without_barrel_help_the_barrels_start_as_placed_and_the_record_is_cleared()
    {
        using var w = new LevelWorld();

        var hand = PlayAndRetry(w, barrelHelp: false, codeFirst: false);

        Assert.Equal(10f, Z(w, "Barrel A"), 3);
        Assert.Equal(20f, Z(w, "Barrel B"), 3);
        Assert.Empty(hand.BarrelRotations);
    }

    [Fact]
    public void Barrels_beyond_the_recorded_entries_keep_their_scene_orientation()
    {
        using var w = new LevelWorld();

        // Dropping index 1 leaves only the 45 degree entry: Barrel A takes it, and Barrel B falls
        // back to the 20 degrees written in the scene.
        PlayAndRetry(w, barrelHelp: true, codeFirst: false, hand => hand.BarrelRotations.RemoveAt(1));

        Assert.Equal(45f, Z(w, "Barrel A"), 3);
        Assert.Equal(20f, Z(w, "Barrel B"), 3);
    }

    [Fact]
    public void Extra_recorded_entries_are_ignored()
    {
        using var w = new LevelWorld();

        PlayAndRetry(w, barrelHelp: true, codeFirst: false, hand => hand.BarrelRotations.Add(new Vector3(0, 0, 77)));

        Assert.Equal(45f, Z(w, "Barrel A"), 3);
        Assert.Equal(90f, Z(w, "Barrel B"), 3);
    }

    [Fact]
    public void A_level_start_forgets_the_pointed_prop()
    {
        using var w = new LevelWorld();
        // The prop is set before the level is added, so the null checked below comes from the
        // level's first frame.
        w.AddManager().GetComponent<Hand>()!.PointedObject = w.Add("Prop");
        w.AddLevel();

        w.Frame();

        Assert.Null(ManagerObject.Get<Hand>()!.PointedObject);
    }

    [Fact]
    public void The_level_sets_its_gravity()
    {
        using var w = new LevelWorld();
        w.AddManager();
        w.AddLevel().Gravity = new Vector3(0, -5, 1);

        w.Frame();

        Assert.Equal(new Vector3(0, -5, 1), w.Runtime.Physics.Gravity);
    }
}
