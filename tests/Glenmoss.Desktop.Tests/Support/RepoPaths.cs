using System.Reflection;

namespace Glenmoss.Desktop.Tests.Support;

/// <summary>Where the repository, its content and the built desktop program are.</summary>
internal static class RepoPaths
{
    public static string Root { get; } = FindRoot();
    public static string Content => Path.Combine(Root, "content");
    public static string Fonts => Path.Combine(Content, "fonts");

    /// <summary>The desktop program built in the same configuration as these tests.</summary>
    public static string DesktopDll
    {
        get
        {
            var config = typeof(RepoPaths).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
            return Path.Combine(Root, "src", "Glenmoss.Desktop", "bin", config, "net10.0", "linux-x64", "Glenmoss.Desktop.dll");
        }
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Glenmoss.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository root (Glenmoss.sln) was not found above the tests.");
    }
}
