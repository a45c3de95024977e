/*
 * Gives each storage test its own folder on disk, and offers a helper that waits for a started
 * process and returns its exit code.
 */
namespace Glenmoss.Engine.Tests.Storage;

/// <summary>A fresh temporary folder for one test's store file, removed afterwards.</summary>
public sealed class TempStoreFolder : IDisposable
{
    public TempStoreFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "glenmoss-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string StorePath => System.IO.Path.Combine(Path, KeyValueStore.FileName);

    /// <summary>
    /// Sorted by ordinal because the system promises no order; subfolders are listed too.
    /// </summary>
    public string[] FileNames() =>
        Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Only a leftover in the temp folder.
        }
    }
}

internal static class ProcessExit
{
    /// <summary>
    /// Extends a nullable Process because Process.Start may return null, which throws here. The
    /// exit code is read before the process is disposed.
    /// </summary>
    public static int WaitForExitAndCode(this System.Diagnostics.Process? process)
    {
        ArgumentNullException.ThrowIfNull(process);
        using (process)
        {
            process.WaitForExit();
            return process.ExitCode;
        }
    }
}
