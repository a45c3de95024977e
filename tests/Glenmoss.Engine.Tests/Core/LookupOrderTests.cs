using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Core;

/// <summary>
/// Lookups see active objects only, in a fixed order: objects that survive scene loads (in the order
/// they were marked), then the scene's objects in file order (depth first), then objects created
/// at run time in creation order.
/// </summary>
public sealed class LookupOrderTests
{
    private const string FirstScene = """
        { "objects": [ { "name": "Manager", "tag": "T" }, { "name": "Keeper", "tag": "T" } ] }
        """;

    // Its first object creates one at run time while the scene wakes; it must still come after the file's.
    private const string SecondScene = """
        { "objects": [
            { "name": "Manager", "tag": "T", "components": [ { "type": "MakesObjectWhenAwake", "NewName": "Made", "NewTag": "T" } ],
              "children": [ { "name": "Child", "tag": "T" } ] },
            { "name": "Last", "tag": "T" },
            { "name": "Hidden", "tag": "T", "active": false }
        ] }
        """;

    private static string[] Names(IEnumerable<GameObject> objects) => objects.Select(o => o.Name).ToArray();

    [Fact]
    public void Persistent_objects_come_first_then_file_order_then_creation_order()
    {
        using var w = new TestWorld();
        w.Content.Scene("first", FirstScene).Scene("second", SecondScene);
        w.Game.Load("first");
        // Marked in the opposite order to the file: marking order counts.
        GameObject.DontDestroyOnLoad(GameObject.Find("Keeper")!);
        GameObject.DontDestroyOnLoad(GameObject.Find("Manager")!);
        w.Game.Load("second");
        var late = w.Object("Late");
        late.Tag = "T";

        Assert.Equal(["Keeper", "Manager", "Manager", "Child", "Last", "Made", "Late"],
            Names(GameObject.FindGameObjectsWithTag("T")));
        Assert.Same(GameObject.FindGameObjectsWithTag("T")[1], GameObject.Find("Manager"));
        Assert.Equal("Keeper", GameObject.FindWithTag("T")!.Name);
    }

    [Fact]
    public void Objects_created_while_a_scene_wakes_can_find_every_object_of_the_file()
    {
        using var w = new TestWorld();
        w.Content.Scene("second", SecondScene);

        w.Game.Load("second");

        Assert.True(GameObject.FindObjectOfType<MakesObjectWhenAwake>()!.SawLastObject);
    }

    [Fact]
    public void Inactive_objects_and_children_of_inactive_parents_are_not_found()
    {
        using var w = new TestWorld();
        var parent = w.Object("Parent", active: false);
        w.Object("Child", parent);
        w.Object("Off", active: false);

        Assert.Null(GameObject.Find("Parent"));
        Assert.Null(GameObject.Find("Child"));
        Assert.Null(GameObject.Find("Off"));
        parent.SetActive(true);
        Assert.NotNull(GameObject.Find("Child"));
    }

    [Fact]
    public void Components_are_found_in_lookup_order_and_disabled_ones_are_skipped()
    {
        using var w = new TestWorld();
        var a = w.Add("A");
        var b = w.Add("B");
        var c = w.Add("C");
        GameObject.DontDestroyOnLoad(c.GameObject);
        b.Enabled = false;

        Assert.Equal([c, a], GameObject.FindObjectsOfType<Recorder>());
        Assert.Same(c, GameObject.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void An_object_destroyed_this_frame_is_found_until_the_frame_ends()
    {
        using var w = new TestWorld();
        var finder = w.Add("Finder");
        var target = w.Object("Target");
        bool foundAfterDestroy = false;
        finder.On("Update", _ =>
        {
            GameObject.Destroy(target);
            foundAfterDestroy = GameObject.Find("Target") == target;
        });

        w.Frame();

        Assert.True(foundAfterDestroy);
        Assert.Null(GameObject.Find("Target"));
    }
}
