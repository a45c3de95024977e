using System.Runtime.InteropServices;

namespace Glenmoss.Engine;

/// <summary>
/// Flushes a folder's entry list to the disk (fsync on the directory), which .NET has no managed call
/// for. Without it a rename can be lost in a power cut even though the file's data was flushed.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Returns false where this is not possible (Windows) or failed; the caller carries on.</summary>
    public static bool TryFlush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return false;
        try
        {
            var descriptor = Open(folder, ReadOnly);
            if (descriptor < 0)
                return false;
            try
            {
                return Fsync(descriptor) == 0;
            }
            finally
            {
                _ = Close(descriptor);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
