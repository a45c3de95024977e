/*
 * Checks what survives when one scene replaces another. TwoScenes loads "first" and keeps "second"
 * ready; a test marks objects to survive, requests a load and runs a frame, at the end of which
 * the change happens. Object identity, component state, the order of recorded events and the
 * render settings then show what was kept and what was built anew.
 */
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Content;

/// <summary>A scene load at the end of the frame replaces every object but the ones marked to survive.</summary>
public sealed class ScenePersistenceTests
{
    private static TestWorld TwoScenes()
    {
        var w = new TestWorld();
        w.Content.Scene("first", """
            { "objects": [ { "name": "Manager", "components": [ { "type": "Probe", "Count": 1 } ],
                             "children": [ { "name": "Part" } ] },
                           { "name": "Floor" } ],
              "renderSettings": { "Fog": true } }
            """)
            .Scene("second", """{ "objects": [ { "name": "Door", "components": [ { "type": "Recorder" } ] } ] }""");
        w.Game.Load("first");
        return w;
    }

    [Fact]
    public void A_marked_object_survives_with_its_children_and_its_state()
    {
        using var w = TwoScenes();
        var manager = GameObject.Find("Manager")!;
        var floor = GameObject.Find("Floor")!;
        GameObject.DontDestroyOnLoad(manager);
        // The file says 1, so a 5 after the load proves the component was kept and not read again.
        manager.GetComponent<Probe>()!.Count = 5;

        // The request only queues the load: until the frame has run, IsLoading is true and the old
        // Floor can still be found.
        Assert.True(w.Runtime.Scenes.LoadScene("second"));
        Assert.True(w.Runtime.Scenes.IsLoading);
        Assert.Same(floor, GameObject.Find("Floor"));
        w.Frame();

        Assert.False(w.Runtime.Scenes.IsLoading);
        Assert.Equal(("second", 2), (w.Runtime.Scenes.ActiveScene, w.Runtime.Scenes.LoadCount));
        Assert.True(floor.IsDestroyed);
        Assert.Same(manager, GameObject.Find("Manager"));
        Assert.Equal(5, manager.GetComponent<Probe>()!.Count);
        // Part was never marked itself; it survives as a child of Manager.
        Assert.False(GameObject.Find("Part")!.IsDestroyed);
        Assert.NotNull(GameObject.Find("Door"));
    }

    [Fact]
    public void Loading_the_same_scene_again_builds_fresh_objects()
    {
        using var w = TwoScenes();
        var before = GameObject.Find("Floor")!;

        w.Runtime.Scenes.LoadScene("first");
        w.Frame();

        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, GameObject.Find("Floor"));
        // Manager is not marked here, so exactly one Probe must remain: the old one gone, the new
        // one built.
        Assert.Single(GameObject.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void A_surviving_object_is_not_woken_again_and_the_new_scene_is()
    {
        using var w = TwoScenes();
        var keeper = w.Add("Keeper");
        GameObject.DontDestroyOnLoad(keeper.GameObject);
        // Lets Keeper get through its own first events before the log is cleared, so any waking
        // recorded later would be a second one.
        w.Frame();
        w.Log.Clear();

        w.Runtime.Scenes.LoadScene("second");
        w.Frames(2);

        // The bar closes a frame. Door wakes at the end of the first, after Keeper's update, and
        // starts in the second before either object updates. Keeper shows updates only.
        Assert.Equal("Keeper.Update Door.Awake Door.OnEnable | Door.Start Keeper.Update Door.Update |", w.Log.Text);
    }

    [Fact]
    public void Each_scene_brings_its_own_render_settings()
    {
        using var w = TwoScenes();
        Assert.True(w.Runtime.RenderSettings.Fog);

        w.Runtime.Scenes.LoadScene("second");
        w.Frame();

        // The second scene has no render settings, so Fog must fall back to its default instead of
        // carrying over from the first.
        Assert.False(w.Runtime.RenderSettings.Fog);
    }
}
