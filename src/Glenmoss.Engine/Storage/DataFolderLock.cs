using System.Runtime.InteropServices;

namespace Glenmoss.Engine;

/// <summary>
/// One running copy of the game owns a data folder: the one holding an OS lock on "glenmoss.lock"
/// in it, for as long as it runs (the lock goes with the process, even when it is killed). A second
/// copy on the same folder finds the lock taken and must not save, or it would write its older
/// progress over the owner's. The lock file itself stays; it holds nothing.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "glenmoss.lock";

    private const int Exclusive = 2;
    private const int DoNotWait = 4;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private FileStream? _file;

    private DataFolderLock(FileStream? file, SaveMode mode, string? problem)
    {
        _file = file;
        Mode = mode;
        Problem = problem;
    }

    /// <summary><see cref="SaveMode.Saving"/> when this copy owns the folder, else why it may not save.</summary>
    public SaveMode Mode { get; }

    /// <summary>One line on why the folder is not owned; null when it is.</summary>
    public string? Problem { get; }

    /// <summary>Makes the folder if need be and takes its lock; never throws for a file problem.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (!LockedByUs(file))
            {
                file.Dispose();
                return AnotherCopy(folder);
            }
            return new DataFolderLock(file, SaveMode.Saving, null);
        }
        catch (IOException e) when (e.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation or WindowsLockViolation)
        {
            return AnotherCopy(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, SaveMode.FolderNotWritable,
                $"The data folder '{folder}' cannot be written ({e.Message}); the game is played without saving.");
        }
    }

    private static DataFolderLock AnotherCopy(string folder) => new(null, SaveMode.AnotherCopyOwnsFolder,
        $"Another copy of the game is using the data folder '{folder}'; this one is played without saving.");

    // .NET takes the same lock when it opens a file unshared, unless that is switched off
    // (DOTNET_SYSTEM_IO_DISABLEFILELOCKING); asking again makes sure, and costs nothing.
    private static bool LockedByUs(FileStream file)
    {
        if (OperatingSystem.IsWindows())
            return true;
        try
        {
            if (Flock((int)file.SafeFileHandle.DangerousGetHandle(), Exclusive | DoNotWait) == 0)
                return true;
            // A file system without locks cannot tell us about another copy; only a lock held elsewhere counts.
            return Marshal.GetLastPInvokeError() is not (LinuxWouldBlock or MacWouldBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    /// <summary>Gives the folder up (at the very end of a session, after the last save).</summary>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);
}
