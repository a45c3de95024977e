/*
 * Parses the arguments after "loc", settles on a content folder and hands over to LocBuild.Run,
 * whose exit code it returns. Bad usage or no folder found gives 2, which keeps it distinct from
 * the 1 of a failed build.
 */
namespace Glenmoss.Tools.Loc;

/// <summary>The "loc" command line: loc build [--content FOLDER].</summary>
public static class LocCommand
{
    public const string Usage = "loc build [--content FOLDER]   rebuild content/resources/loc/loc_* from content/loc/*.tsv";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length == 0 || args[0] != "build")
        {
            errors.WriteLine("usage: " + Usage);
            return 2;
        }
        string? content = null;
        for (int i = 1; i < args.Length; i++)
        {
            // Taking the value advances i past it. A trailing "--content" with no value falls
            // through to the unknown-argument error, and when the option is repeated the last one
            // wins.
            if (args[i] == "--content" && i + 1 < args.Length) content = args[++i];
            else
            {
                errors.WriteLine($"loc build: unknown argument '{args[i]}'");
                errors.WriteLine("usage: " + Usage);
                return 2;
            }
        }
        content ??= FindContentFolder(Directory.GetCurrentDirectory());
        if (content == null)
        {
            errors.WriteLine("loc build: no content folder found above the current folder; pass --content FOLDER");
            return 2;
        }
        return LocBuild.Run(content, output, errors);
    }

    /// <summary>The content folder beside Glenmoss.sln, searching upward from <paramref name="start"/>.</summary>
    public static string? FindContentFolder(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            // The solution file alone marks the root; whether "content" exists is not checked
            // here.
            if (File.Exists(Path.Combine(dir.FullName, "Glenmoss.sln")))
                return Path.Combine(dir.FullName, "content");
        }
        return null;
    }
}
