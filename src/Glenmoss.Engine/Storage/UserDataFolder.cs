namespace Glenmoss.Engine;

/// <summary>Where the game keeps its saved data: $XDG_DATA_HOME/glenmoss, else ~/.local/share/glenmoss.</summary>
internal static class UserDataFolder
{
    public const string AppFolderName = "glenmoss";

    public static string Resolve() =>
        Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(Func<string, string?> environment, string home)
    {
        // The XDG rules say a relative value is invalid and must be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
