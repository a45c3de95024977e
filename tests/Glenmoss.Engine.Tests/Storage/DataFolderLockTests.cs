/*
 * Takes real locks on a temporary folder and checks the SaveMode that comes back, then what a
 * store opened in that mode does. DataFolderLock.Take reports its outcome through Mode and
 * Problem, and disposing the owner frees the folder for the next Take. The tests hand Mode on to
 * KeyValueStore.Open, which is how a store learns whether it may write. They rely on the flock
 * command and on /proc, so they need Linux.
 */
using System.Diagnostics;

namespace Glenmoss.Engine.Tests.Storage;

/// <summary>
/// One copy of the game owns a data folder through an OS lock; a second copy on the folder finds
/// it taken and never saves over the owner's progress. A folder that cannot be made or written
/// (under /proc, or a file where the folder should be: both fail for root) is played without saving.
/// </summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempStoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_first_copy_owns_the_folder_a_second_does_not_and_the_owner_leaving_frees_it()
    {
        // Not a using declaration, because the lock has to be released halfway through for the
        // third Take to succeed.
        var first = DataFolderLock.Take(_folder.Path);
        // Both calls run in one process, so the lock must exclude a second handle here as well as
        // another process.
        using var second = DataFolderLock.Take(_folder.Path);

        Assert.Equal((SaveMode.Saving, null), (first.Mode, first.Problem));
        Assert.Equal(SaveMode.AnotherCopyOwnsFolder, second.Mode);
        Assert.Contains("Another copy", second.Problem);

        first.Dispose();
        using var third = DataFolderLock.Take(_folder.Path);
        Assert.Equal(SaveMode.Saving, third.Mode);
    }

    [Fact]
    public void A_lock_held_by_another_process_is_seen()
    {
        var lockFile = Path.Combine(_folder.Path, DataFolderLock.FileName);
        // flock takes an exclusive lock on the file and only then runs the command, so the word
        // "held" proves the lock is in place. The sleep keeps it held while the test looks.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["-x", lockFile, "-c", "echo held; sleep 20"])
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            // Waiting for this line avoids a race in which Take runs first and gets the lock
            // itself.
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            using var ours = DataFolderLock.Take(_folder.Path);
            Assert.Equal(SaveMode.AnotherCopyOwnsFolder, ours.Mode);
        }
        finally
        {
            // In a finally block so that a failed assertion does not leave the process running
            // when Dispose removes the folder.
            holder.Kill();
            holder.WaitForExit();
        }
    }

    [Fact]
    public void The_second_copy_never_writes_over_the_owner_s_progress()
    {
        using var owner = DataFolderLock.Take(_folder.Path);
        var ownerStore = KeyValueStore.Open(_folder.StorePath, null, owner.Mode);
        ownerStore.SetInt("World1", 5);
        ownerStore.Save();

        using var second = DataFolderLock.Take(_folder.Path);
        var secondStore = KeyValueStore.Open(_folder.StorePath, null, second.Mode);
        Assert.Equal(5, secondStore.GetInt("World1")); // the player still sees the progress

        // The second store loaded 5 before this, so a save from it would put the owner's 8 back to
        // an older state.
        ownerStore.SetInt("World1", 8);
        ownerStore.Save();
        secondStore.SetInt("World1", 6);
        secondStore.SetInt("Vol", 1);
        Assert.False(secondStore.TrySave());

        // A fresh store reads the file itself: 8 and no "Vol" show that none of the second copy's
        // values reached it.
        var onDisk = KeyValueStore.Open(_folder.StorePath);
        Assert.Equal((8, false), (onDisk.GetInt("World1"), onDisk.HasKey("Vol")));
    }

    public static TheoryData<string> Unwritable => new() { "under /proc", "a file where the folder should be" };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_folder_that_cannot_be_written_is_played_without_saving(string how)
    {
        string folder;
        if (how == "under /proc")
            folder = Path.Combine("/proc", "glenmoss-" + Guid.NewGuid().ToString("N"), "data");
        else
        {
            folder = Path.Combine(_folder.Path, "data");
            File.WriteAllText(folder, "");
        }

        using var taken = DataFolderLock.Take(folder);
        var store = KeyValueStore.Open(Path.Combine(folder, KeyValueStore.FileName), null, taken.Mode);
        store.SetInt("World1", 2);

        Assert.Equal(SaveMode.FolderNotWritable, taken.Mode);
        Assert.Contains(folder, taken.Problem);
        Assert.False(store.TrySave());
        // The refused save does not discard the value, so play goes on from memory.
        Assert.Equal(2, store.GetInt("World1"));
    }
}
