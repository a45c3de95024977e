/*
 * Keeps the player record (name, gold and last sent score) in the runtime's key-value store, with
 * a salted MD5 digest beside it for each part. Load copies the store into BrGlobals and recomputes
 * the digests, and the Save methods write values and digests from that same shared state. The
 * score digest also covers the gold amount, so after SaveCoin changes it, SaveSendScore must run
 * before the next Load for the record to match.
 */
using System.Globalization;
using Glenmoss.Engine;

namespace Glenmoss.Game;

public static partial class Sys
{
    public const string PlayerNameKey = "PlayerName";
    public const string PlayerNameHashKey = "PlayerNameHash";
    /// <summary>
    /// Holds BrGlobals.bestScore, which serves as both the gold amount and the best score.
    /// </summary>
    public const string GoldKey = "Gold";
    public const string GoldHashKey = "SystemHash2";
    public const string LastSendedScoreKey = "PlayerLastSendedScore";
    public const string ScoreHashKey = "SystemHash";
    public const string NameChangedKey = "NameChanged";
    public const string CounterKey = "counter";
    public const string DefaultPlayerName = "Player";

    private static KeyValueStore Store => Runtime.Current.Store;

    /// <summary>
    /// Loads the player record and checks its three hashes. A record that does not match is reset
    /// and rewritten; the result is true when that happened on a start that was not the first.
    /// </summary>
    public static bool Load()
    {
        var store = Store;
        int counter = store.GetInt(CounterKey, 0);
        // Counted before the check, so a start that resets the record counts too; the local keeps
        // the old value for the result.
        store.SetInt(CounterKey, counter + 1);

        BrGlobals.bestScore = store.GetInt(GoldKey, 0);
        BrGlobals.lastSendedScore = store.GetInt(LastSendedScoreKey, 0);
        BrGlobals.nameChanged = store.GetInt(NameChangedKey, 0);
        BrGlobals.playerName = store.GetString(PlayerNameKey, DefaultPlayerName);

        string nameHash = store.GetString(PlayerNameHashKey, "");
        string goldHash = store.GetString(GoldHashKey, "");
        string scoreHash = store.GetString(ScoreHashKey, "");

        if (nameHash == NameHash(BrGlobals.playerName)
            && goldHash == GoldHash(BrGlobals.bestScore)
            && scoreHash == ScoreHash(BrGlobals.bestScore, BrGlobals.lastSendedScore))
            return false;

        // The globals must be cleared before SaveSendScore below, which copies bestScore into
        // lastSendedScore and hashes both.
        BrGlobals.playerName = DefaultPlayerName;
        BrGlobals.bestScore = 0;
        BrGlobals.lastSendedScore = 0;
        BrGlobals.nameChanged = 0;
        store.SetString(PlayerNameKey, DefaultPlayerName);
        store.SetString(PlayerNameHashKey, NameHash(DefaultPlayerName));
        // Written as SaveName writes it, so the next load reads the flag as set.
        store.SetInt(NameChangedKey, 1);
        SaveSendScore();
        SaveCoin(0);
        // Counter 0 means a first start, which reports false although the defaults were just
        // written.
        return counter != 0;
    }

    public static void SaveName()
    {
        var store = Store;
        store.SetString(PlayerNameKey, BrGlobals.playerName);
        store.SetString(PlayerNameHashKey, NameHash(BrGlobals.playerName));
        store.SetInt(NameChangedKey, 1);
        BrGlobals.nameChanged = 1;
    }

    public static void SaveSendScore()
    {
        var store = Store;
        BrGlobals.lastSendedScore = BrGlobals.bestScore;
        // The name goes out without its digest, so a changed name also needs SaveName.
        store.SetString(PlayerNameKey, BrGlobals.playerName);
        store.SetInt(LastSendedScoreKey, BrGlobals.lastSendedScore);
        store.SetString(ScoreHashKey, ScoreHash(BrGlobals.bestScore, BrGlobals.lastSendedScore));
    }

    public static void SaveCoin(int gold)
    {
        var store = Store;
        BrGlobals.bestScore = gold;
        store.SetInt(GoldKey, gold);
        store.SetString(GoldHashKey, GoldHash(gold));
    }

    private static string NameHash(string name) => MD5.MD5Sum(name + Secret(GameSettings.NameHashSecret));

    private static string GoldHash(int gold) => MD5.MD5Sum(Decimal(gold) + Secret(GameSettings.GoldHashSecret));

    /// <summary>
    /// With best and last sent both 120, the hashed text is "120120" followed by the secret.
    /// </summary>
    private static string ScoreHash(int best, int lastSent)
        => MD5.MD5Sum(Decimal(best) + Decimal(lastSent) + Secret(GameSettings.ScoreHashSecret));

    /// <summary>
    /// Throws InvalidDataException when the secret is set nowhere. Changing a secret makes existing
    /// records mismatch, and Load then resets them.
    /// </summary>
    private static string Secret(string name) => GameSettings.Current.Get(name);

    /// <summary>
    /// The invariant culture keeps the hashed text, and so the digest, the same under any system
    /// locale.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
