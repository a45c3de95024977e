/*
 * Checks that a failed scene load does no damage to the running scene. World starts in "first" and
 * also offers "broken", which has a member that Recorder lacks. A load requested through Scenes
 * reports trouble by its return value or the log, whereas a direct Game.Load throws; in each case
 * the old objects must live on.
 */
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Content;

/// <summary>A scene that is missing or broken leaves the current scene as it was.</summary>
public sealed class SceneLoadFailureTests
{
    private static TestWorld World()
    {
        var w = new TestWorld();
        w.Content.Scene("first", """{ "objects": [ { "name": "Floor", "components": [ { "type": "Recorder" } ] } ] }""")
            .Scene("broken", """{ "objects": [ { "name": "Door", "components": [ { "type": "Recorder", "Nope": 1 } ] } ] }""");
        w.Game.Load("first");
        return w;
    }

    [Fact]
    public void A_missing_scene_is_logged_and_ignored()
    {
        using var w = World();

        // An unknown name is refused at the request itself, so nothing is left pending for the end
        // of the frame. The load count stays at 1, from the load in World.
        Assert.False(w.Runtime.Scenes.LoadScene("nowhere"));
        w.Frame();

        Assert.False(w.Runtime.Scenes.IsLoading);
        Assert.Equal(("first", 1), (w.Runtime.Scenes.ActiveScene, w.Runtime.Scenes.LoadCount));
        Assert.NotNull(GameObject.Find("Floor"));
        Assert.Contains("Scene 'nowhere' does not exist; staying in 'first'.", w.Runtime.Log.Lines);
    }

    [Fact]
    public void A_broken_scene_requested_during_a_frame_is_logged_and_the_current_one_stays()
    {
        using var w = World();
        var floor = GameObject.Find("Floor")!;

        // The request is accepted because the scene exists. Its fault comes to light only when the
        // load is carried out, with no caller left to catch an exception, so it goes to the log.
        Assert.True(w.Runtime.Scenes.LoadScene("broken"));
        w.Frames(2);

        Assert.False(floor.IsDestroyed);
        Assert.Equal(("first", 1), (w.Runtime.Scenes.ActiveScene, w.Runtime.Scenes.LoadCount));
        // The fault lies in a component of Door, so this makes sure no half-built Door stays
        // behind.
        Assert.Null(GameObject.Find("Door"));
        Assert.Contains(w.Runtime.Log.Lines, l => l.StartsWith("Scene not loaded: content/scenes/broken.json: $.objects[0].components[0].Nope:", StringComparison.Ordinal));
        Assert.DoesNotContain("Floor.OnDestroy", w.Log.Events);
        // The log ends with an ordinary update of Floor, which shows that the old scene still runs
        // after the failure.
        Assert.EndsWith("Floor.Update |", w.Log.Text);
    }

    [Fact]
    public void A_broken_scene_loaded_at_once_throws_and_the_current_one_stays()
    {
        using var w = World();
        var floor = GameObject.Find("Floor")!;

        Assert.Throws<ContentException>(() => w.Game.Load("broken"));

        Assert.False(floor.IsDestroyed);
        Assert.Equal("first", w.Runtime.Scenes.ActiveScene);
    }
}
