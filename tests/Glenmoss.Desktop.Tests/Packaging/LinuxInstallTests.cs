/*
 * Runs the package's install script with sh from a temporary copy of the packaging folder, then
 * checks the menu entry and the icon it leaves behind. XDG_DATA_HOME points into the same
 * temporary folder, and the results are looked for there. The table pairs a folder name with the
 * Exec line that the entry must then contain.
 */
using System.Diagnostics;
using Glenmoss.Desktop.Tests.Support;

namespace Glenmoss.Desktop.Tests.Packaging;

/// <summary>The Linux package's installer writes a menu entry that starts the program where the package lies.</summary>
public class LinuxInstallTests
{
    private static string Packaging => Path.Combine(RepoPaths.Root, "packaging", "linux");

    /// <summary>
    /// {0} becomes the temporary folder's path. Once the C# escapes are undone, a dollar, quote or
    /// backquote carries two backslashes in the entry and a single backslash becomes four.
    /// </summary>
    public static TheoryData<string, string> Folders() => new()
    {
        { "Glenmoss", "Exec=\"{0}/Glenmoss/Glenmoss.Desktop\"" },
        // Spaces are quoted; a dollar, a quote, a backquote and a backslash are escaped as the entry format asks.
        { "My Games/$HOME \"x\" `y` a\\b", "Exec=\"{0}/My Games/\\\\$HOME \\\\\"x\\\\\" \\\\`y\\\\` a\\\\\\\\b/Glenmoss.Desktop\"" },
    };

    [Theory, MemberData(nameof(Folders))]
    public void The_menu_entry_points_at_the_program_in_the_package_folder(string folder, string execLine)
    {
        using var temp = new TempFolder();
        var package = Path.Combine(temp.Path, folder);
        Directory.CreateDirectory(package);
        foreach (var file in Directory.GetFiles(Packaging)) File.Copy(file, Path.Combine(package, Path.GetFileName(file)));

        var info = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(package, "install.sh"));
        info.Environment["XDG_DATA_HOME"] = temp.File("data");
        using var process = Process.Start(info)!;
        // Reading to the end before waiting keeps a long error text from filling the pipe and
        // blocking the script.
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, errors);

        var entry = File.ReadAllLines(Path.Combine(temp.File("data"), "applications", "glenmoss.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, execLine, temp.Path), entry);
        Assert.Contains("Icon=glenmoss", entry);
        Assert.Contains("Type=Application", entry);
        Assert.True(File.Exists(Path.Combine(temp.File("data"), "icons", "hicolor", "256x256", "apps", "glenmoss.png")));
    }
}
