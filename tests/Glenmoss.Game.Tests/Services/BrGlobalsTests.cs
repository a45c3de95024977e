/*
 * Checks the static BrGlobals against a game built on temporary content: fixed texts, settings,
 * the player record's defaults and the local data folder. The members are static but answer for
 * the current runtime, so a game must exist before they are read.
 */
using Glenmoss.Game.Tests.Text;

namespace Glenmoss.Game.Tests.Services;

public class BrGlobalsTests
{
    [Fact]
    public void Fixed_settings_and_record_defaults()
    {
        using var content = new TempContent();
        using var game = content.Game();
        Assert.Equal("Glenmoss", BrGlobals.GameTitle);
        Assert.Equal("1.0", BrGlobals.version);
        Assert.Equal("4242", BrGlobals.taptapId);
        Assert.Equal("https://ads.test.example", BrGlobals.AD_SERVER);
        Assert.Equal("Player", BrGlobals.playerName);
        Assert.Equal(0, BrGlobals.bestScore);
        Assert.Equal(0, BrGlobals.lastSendedScore);
        Assert.Equal(0, BrGlobals.nameChanged);
    }

    [Fact]
    public void The_record_in_memory_belongs_to_its_runtime()
    {
        using var content = new TempContent();
        // The first game is disposed as soon as the 77 is set. The second uses the same content
        // folder, so a value kept in a plain static or written to disk would show up there.
        using (var first = content.Game())
            BrGlobals.bestScore = 77;
        using var second = content.Game();
        Assert.Equal(0, BrGlobals.bestScore);
    }

    [Fact]
    public void The_local_data_folder_is_made_inside_the_persistent_data_folder()
    {
        using var content = new TempContent();
        using var game = content.Game();
        var path = BrGlobals.GetLocalDataPath();
        // The path ends in a separator, so callers can append a file name directly.
        Assert.Equal(Path.Combine(content.DataFolder, "glenmoss.data") + Path.DirectorySeparatorChar, path);
        Assert.True(Directory.Exists(path));
        // Asking again when the folder already exists must give the same path and not fail.
        Assert.Equal(path, BrGlobals.GetLocalDataPath());
    }
}
