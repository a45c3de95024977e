/*
 * Compares the engine's indexed lookups with answers computed by brute force. AssertOrder rebuilds
 * the expected list of active objects from the test's own records, checks the engine's two walks
 * against it, and passes the list to AssertSameAsWalk, which checks Find, the tag lookups and
 * Camera.Main. The main test applies one named change to a fixed set of objects and runs these
 * checks before the change, after it and one frame later. The records made and marked must be kept
 * in step with each object created or marked persistent.
 */
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Core;

/// <summary>
/// Lookups by name and tag come from an index kept by the object model, and the main camera is
/// remembered between frames. After every kind of change they must answer exactly what a walk over
/// the active objects in lookup order answers.
/// </summary>
public sealed class IndexedLookupTests
{
    /// <summary>
    /// Not all of these are in use at each step: Renamed, for one, exists only after the rename.
    /// Unused ones check that a lookup gives null or an empty array, just as the walk does.
    /// </summary>
    private static readonly string[] Names = ["A", "B", "C", "Cam", "Cam2", "Kid", "Renamed"];
    private static readonly string[] Tags = ["T", "U", "MainCamera", "Untagged"];

    /// <summary>The lookups as a plain walk over the active objects in lookup order.</summary>
    private static void AssertSameAsWalk(Runtime runtime, string step) => AssertSameAsWalk(runtime.Objects.Active().ToList(), step);

    private static void AssertSameAsWalk(List<GameObject> active, string step)
    {
        foreach (var name in Names)
            Assert.True(active.FirstOrDefault(o => o.Name == name) == GameObject.Find(name), $"{step}: Find(\"{name}\")");
        foreach (var tag in Tags)
        {
            Assert.True(active.FirstOrDefault(o => o.Tag == tag) == GameObject.FindWithTag(tag), $"{step}: FindWithTag(\"{tag}\")");
            Assert.True(active.Where(o => o.Tag == tag).SequenceEqual(GameObject.FindGameObjectsWithTag(tag)), $"{step}: FindGameObjectsWithTag(\"{tag}\")");
        }
        // The main camera is the first enabled Camera on an active object tagged MainCamera.
        // Tagged objects whose camera is disabled or gone are passed over, so the next one takes
        // its place.
        var camera = active.Where(o => o.Tag == "MainCamera").Select(o => o.GetComponent<Camera>()).FirstOrDefault(c => c is { Enabled: true });
        Assert.True(camera == Camera.Main, $"{step}: Camera.Main");
    }

    /// <summary>
    /// Lookup order worked out from scratch: the persistent trees in marking order, depth first, then
    /// every other object in creation order; active ones only. The walks the engine keeps must agree.
    /// </summary>
    private static void AssertOrder(Runtime runtime, List<GameObject> made, List<GameObject> marked, string step)
    {
        // The order of marked matters, since each root contributes its whole tree at its place in
        // that list. Children need no entry of their own: DepthFirst brings them in.
        var persistent = marked.Where(r => !r.IsDestroyed).SelectMany(r => r.Transform.DepthFirst()).Select(t => t.GameObject).Where(o => !o.IsDestroyed).ToList();
        // Objects already listed through a persistent tree are left out of the second part, which
        // is sorted by CreationIndex and so does not depend on the order of made.
        var expected = persistent.Concat(made.Where(o => !o.IsDestroyed && !persistent.Contains(o)).OrderBy(o => o.CreationIndex))
            .Where(o => o.ActiveInHierarchy).ToList();
        Assert.True(expected.SequenceEqual(runtime.Objects.Active()), $"{step}: Active()");
        var collected = new List<GameObject>();
        runtime.Objects.CollectActive(collected);
        Assert.True(expected.SequenceEqual(collected), $"{step}: CollectActive");
        AssertSameAsWalk(expected, step);
    }

    /// <summary>
    /// Each text selects the case of the same name in the switch of the test below, which has no
    /// default branch, so a new entry needs its own case there.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "retag", "rename", "deactivate", "reactivate", "deactivate parent", "reparent under inactive",
        "reparent into persistent tree", "mark persistent", "disable camera", "destroy camera component",
        "destroy now", "destroy at frame end", "create later twin", "tag set back",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_is_seen_by_lookups_and_the_main_camera(string change)
    {
        // The set-up has rivals for the lookups: a, b and kid share tag T, and there are two main
        // cameras, so removing the first must bring up the second. The keeper is created last, yet
        // comes first in lookup order because it is persistent.
        using var w = new TestWorld();
        var a = w.Object("A"); a.Tag = "T";
        var b = w.Object("B"); b.Tag = "T";
        var c = w.Object("C"); c.Tag = "U";
        var kid = w.Object("Kid", parent: b); kid.Tag = "T";
        var cam = w.Object("Cam"); cam.Tag = "MainCamera"; var camera = cam.AddComponent<Camera>();
        var cam2 = w.Object("Cam2"); cam2.Tag = "MainCamera"; cam2.AddComponent<Camera>();
        var keeper = w.Object("Keeper");
        GameObject.DontDestroyOnLoad(keeper);
        var made = new List<GameObject> { a, b, c, kid, cam, cam2, keeper };
        var marked = new List<GameObject> { keeper };
        w.Frame();
        AssertOrder(w.Runtime, made, marked, "before");
        _ = Camera.Main; // remembered from here on

        switch (change)
        {
            // c must enter the T group between b and kid, by creation order, and not at its end.
            case "retag": a.Tag = "U"; c.Tag = "T"; break;
            // c now shares the name A with the older a, which must still be the one found, and the
            // name B must find nothing.
            case "rename": b.Name = "Renamed"; c.Name = "A"; break;
            case "deactivate": a.SetActive(false); cam.SetActive(false); break;
            case "reactivate": a.SetActive(false); AssertOrder(w.Runtime, made, marked, "between"); a.SetActive(true); break;
            case "deactivate parent": b.SetActive(false); break;
            case "reparent under inactive": c.SetActive(false); cam.Transform.SetParent(c.Transform); break;
            // Lookup order becomes keeper, c, cam2, then the rest, so the main camera moves from
            // cam to cam2 although neither camera changed.
            case "reparent into persistent tree": c.Transform.SetParent(keeper.Transform); cam2.Transform.SetParent(keeper.Transform); break;
            // Marking a child makes its whole tree persistent, so the record gets the root b and
            // not kid.
            case "mark persistent": GameObject.DontDestroyOnLoad(cam2); GameObject.DontDestroyOnLoad(kid); marked.Add(cam2); marked.Add(b); break;
            case "disable camera": camera.Enabled = false; break;
            case "destroy camera component": GameObject.Destroy(camera); w.Frame(); break;
            case "destroy now": GameObject.DestroyImmediate(a); GameObject.DestroyImmediate(cam); break;
            // Until the frame ends, both objects must still be found. After it kid is gone as
            // well, being a child of b.
            case "destroy at frame end": GameObject.Destroy(b); GameObject.Destroy(cam); AssertOrder(w.Runtime, made, marked, "same frame"); w.Frame(); break;
            case "create later twin":
                // The twin repeats the name A and the MainCamera tag but is the newest object, so
                // a keeps the name lookup, and cam2, not the twin, takes over from the destroyed
                // cam.
                var twin = w.Object("A"); twin.Tag = "MainCamera"; twin.AddComponent<Camera>(); made.Add(twin);
                GameObject.DestroyImmediate(cam);
                break;
            // Leaving group T and coming back must put a in front of b and kid again, not behind
            // them.
            case "tag set back": a.Tag = "U"; a.Tag = "T"; break;
        }

        AssertOrder(w.Runtime, made, marked, change);
        // The checks run again after a frame because the main camera is remembered between frames,
        // and a stale one could show up only then.
        w.Frame();
        AssertOrder(w.Runtime, made, marked, change + ", next frame");
    }

    [Fact]
    public void Objects_of_a_loaded_scene_are_found_by_the_names_and_tags_of_the_file()
    {
        using var w = new TestWorld();
        w.Content.Scene("s", """
            { "objects": [ { "name": "Cam", "tag": "MainCamera", "components": [ { "type": "Camera" } ] },
                           { "name": "A", "tag": "T", "children": [ { "name": "Kid", "tag": "T" } ] } ] }
            """);
        w.Game.Load("s");
        AssertSameAsWalk(w.Runtime, "loaded");
        Assert.Equal(["A", "Kid"], GameObject.FindGameObjectsWithTag("T").Select(o => o.Name));
        Assert.NotNull(Camera.Main);

        // Loading the scene again replaces its objects. Two hits for tag T, not four, show that
        // those of the first load have left the index.
        w.Game.Load("s");
        AssertSameAsWalk(w.Runtime, "loaded again");
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("T").Length);
    }
}
