using System.Globalization;

namespace Glenmoss.Engine;

/// <summary>The build edition's platform as the game sees it.</summary>
public enum RuntimePlatform { Android, IPhonePlayer, WebGLPlayer, LinuxPlayer }

/// <summary>Machine facts and actions: data folder, platform, language, browser, quitting.</summary>
public sealed class Application
{
    private readonly IHost _host;
    private readonly Log _log;

    internal Application(IHost host, Log log, string dataFolder, RuntimePlatform platform, string? language)
    {
        _host = host;
        _log = log;
        PersistentDataPath = dataFolder;
        Platform = platform;
        SystemLanguage = language ?? LanguageFromEnvironment();
    }

    /// <summary>$XDG_DATA_HOME/glenmoss, else ~/.local/share/glenmoss (tests pass a temporary folder).</summary>
    public string PersistentDataPath { get; }
    /// <summary>Folder of the packaged content.</summary>
    public string DataPath { get; internal set; } = "";
    public RuntimePlatform Platform { get; set; }
    /// <summary>The machine's language as a culture name ("en-US", "zh-Hant-TW", "ar"...), or the --lang override.</summary>
    public string SystemLanguage { get; set; }
    public bool QuitRequested { get; private set; }

    public bool OpenUrl(string url)
    {
        bool ok = _host.OpenUrl(url);
        if (!ok) _log.Warning($"Could not open address: {url}");
        return ok;
    }

    public void Quit()
    {
        QuitRequested = true;
        _host.Quit();
    }

    public static string DefaultDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "glenmoss");
    }

    /// <summary>LC_ALL, then LC_MESSAGES, then LANG ("zh_TW.UTF-8" becomes "zh-TW"); else the .NET culture.</summary>
    public static string LanguageFromEnvironment()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrWhiteSpace(v) || v is "C" or "POSIX" || v.StartsWith("C.", StringComparison.Ordinal)) continue;
            var core = v.Split('.', '@')[0].Replace('_', '-');
            if (core.Length > 0) return core;
        }
        var culture = CultureInfo.CurrentUICulture.Name;
        return string.IsNullOrEmpty(culture) ? "en" : culture;
    }
}
