using System.Globalization;

namespace Glenmoss.Engine;

/// <summary>
/// Moves a store file that could not be read out of the way, to "&lt;name&gt;.corrupt-&lt;yyyyMMdd-HHmmss&gt;"
/// beside it (with "-2", "-3"... added if that name is taken), so nothing is ever overwritten and
/// the player or a developer can still look at it.
/// </summary>
internal static class UnreadableFileSetAside
{
    private const int MaxAttempts = 1000;

    /// <returns>The new path of the file.</returns>
    /// <exception cref="IOException">The file could not be moved.</exception>
    public static string Move(string path, DateTimeOffset now)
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
                // Without overwrite, so a name taken in the meantime is never clobbered.
                File.Move(path, target, overwrite: false);
                FolderSync.TryFlush(Path.GetDirectoryName(path)!);
                return target;
            }
            catch (IOException) when (File.Exists(target) && File.Exists(path))
            {
                // Lost a race for this name; try the next one.
            }
        }
        throw new IOException($"no free name to move '{path}' aside");
    }
}
