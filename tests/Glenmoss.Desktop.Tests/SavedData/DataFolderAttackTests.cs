/*
 * Starts the real program on a virtual X server with XDG_DATA_HOME pointing at a temporary home,
 * after damaging or occupying something in it. Play runs three frames and returns the exit code
 * and error output, which the tests check together with the files left behind. SaveProgress puts a
 * known value in the store first, so that a test can tell whether progress survived.
 */
using System.Diagnostics;
using Glenmoss.Desktop.Platform;
using Glenmoss.Desktop.Tests.Support;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.SavedData;

/// <summary>
/// The whole program against a hostile data folder: it starts, plays three frames and exits with 0,
/// says what is wrong in one place, and never destroys the saved progress.
/// </summary>
public sealed class DataFolderAttackTests : IDisposable
{
    private readonly TempFolder _home = new();

    public void Dispose() => _home.Dispose();

    private string DataFolder => Path.Combine(_home.Path, "glenmoss");
    private string StorePath => Path.Combine(DataFolder, KeyValueStore.FileName);

    /// <summary>
    /// The folder is made before the store is opened in it. World1 = 9 is the value looked for
    /// after the run.
    /// </summary>
    private void SaveProgress()
    {
        Directory.CreateDirectory(DataFolder);
        var store = KeyValueStore.Open(StorePath);
        store.SetInt("World1", 9);
        store.Save();
    }

    private DesktopProcess.Result Play(string? dataHome = null)
    {
        // The display is disposed only once Run has returned, so the program has it for the whole
        // of its run.
        using var xvfb = XvfbServer.Start(640, 480);
        return DesktopProcess.Run(["--scene", "Showcase", "--frames", "3"],
            new Dictionary<string, string?> { ["DISPLAY"] = xvfb.Display, ["WAYLAND_DISPLAY"] = null, ["XDG_DATA_HOME"] = dataHome ?? _home.Path },
            timeoutSeconds: 60);
    }

    [XvfbFact]
    public void A_second_copy_plays_without_saving_and_leaves_the_owner_s_progress_alone()
    {
        SaveProgress();
        var before = File.ReadAllBytes(StorePath);
        // flock takes an exclusive lock on the game's lock file and keeps it while its command
        // sleeps, playing the part of a first running copy.
        using var owner = Process.Start(new ProcessStartInfo("flock", ["-x", Path.Combine(DataFolder, DataFolderLock.FileName), "-c", "echo held; sleep 60"])
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            // The command prints this only once the lock is held; starting the game earlier would
            // be a race for the lock.
            Assert.Equal("held", owner.StandardOutput.ReadLine());
            var r = Play();

            Assert.True(r.ExitCode == 0, r.Error);
            Assert.Contains("Another copy of the game is using the data folder", r.Error);
            // Comparing bytes also catches a rewrite that stores the same values. The missing log
            // shows that the second copy does not log into the owner's folder either.
            Assert.Equal(before, File.ReadAllBytes(StorePath));
            Assert.False(File.Exists(Path.Combine(DataFolder, "glenmoss.log")));
        }
        finally
        {
            owner.Kill();
            owner.WaitForExit();
        }
    }

    [XvfbFact]
    public void A_data_folder_that_cannot_be_made_is_played_without_saving_and_exits_cleanly()
    {
        // A folder cannot be created beneath a regular file, so this fails whatever rights the
        // user running the test has.
        var notAFolder = _home.File("home-is-a-file");
        File.WriteAllText(notAFolder, "");

        var r = Play(notAFolder);

        Assert.True(r.ExitCode == 0, r.Error);
        Assert.Contains("cannot be written", r.Error);
        // The message must come on exactly one line, not again for each thing that cannot be
        // written.
        Assert.Single(r.Error.Split('\n'), l => l.Contains("cannot be written", StringComparison.Ordinal));
    }

    [XvfbFact]
    public void A_full_disk_under_the_log_file_turns_the_file_log_off_and_the_game_runs()
    {
        SaveProgress();
        // /dev/full can be opened, but writes to it fail as on a full disk, so the error comes
        // from writing and not from opening.
        File.CreateSymbolicLink(Path.Combine(DataFolder, "glenmoss.log"), "/dev/full");

        var r = Play();

        Assert.True(r.ExitCode == 0, r.Error);
        Assert.Single(r.Error.Split('\n'), l => l.StartsWith("glenmoss: the log file", StringComparison.Ordinal));
        Assert.Equal(9, KeyValueStore.Open(StorePath).GetInt("World1"));
    }

    [XvfbFact]
    public void A_fifo_in_place_of_the_save_file_is_set_aside_and_saving_works()
    {
        Directory.CreateDirectory(DataFolder);
        // Opening a fifo for reading normally blocks until a writer appears, so a game that simply
        // opened its save file would hang here.
        using (var mkfifo = Process.Start("mkfifo", StorePath)) mkfifo.WaitForExit();

        var r = Play();

        Assert.True(r.ExitCode == 0, r.Error);
        Assert.Contains("it is not a regular file", r.Error);
        // The fifo must still exist under a new name, moved and not deleted.
        Assert.Single(Directory.GetFileSystemEntries(DataFolder, KeyValueStore.FileName + ".corrupt-*"));
        // The window's size was saved at the close, into a plain file this time.
        Assert.True(KeyValueStore.Open(StorePath).HasKey(Glenmoss.Desktop.Window.WindowSettings.WidthKey));
    }
}
