/*
 * Covers how the text manager picks a language from the machine's, loads that table and falls back
 * to English. Each test starts its own game before asking for the manager, calls Init, and then
 * reads the outcome through the static members of GTXTStorageLoc. Because that state is static,
 * tests look at it only while their own game is alive.
 */
using g.txt;
using Glenmoss.Tools.Loc;
using static g.txt.GTXTStorageLoc;

namespace Glenmoss.Game.Tests.Text;

public class TextManagerTests
{
    /// <summary>
    /// The two tables share identifiers but not texts, so one lookup tells which was loaded:
    /// "forest" gives "Forest" or "Wald".
    /// </summary>
    private static TempContent TwoTables() => new TempContent()
        .WithRows("en", ("play", "Play"), ("forest", "Forest"))
        .WithRows("de", ("play", "Spielen"), ("forest", "Wald"));

    [Theory]
    [InlineData(ELanguage.en, "loc/loc_en")]
    [InlineData(ELanguage.zh_tw, "loc/loc_zh_tw")]
    [InlineData(ELanguage.jp, "loc/loc_jp")]
    public void Table_resource_paths_end_in_the_language_name(ELanguage language, string path)
    {
        Assert.Equal(path, GTXTManager.ResourcePath(language));
        Assert.Equal(".xtxt", GTXTManager.TXT_EXTENSION);
    }

    [Fact]
    public void Init_chooses_the_machine_language_and_loads_its_table()
    {
        using var content = TwoTables();
        using var game = content.Game(language: "de-CH");
        var manager = GTXTManager.GetInstance();
        Assert.Same(manager, GTXTManager.GetInstance());
        // The dictionary is null until Init has run, and a later Init on the same manager changes
        // nothing.
        Assert.Null(manager.mDataDic);

        manager.Init();

        Assert.Equal(ELanguage.de, GetLanguage());
        Assert.Equal("Wald", Instance.Get("forest"));
        var entry = Assert.Single(manager.mDataDic!);
        Assert.Equal(typeof(GTXTStorageLoc), entry.Key);
        Assert.Same(Instance, entry.Value);
        // An empty log shows that German was loaded directly and no fallback took place.
        Assert.Empty(game.Runtime.Log.Lines);
    }

    [Fact]
    public void A_language_outside_the_nine_loads_the_English_table()
    {
        using var content = TwoTables();
        using var game = content.Game(language: "es-ES");
        GTXTManager.GetInstance().Init();
        Assert.Equal(ELanguage.en, GetLanguage());
        Assert.Equal("Play", Instance.Get("play"));
    }

    [Fact]
    public void A_second_Init_does_nothing()
    {
        using var content = TwoTables();
        using var game = content.Game(language: "de-DE");
        var manager = GTXTManager.GetInstance();
        manager.Init();
        var first = Instance;
        var dictionary = manager.mDataDic;
        manager.Init();
        // The same object is required, not equal content: loading again would build a new one even
        // from the same table.
        Assert.Same(first, Instance);
        Assert.Same(dictionary, manager.mDataDic);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("not gzip")]
    [InlineData("cut short")]
    [InlineData("row without text")]
    public void A_missing_or_broken_table_logs_one_line_and_English_is_shown(string fault)
    {
        using var content = new TempContent().WithRows("en", ("play", "Play"));
        // "missing" has no case because writing no French table is the fault itself.
        switch (fault)
        {
            case "not gzip": content.WriteResource("loc/loc_fr", "\u0001\u0002this is not a gzip stream"u8.ToArray()); break;
            case "cut short":
                // Only the last 6 bytes are dropped, so much of the table could still be unpacked.
                // It must be refused as a whole all the same: "play" has to give "Play", not
                // "Jouer".
                var whole = LocTableWriter.Pack("id\ttext\nplay\tJouer\n" + new string('x', 500) + "\tfill\n", 9, 9);
                content.WriteResource("loc/loc_fr", whole[..(whole.Length - 6)]);
                break;
            // The row "lonely" has no tab and so no text; this one row rejects the table along
            // with its good "play" row.
            case "row without text": content.WithTable("fr", "id\ttext\nplay\tJouer\nlonely\n"); break;
        }
        using var game = content.Game(language: "fr-FR");

        GTXTManager.GetInstance().Init();

        Assert.Equal("Play", Instance.Get("play"));
        Assert.Equal(ELanguage.en, GetLanguage());
        // Exactly one line is allowed. The reason in the brackets differs by fault, so only the
        // text around it is compared.
        var line = Assert.Single(game.Runtime.Log.Lines);
        Assert.StartsWith("Text table 'loc/loc_fr' could not be loaded (", line);
        Assert.EndsWith("); showing English texts instead.", line);
    }

    [Fact]
    public void Without_an_English_table_Init_fails_once_and_no_text_can_be_looked_up()
    {
        using var content = new TempContent();
        using var game = content.Game(language: "en-US");
        var manager = GTXTManager.GetInstance();
        // English is the last resort, so its absence reaches the caller as an exception instead of
        // a log line.
        Assert.Throws<FileNotFoundException>(manager.Init);
        // The dictionary is already set although the load threw, so the failed call counts as the
        // one Init; adding the table afterwards does not help.
        Assert.NotNull(manager.mDataDic);
        Assert.Null(InstanceOrNull);

        content.WithRows("en", ("play", "Play"));
        manager.Init(); // not tried again
        Assert.Null(InstanceOrNull);
    }
}
