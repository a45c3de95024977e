/*
 * Checks the ways out of a level: which scene follows, when the end is marked, and what becomes of
 * the barrel orientations. NextLevelName.After is tested alone as a table, while the other tests
 * press buttons or keys in a MenuWorld with stub scenes. InLevel adds the SceneParam that makes a
 * scene count as a level, and the tests without it show what the buttons do elsewhere. The state
 * to watch is w.Hand.BarrelRotations: retry fills it for the reload, while next and menu empty it.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>The level buttons of the victory screen and the level: next level, retry with the barrels, back to the menu.</summary>
public sealed class SceneFlowRulesTests : IDisposable
{
    /// <summary>
    /// Scene names join world and level with no separator: World110 is world 1, level 10, and
    /// World24 is world 2, level 4.
    /// </summary>
    private readonly FlowContent _content = new FlowContent()
        .WithStubs("WorldMenuAll", "End", "World110", "World24", "World116", "World216", "World316", "World13");

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Below level 16 the level number goes up by one within the same world, so (1, 9) gives
    /// World110. At 16, worlds 1 and 2 return to the menu, while 3 and 4 go to End with the flag
    /// set.
    /// </summary>
    [Theory]
    [InlineData(1, 9, "World110", false)]
    [InlineData(2, 3, "World24", false)]
    [InlineData(1, 15, "World116", false)]
    [InlineData(3, 15, "World316", false)]
    [InlineData(1, 16, "WorldMenuAll", false)]
    [InlineData(2, 16, "WorldMenuAll", false)]
    [InlineData(3, 16, "End", true)]
    [InlineData(4, 16, "End", true)]
    public void The_next_level_is_named_from_world_and_level_and_level_16_leads_to_the_menu_or_the_end(int world, int level, string scene, bool end)
        => Assert.Equal(new NextLevelName(scene, end), NextLevelName.After(world, level));

    /// <summary>
    /// The scene is World13 whatever the arguments are; the next scene follows from the SceneParam,
    /// so (2, 15) still leads to World216. The caller disposes the returned world.
    /// </summary>
    private (MenuWorld World, SceneParam Level) InLevel(int world, int level, KeyValueStore? store = null)
    {
        var w = new MenuWorld(_content.Root, store).Start("World13");
        var code = w.Add("Code", "Code");
        var p = code.AddComponent<SceneParam>();
        p.World = world;
        p.LevelNo = level;
        p.AcornPotentiallyCheckable = 5;
        w.Frame();
        return (w, p);
    }

    [Theory]
    [InlineData(2, 16, "WorldMenuAll", 0)]
    [InlineData(3, 16, "End", 1)]
    [InlineData(4, 16, "End", 1)]
    [InlineData(2, 15, "World216", 0)]
    public void The_next_button_loads_the_next_scene_and_marks_the_end_after_world_3(int world, int level, string scene, int end)
    {
        using var store = new TempStore();
        var (w, _) = InLevel(world, level, store.Store);
        using var _w = w;
        // One orientation is held beforehand, so the empty list at the end shows that the button
        // cleared it.
        w.Hand.BarrelRotations.Add(new Vector3(0f, 0f, 90f));
        var next = w.Button("GUITextureNext", new Vector3(0.5f, 0.5f, 5f));
        w.Frame();

        w.Tap(next);
        w.Frame();

        Assert.Equal(scene, w.Scene);
        // Read back from the saved store and not from the running world, so the mark must have
        // been written, not just set.
        Assert.Equal(end, store.Saved().GetInt(ProgressKeys.End));
        Assert.Empty(w.Hand.BarrelRotations);
    }

    [Fact]
    public void Retry_records_the_turning_barrels_target_orientations_in_order_and_reloads_the_level()
    {
        var (w, _) = InLevel(1, 3);
        using var _w = w;
        // A leftover from an earlier retry. It must be replaced, not added to, since only the
        // three new angles are expected.
        w.Hand.BarrelRotations.Add(new Vector3(1f, 2f, 3f));
        var barrels = new[] { 45f, 0f, 270f }.Select(a => (Angle: a, Turning: w.Add("Barrel " + a, "Tonneau").AddComponent<Rotable>())).ToList();
        // Has the same tag but no Rotable, so it must add no entry to the list.
        w.Add("Plain barrel", "Tonneau");
        var retry = w.Button("GUITextureRetry", new Vector3(0.5f, 0.5f, 5f));
        w.Frame();
        // The barrels have had no time to turn this far, so the recorded angles must be the
        // targets and not the present rotations.
        foreach (var (angle, turning) in barrels) turning.TargetRotation = new Vector3(0f, 0f, angle);
        // A retry ends in the scene it began in, so only the load count can show that the level
        // was loaded again.
        int loads = w.Runtime.Scenes.LoadCount;

        w.Tap(retry);

        Assert.Equal(new[] { 45f, 0f, 270f }, w.Hand.BarrelRotations.Select(r => r.Z));
        Assert.Equal(("World13", loads + 1), (w.Scene, w.Runtime.Scenes.LoadCount));
    }

    [Fact]
    public void Retry_in_a_level_without_barrels_keeps_what_the_hand_held()
    {
        var (w, _) = InLevel(1, 3);
        using var _w = w;
        w.Hand.BarrelRotations.Add(new Vector3(0f, 0f, 90f));
        var retry = w.Button("GUITextureRetry", new Vector3(0.5f, 0.5f, 5f));
        w.Frame();

        w.Tap(retry);

        // With no barrel to record, the list is left alone, neither emptied nor rebuilt.
        Assert.Equal(new[] { new Vector3(0f, 0f, 90f) }, w.Hand.BarrelRotations);
    }

    [Fact]
    public void The_menu_button_in_a_level_forgets_the_barrels_and_goes_to_the_world_menu()
    {
        var (w, _) = InLevel(1, 3);
        using var _w = w;
        w.Hand.BarrelRotations.Add(new Vector3(0f, 0f, 90f));
        var menu = w.Button("GUITextureMenu", new Vector3(0.5f, 0.5f, 5f));
        w.Frame();

        w.Tap(menu);

        Assert.Empty(w.Hand.BarrelRotations);
        Assert.Equal("WorldMenuAll", w.Scene);
    }

    [Fact]
    public void Outside_a_level_the_menu_button_only_forgets_the_barrels()
    {
        // No SceneParam is added here, so the button clears the list but the scene stays Start.
        using var w = new MenuWorld(_content.Root).Start();
        w.Hand.BarrelRotations.Add(new Vector3(0f, 0f, 90f));
        var menu = w.Button("GUITextureMenu", new Vector3(0.5f, 0.5f, 5f));
        w.Frame();

        w.Tap(menu);
        w.Frame();

        Assert.Empty(w.Hand.BarrelRotations);
        Assert.Equal("Start", w.Scene);
    }

    [Fact]
    public void The_next_button_without_a_level_controller_does_nothing_more()
    {
        // Without a SceneParam there is no world or level to work out a next scene from.
        using var w = new MenuWorld(_content.Root).Start();
        var next = w.Button("GUITextureNext", new Vector3(0.5f, 0.5f, 5f));
        w.Frame();

        w.Tap(next);
        w.Frame();

        Assert.Equal("Start", w.Scene);
    }

    [Theory]
    [InlineData(Key.R, "World13")]
    [InlineData(Key.Escape, "WorldMenuAll")]
    public void In_a_level_R_retries_and_Esc_goes_back_to_the_world_menu_without_a_button_on_screen(Key key, string scene)
    {
        var (w, _) = InLevel(1, 3);
        using var _w = w;
        int loads = w.Runtime.Scenes.LoadCount;

        // No button was placed, so the key has to do the work itself. For R the scene name stays
        // World13, and the extra load is the proof.
        w.Game.PressKey(key);

        Assert.Equal((scene, loads + 1), (w.Scene, w.Runtime.Scenes.LoadCount));
    }

    [Fact]
    public void R_presses_the_retry_button_when_the_screen_shows_one()
    {
        var (w, _) = InLevel(1, 3);
        using var _w = w;
        var retry = w.Button("GUITextureRetry", new Vector3(0.5f, 0.5f, 5f));
        // If R went round the button, the level would reload and the count would be 2. It stays at
        // the single load made by the start of the world.
        retry.Disable = true;
        w.Frame();

        w.Game.PressKey(Key.R);

        Assert.Equal(1, w.Runtime.Scenes.LoadCount); // the disabled button ignores the key too
    }
}
