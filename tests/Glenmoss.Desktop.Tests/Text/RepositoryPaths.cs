/*
 * Finds the repository root by walking up from the folder of the test binaries until a directory
 * holds Glenmoss.sln, and builds the content and tool paths from it. The walk runs once, when the
 * static Root is initialised.
 */
namespace Glenmoss.Desktop.Tests.Text;

/// <summary>Folders of the repository the tests run from.</summary>
internal static class RepositoryPaths
{
    public static string Root { get; } = FindRoot();

    public static string FontsFolder => Path.Combine(Root, "content", "fonts");

    public static string LocFolder => Path.Combine(Root, "content", "loc");

    public static string ExtraCharsFile => Path.Combine(Root, "tools", "fonts", "extra-chars.txt");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Glenmoss.sln")))
            {
                return dir.FullName;
            }
        }

        // Thrown inside a static initialiser, this reaches callers as the inner exception of a
        // TypeInitializationException.
        throw new DirectoryNotFoundException($"No Glenmoss.sln above {AppContext.BaseDirectory}");
    }
}
