namespace Glenmoss.Desktop;

/// <summary>
/// Which scene the program opens: the one asked for, else the game's first scene, else (while the
/// game's scenes do not exist yet) the showcase.
/// </summary>
public static class StartScene
{
    public const string First = "FirstScene";
    public const string Showcase = "Showcase";

    /// <returns>The scene, or null with the reason when the one asked for does not exist.</returns>
    public static string? Choose(string? requested, Func<string, bool> exists, Action<string> log, out string? problem)
    {
        problem = null;
        if (requested != null)
        {
            if (exists(requested)) return requested;
            problem = $"There is no scene named '{requested}' (content/scenes/{requested}.json).";
            return null;
        }
        if (exists(First)) return First;
        if (exists(Showcase))
        {
            log($"The scene '{First}' does not exist yet; opening '{Showcase}' instead.");
            return Showcase;
        }
        problem = $"Neither '{First}' nor '{Showcase}' exists under content/scenes.";
        return null;
    }
}
