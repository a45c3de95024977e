/*
 * Tests the player record that Sys keeps in the store, where hashes with secrets from the settings
 * guard the name, the gold and the last sent score. Sys.Load checks the hashes, fills BrGlobals
 * and returns true only when it had to reset a record that did not match. The save methods write
 * values with their hashes, and gold needs two steps: SaveCoin, then SaveSendScore. Sys and
 * BrGlobals are static and work on the current game, so the game built last is the one under test.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Text;

namespace Glenmoss.Game.Tests.Services;

public class PlayerRecordTests : IDisposable
{
    private readonly TempContent content = new();
    private readonly HeadlessGame game;

    /// <summary>
    /// The content field is initialised before this body runs, so the folder and its settings exist
    /// when the game is made. xUnit creates a new instance for each test, so each starts with an
    /// empty record.
    /// </summary>
    public PlayerRecordTests() => game = content.Game();

    public void Dispose()
    {
        // The game goes first, because it was built on the content folder.
        game.Dispose();
        content.Dispose();
    }

    private KeyValueStore Store => game.Runtime.Store;

    private static string Md5(string s) => MD5.MD5Sum(s);

    [Fact]
    public void The_first_start_is_not_reported_and_leaves_a_consistent_record()
    {
        Assert.False(Sys.Load());

        Assert.Equal(1, Store.GetInt("counter"));
        Assert.Equal("Player", Store.GetString("PlayerName"));
        Assert.Equal(0, Store.GetInt("Gold", -1));
        Assert.Equal(0, Store.GetInt("PlayerLastSendedScore", -1));
        Assert.Equal(1, Store.GetInt("NameChanged"));
        // The first load stores the flag as 1 but leaves 0 in memory; the second load below reads
        // the stored 1.
        Assert.Equal(0, BrGlobals.nameChanged);
        // The hashes are MD5 of the values followed by the secret of each hash.
        Assert.Equal(Md5("Player" + "name-secret-for-tests"), Store.GetString("PlayerNameHash"));
        Assert.Equal(Md5("0" + "gold-secret-for-tests"), Store.GetString("SystemHash2"));
        // This hash covers the gold followed by the last sent score, both 0 here, hence "00".
        Assert.Equal(Md5("00" + "score-secret-for-tests"), Store.GetString("SystemHash"));

        Assert.False(Sys.Load());
        Assert.Equal(2, Store.GetInt("counter"));
        Assert.Equal(1, BrGlobals.nameChanged);
    }

    public static TheoryData<string> Tamperings => new()
    {
        "gold raised",
        "name changed",
        "last sent score changed",
        "gold hash removed",
        "hash in capitals",
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void An_edited_record_is_reset_and_reported(string tampering)
    {
        Sys.Load();
        BrGlobals.playerName = "Robin";
        Sys.SaveName();
        Sys.SaveCoin(120);
        Sys.SaveSendScore();
        // A clean load first proves that the record is intact, so the report further down can only
        // come from the tampering.
        Assert.False(Sys.Load());
        Assert.Equal(120, BrGlobals.bestScore);
        Assert.Equal("Robin", BrGlobals.playerName);

        switch (tampering)
        {
            // Each case changes one entry and leaves the others alone, so a value no longer fits
            // its hash or a hash no longer fits its value.
            case "gold raised": Store.SetInt("Gold", 99999); break;
            case "name changed": Store.SetString("PlayerName", "Mallory"); break;
            case "last sent score changed": Store.SetInt("PlayerLastSendedScore", 7); break;
            case "gold hash removed": Store.DeleteKey("SystemHash2"); break;
            // The digits stay the same and only their case changes, so the comparison must be
            // exact.
            case "hash in capitals": Store.SetString("SystemHash", Store.GetString("SystemHash").ToUpperInvariant()); break;
        }

        Assert.True(Sys.Load());
        Assert.Equal(0, BrGlobals.bestScore);
        Assert.Equal(0, BrGlobals.lastSendedScore);
        Assert.Equal("Player", BrGlobals.playerName);
        Assert.Equal(0, Store.GetInt("Gold", -1));
        Assert.Equal("Player", Store.GetString("PlayerName"));
        // The reset must also write matching hashes, or each later start would be reported again.
        Assert.False(Sys.Load());
    }

    [Fact]
    public void SaveCoin_alone_leaves_the_score_hash_behind_so_the_next_load_resets()
    {
        Sys.Load();
        // Gold is now 250 with a fresh SystemHash2, but SystemHash still covers "00" from the
        // first load, so the two no longer agree.
        Sys.SaveCoin(250);
        Assert.Equal(Md5("250" + "gold-secret-for-tests"), Store.GetString("SystemHash2"));

        Assert.True(Sys.Load());
        Assert.Equal(0, BrGlobals.bestScore);
    }

    [Fact]
    public void SaveCoin_then_SaveSendScore_keeps_the_record_intact()
    {
        Sys.Load();
        Sys.SaveCoin(250);
        Sys.SaveSendScore();
        // SaveSendScore takes over the best score as the last sent one, so the hashed text is 250
        // twice, "250250".
        Assert.Equal(Md5("250250" + "score-secret-for-tests"), Store.GetString("SystemHash"));

        Assert.False(Sys.Load());
        Assert.Equal(250, BrGlobals.bestScore);
        Assert.Equal(250, BrGlobals.lastSendedScore);
    }

    [Fact]
    public void Negative_gold_is_hashed_with_its_minus_sign()
    {
        Sys.Load();
        Sys.SaveCoin(-5);
        Sys.SaveSendScore();
        // The number is hashed as written, sign included, so -5 and 5 give different hashes.
        Assert.Equal(Md5("-5" + "gold-secret-for-tests"), Store.GetString("SystemHash2"));
        Assert.False(Sys.Load());
        Assert.Equal(-5, BrGlobals.bestScore);
    }

    [Fact]
    public void SaveName_stores_the_name_with_its_hash_and_marks_it_changed()
    {
        // Letters outside ASCII must survive both the store and the hash, which works on the UTF-8
        // bytes.
        BrGlobals.playerName = "Écureuil 松鼠";
        Sys.SaveName();
        Assert.Equal("Écureuil 松鼠", Store.GetString("PlayerName"));
        Assert.Equal(Md5("Écureuil 松鼠" + "name-secret-for-tests"), Store.GetString("PlayerNameHash"));
        Assert.Equal(1, Store.GetInt("NameChanged"));
        Assert.Equal(1, BrGlobals.nameChanged);
    }

    [Fact]
    public void A_record_saved_with_other_secrets_does_not_pass()
    {
        Sys.Load();
        Sys.SaveCoin(40);
        Sys.SaveSendScore();
        // Only the gold secret differs, so that hash alone is enough to make the record fail.
        var other = new Dictionary<string, string>(TempContent.TestSettings) { ["goldHashSecret"] = "another-secret" };
        content.WriteSettings(other);
        // The second game shares the first one's store but reads the new settings, so it checks
        // the old hashes with the other secret.
        using var second = new HeadlessGame(contentRoot: content.Root, store: Store);
        Assert.True(Sys.Load());
    }

    [Fact]
    public void Without_the_secrets_the_record_operations_fail_clearly_and_name_no_value()
    {
        // Replaces the settings with a file that holds no secrets; the game must be built
        // afterwards to read it.
        content.WriteSettings(new Dictionary<string, string> { ["storeAppId"] = "1" });
        using var bare = new HeadlessGame(contentRoot: content.Root);
        var e = Assert.Throws<InvalidDataException>(() => Sys.Load());
        // The name secret is the one reported, by its variable, although the other two are missing
        // as well.
        Assert.Contains("GLENMOSS_NAME_HASH_SECRET", e.Message);
    }
}
