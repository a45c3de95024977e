/*
 * Plays wins against a store whose file cannot be written, or which was opened in a mode that does
 * not save, and watches three places: the store in memory, the file as reopened from disk, and the
 * SaveNotice on screen. BlockedSaving puts a folder in the way and Clear removes it, so one test
 * can go from failure to recovery. The SavedStore is declared before the LevelWorld in each test,
 * so the game is disposed first and the save folder last.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>
/// A level won while saving fails still reaches its victory screen: the failure is logged once,
/// the player sees the notice, the records stay in memory, and the next save writes them.
/// </summary>
public sealed class SaveFailureTests
{
    [Theory]
    [MemberData(nameof(BlockedSaving.Ways), MemberType = typeof(BlockedSaving))]
    public void A_victory_while_saving_fails_shows_the_victory_screen_and_the_notice_and_keeps_the_records(string how)
    {
        using var saved = new SavedStore();
        // This older progress reaches the disk before saving is blocked, giving the file a value
        // of 11 to compare with the new 12 held in memory.
        saved.Store.SetInt("World1", 11);
        saved.Store.Save();
        var blocked = new BlockedSaving(saved.FilePath, how);
        using var w = new LevelWorld(saved.Store);
        var notice = SaveNotice.Create(w.Runtime);

        var p = w.Win(1, 12, counted: 7, bonusesLeft: 1);

        Assert.True(p.VictoryScreenShown);
        Assert.Equal((12, 7, 2), (w.Store.GetInt("World1"), w.Store.GetInt("World112Acorn"), w.Store.GetInt("World112Bonus")));
        // The store counts two or more failed saves during the win, yet only a single log line
        // reports them: repeated failures must not fill the log.
        Assert.Single(w.Runtime.Log.Lines, l => l.StartsWith("Saving failed", StringComparison.Ordinal));
        Assert.True(w.Store.FailedSaves >= 2);
        Assert.Equal(SaveNotice.FailedId, notice.ShownId);
        Assert.All(notice.GetComponentsInChildren<GuiText>(), t => Assert.True(t.Enabled && t.Text.StartsWith("Progress could not be saved", StringComparison.Ordinal)));
        Assert.Equal(2, notice.GetComponentsInChildren<GuiText>().Length); // the line and its shadow outlive the level's clean-up
        // Checked for the blocked temporary file only, because the other way of blocking deletes
        // the save file itself and leaves no old progress to read.
        if (how == BlockedSaving.TemporaryFolder) Assert.Equal(11, saved.Reopen().GetInt("World1")); // the old progress is untouched

        blocked.Clear();
        // Nothing is set again after the block is lifted, so the values found on disk below come
        // from what the store kept in memory.
        Assert.True(w.Store.TrySave());

        var reopened = saved.Reopen();
        Assert.Equal((12, 7, 2), (reopened.GetInt("World1"), reopened.GetInt("World112Acorn"), reopened.GetInt("World112Bonus")));
        Assert.Contains(w.Runtime.Log.Lines, l => l.StartsWith("Saving works again", StringComparison.Ordinal));
    }

    [Fact]
    public void The_notice_hides_after_a_few_seconds_and_shows_again_at_the_next_failure()
    {
        using var saved = new SavedStore();
        var blocked = new BlockedSaving(saved.FilePath, BlockedSaving.TemporaryFolder);
        using var w = new LevelWorld(saved.Store);
        var notice = SaveNotice.Create(w.Runtime);
        w.Frame();
        Assert.Null(notice.ShownId);

        w.Store.SetInt("a", 1);
        w.Store.TrySave();
        w.Frame();
        Assert.Equal(SaveNotice.FailedId, notice.ShownId);
        Assert.All(notice.GetComponentsInChildren<GuiText>(), t => Assert.True(t.Enabled));

        // Half a second beyond the notice's own display time makes sure it has ended, whatever
        // FailureSeconds is set to.
        w.Game.RunSeconds(notice.FailureSeconds + 0.5f);
        Assert.Null(notice.ShownId);
        Assert.All(notice.GetComponentsInChildren<GuiText>(), t => Assert.False(t.Enabled));

        // The folder is still in the way, so this save fails too, and the notice must return
        // although an earlier failure has already been shown.
        w.Store.TrySave();
        w.Frame();
        Assert.Equal(SaveNotice.FailedId, notice.ShownId);
        blocked.Clear();
    }

    [Theory]
    [InlineData(SaveMode.AnotherCopyOwnsFolder, SaveNotice.AnotherCopyId)]
    [InlineData(SaveMode.FolderNotWritable, SaveNotice.NotWritableId)]
    public void A_session_that_does_not_save_says_so_once_at_the_start(SaveMode mode, string id)
    {
        using var saved = new SavedStore();
        saved.Store.SetInt("World1", 5);
        saved.Store.Save();
        // The second store reads the same file, so it starts from World1 = 5. After the win it
        // holds 7 in memory while the file still says 5, and FailedSaves stays 0 because a session
        // that does not save is not counted as failing.
        var store = KeyValueStore.Open(saved.FilePath, null, mode);
        using var w = new LevelWorld(store);
        var notice = SaveNotice.Create(w.Runtime);
        w.Frame();

        Assert.Equal(id, notice.ShownId);
        var p = w.Win(1, 7, counted: 3);
        Assert.True(p.VictoryScreenShown);
        Assert.Equal(0, store.FailedSaves);
        w.Game.RunSeconds(notice.SessionSeconds);
        Assert.Null(notice.ShownId);
        Assert.Equal(5, saved.Reopen().GetInt("World1"));
        Assert.Equal(7, store.GetInt("World1"));
    }
}
