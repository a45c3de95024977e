/*
 * Checks that a failing save neither holds up a menu button nor loses its value. The main test
 * blocks the store's file, taps a button prepared by Place, compares memory with the disk, then
 * lifts the block and saves again. Place and Expected both go by the button's name, so a new row
 * in Buttons needs its key and value in Expected, and a case in Place if a plain button is not
 * enough. The second test checks who gets a tap when the notice lies over a button.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>
/// The buttons that save go on with their scene change while saving fails: the value stays in
/// memory, the notice shows, and the next save writes it.
/// </summary>
public sealed class SaveFailureInMenusTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own content
    /// folder and Dispose removes it from use afterwards.
    /// </summary>
    private readonly FlowContent _content = new FlowContent().WithStubs("WorldMenu1", "World12", "World13", "End");

    public void Dispose() => _content.Dispose();

    public static TheoryData<string, string> Buttons => new()
    {
        // button, the scene it leads to ("" when it stays)
        { "GUIYes", "WorldMenu1" },
        { "GUIRateYes", "" },
        { "GUIDebug", "WorldMenu1" },
        { "GUIBallLevel", "World12" },
        { "GUITextureNext", "End" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_that_saves_goes_on_while_saving_fails_and_its_value_is_saved_later(string name, string scene)
    {
        using var saved = new SavedStore();
        // A known value goes to disk while saving still works. Finding the 4 there after the tap
        // shows that the failed save left the old file readable.
        saved.Store.SetInt(ProgressKeys.World(1), 4);
        saved.Store.Save();
        // Has to come after the good save above, which it would otherwise stop.
        var blocked = new BlockedSaving(saved.FilePath, BlockedSaving.TemporaryFolder);
        using var w = new MenuWorld(_content.Root, saved.Store).Start(name == "GUITextureNext" ? "World13" : "Start");
        var notice = SaveNotice.Create(w.Runtime);
        var button = Place(w, name);
        w.Frame();
        var before = w.Scene;

        w.Tap(button);
        w.Frame();

        Assert.Equal(scene == "" ? before : scene, w.Scene);
        Assert.Equal(SaveNotice.FailedId, notice.ShownId);
        // One tap must give one failure line; a retry on each frame would log more.
        Assert.Single(w.Runtime.Log.Lines, l => l.StartsWith("Saving failed", StringComparison.Ordinal));
        var (key, expected) = Expected(name);
        Assert.Equal(expected, w.Store.GetInt(key));
        Assert.Equal(4, saved.Reopen().GetInt(ProgressKeys.World(1)));

        // Nothing sets the value again from here on, so what the reopened store reads must have
        // been kept in memory since the tap.
        blocked.Clear();
        Assert.True(w.Store.TrySave());
        Assert.Equal(expected, saved.Reopen().GetInt(key));
    }

    [Fact]
    public void The_notice_never_takes_the_tap_of_a_button_under_it_and_a_tap_on_it_alone_hides_it()
    {
        using var saved = new SavedStore();
        // With this mode the notice is up after the first frame, without any save having to fail
        // first.
        var store = KeyValueStore.Open(saved.FilePath, null, SaveMode.FolderNotWritable);
        using var w = new MenuWorld(_content.Root, store).Start();
        var notice = SaveNotice.Create(w.Runtime);
        ConfirmPanel.Show(w.Panel("Rate", ConfirmPanel.ConfirmTag));
        var button = w.Button("GUIRateYes", new Vector3(0.5f, 0.975f, 0f), size: 0.05f);
        w.Frame();
        Assert.Equal(SaveNotice.NotWritableId, notice.ShownId);

        w.Tap(button);
        Assert.Equal(1, w.Store.GetInt(ProgressKeys.Rated));
        Assert.Equal(SaveNotice.NotWritableId, notice.ShownId);

        // With the button out of the way, the next tap has only the notice to land on.
        button.GameObject.SetActive(false);
        w.Tap(notice);
        Assert.Null(notice.ShownId);
    }

    /// <summary>
    /// Gives each button what it needs before it is pressed: an open confirm panel for the two yes
    /// buttons, a star for the level button, a level controller for the next button. GUIDebug
    /// matches no case and gets a plain button.
    /// </summary>
    private static GameObject Place(MenuWorld w, string name)
    {
        var at = new Vector3(0.5f, 0.5f, 1f);
        switch (name)
        {
            case "GUIYes":
                ConfirmPanel.Show(w.Panel(ConfirmPanel.MainPanelName, ConfirmPanel.ConfirmTag));
                break;
            case "GUIRateYes":
                ConfirmPanel.Show(w.Panel("Rate", ConfirmPanel.ConfirmTag));
                break;
            case "GUIBallLevel":
                // This single star is the total of 1 that Expected looks for under TotalStar.
                w.Tables.Stars[0][0][0] = 1;
                var level = w.Button(name, at);
                level.SceneName = "World12";
                return level.GameObject;
            case "GUITextureNext":
                var code = w.Add("Code", "Code").AddComponent<SceneParam>();
                // Level 16 of world 3 is followed by the End scene, and that is the step that
                // stores the End mark.
                code.World = 3;
                code.LevelNo = 16;
                code.AcornPotentiallyCheckable = 5;
                at = new Vector3(0.5f, 0.5f, 5f);
                break;
        }
        return w.Button(name, at).GameObject;
    }

    /// <summary>
    /// The key each button writes and its new value. GUIYes has to turn the stored 4 into 0, and
    /// the last arm serves GUITextureNext.
    /// </summary>
    private static (string Key, int Value) Expected(string name) => name switch
    {
        "GUIYes" => (ProgressKeys.World(1), 0),
        "GUIRateYes" => (ProgressKeys.Rated, 1),
        "GUIDebug" => (ProgressKeys.World(1), ProgressButtons.DebugBestLevel),
        "GUIBallLevel" => (ProgressKeys.TotalStar, 1),
        _ => (ProgressKeys.End, 1),
    };
}
