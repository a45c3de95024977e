using System.Globalization;

namespace Glenmoss.Engine;

/// <summary>
/// Keeps a store file that could not be read out of the way, at "&lt;name&gt;.corrupt-&lt;yyyyMMdd-HHmmss&gt;"
/// beside it (with "-2", "-3"... added if that name is taken), so nothing is ever overwritten and
/// the player or a developer can still look at it. Whatever stands at the path (a file, a folder, a
/// FIFO) is moved; a file that was partly read is copied instead, so it stays in place until saved over.
/// </summary>
internal static class UnreadableFileSetAside
{
    private const int MaxAttempts = 1000;

    /// <returns>The new path of the file.</returns>
    /// <exception cref="IOException">The file could not be moved.</exception>
    public static string Move(string path, DateTimeOffset now) => Place(path, now, (from, to) =>
    {
        // Without overwrite, so a name taken in the meantime is never clobbered.
        if (Directory.Exists(from) && !File.GetAttributes(from).HasFlag(FileAttributes.ReparsePoint))
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: false);
    });

    /// <returns>The path of the copy.</returns>
    /// <exception cref="IOException">The file could not be copied.</exception>
    public static string Copy(string path, DateTimeOffset now) =>
        Place(path, now, (from, to) => File.Copy(from, to, overwrite: false));

    private static string Place(string path, DateTimeOffset now, Action<string, string> place)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var baseName = path + ".corrupt-" + stamp;
        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            var target = attempt == 1 ? baseName : baseName + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(target) || Directory.Exists(target))
                continue;
            try
            {
                place(path, target);
                FolderSync.TryFlush(Path.GetDirectoryName(path)!);
                return target;
            }
            catch (IOException) when (File.Exists(target) && Path.Exists(path))
            {
                // Lost a race for this name; try the next one.
            }
        }
        throw new IOException($"no free name to set '{path}' aside");
    }
}
