/*
 * Writes the icon to the given path, creating missing folders and replacing an existing file, and
 * returns 0, or 1 with a message on standard error when that fails.
 */
using Glenmoss.Desktop.Art;

namespace Glenmoss.Desktop.Cli;

/// <summary>--write-icon FILE: the program's icon as a PNG, for packages; no window is opened.</summary>
internal static class IconFile
{
    public static int Write(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            // The folder is null when the path is a root.
            if (folder != null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, AppIcon.Png());
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"glenmoss: the icon could not be written to '{path}': {e.Message}");
            return 1;
        }
    }
}
