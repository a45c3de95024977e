using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Game-wide settings and the player record kept in memory for the run.</summary>
public static class BrGlobals
{
    public const string GameTitle = "Glenmoss";
    public const string version = "1.0";
    public const string LocalDataFolderName = "glenmoss.data";

    private sealed class Record
    {
        public string playerName = "Player";
        public int bestScore;
        public int lastSendedScore;
        public int nameChanged;
    }

    private static Record Player => Runtime.Current.Service(() => new Record());

    /// <summary>The store's app identifier (a setting).</summary>
    public static string taptapId => GameSettings.Current.Get(GameSettings.StoreAppId);

    /// <summary>Base address of the ad-configuration server (a setting), without a trailing slash.</summary>
    public static string AD_SERVER => GameSettings.Current.Get(GameSettings.AdConfigServer).TrimEnd('/');

    public static string playerName
    {
        get => Player.playerName;
        set => Player.playerName = value;
    }

    public static int bestScore
    {
        get => Player.bestScore;
        set => Player.bestScore = value;
    }

    public static int lastSendedScore
    {
        get => Player.lastSendedScore;
        set => Player.lastSendedScore = value;
    }

    public static int nameChanged
    {
        get => Player.nameChanged;
        set => Player.nameChanged = value;
    }

    /// <summary>The game's own data folder inside the engine's persistent data folder, created when missing.</summary>
    public static string GetLocalDataPath()
    {
        var path = Path.Combine(Runtime.Current.Application.PersistentDataPath, LocalDataFolderName);
        Directory.CreateDirectory(path);
        return path + Path.DirectorySeparatorChar;
    }
}
