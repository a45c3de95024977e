using Glenmoss.Tools.Loc;

namespace Glenmoss.Tools.Levels;

/// <summary>The levels a level command works on: one named level or --all, in the content folder given or found.</summary>
public sealed record LevelSelection(string Content, IReadOnlyList<string> Levels)
{
    /// <summary>The selection, or null after saying what is wrong (<paramref name="exitCode"/> then tells the command's exit code).</summary>
    public static LevelSelection? Resolve(string command, bool all, string? scene, string? content, TextWriter errors, out int exitCode)
    {
        exitCode = 0;
        content ??= LocCommand.FindContentFolder(Directory.GetCurrentDirectory());
        if (content == null || !Directory.Exists(content))
        {
            errors.WriteLine($"{command}: no content folder found above the current folder; pass --content FOLDER");
            exitCode = 2;
            return null;
        }
        var levels = all ? LevelChecker.AllLevels(content) : new[] { scene! };
        if (levels.Count == 0)
        {
            errors.WriteLine($"{command}: no levels in {Path.Combine(content, "scenes")}");
            exitCode = 1;
            return null;
        }
        return new LevelSelection(content, levels);
    }
}
