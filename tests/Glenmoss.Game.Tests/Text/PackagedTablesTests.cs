/*
 * Guards the translation tables shipped in the content folder, comparing sources, packaged files
 * and the identifiers the game asks for. Most tests run once per ELanguage name, read the source
 * with LocSourceReader, and check it against the packaged table or the English source. The last
 * one loads the packaged tables through a headless game, as a player's copy would. After a source
 * is edited, "loc build" has to run before these tests pass.
 */
using g.txt;
using Glenmoss.Engine;
using Glenmoss.Tools.Loc;
using static g.txt.GTXTStorageLoc;

namespace Glenmoss.Game.Tests.Text;

/// <summary>
/// The shipped tables: the build does not run the table writer, so these tests prove that every
/// packaged table matches its source and that every table is complete.
/// </summary>
public class PackagedTablesTests
{
    // The content folder named by GLENMOSS_CONTENT, else the one beside Glenmoss.sln above the test program.
    internal static readonly string Content =
        (Environment.GetEnvironmentVariable("GLENMOSS_CONTENT") is { Length: > 0 } env && Directory.Exists(env) ? env : null)
        ?? LocCommand.FindContentFolder(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException("no Glenmoss.sln above " + AppContext.BaseDirectory);

    /// <summary>
    /// The cases come from the enum, so a new language fails here until it has both its source and
    /// its packaged table.
    /// </summary>
    public static TheoryData<string> Languages => new(Enum.GetNames<ELanguage>());

    private static LocSource Source(string name) => LocSourceReader.ReadFile(LocBuild.SourcePath(Content, name));

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_packaged_table_holds_exactly_the_rows_of_its_source(string name)
    {
        var path = LocBuild.PackagedPath(Content, name);
        Assert.True(File.Exists(path), $"{path} is missing: run `dotnet run --project tools/Glenmoss.Tools -- loc build`");
        // The decoded text is compared, not the bytes, because random masks make two packings of
        // the same text differ.
        var packaged = GTXTStorage.Decode(File.ReadAllBytes(path));
        Assert.True(Source(name).ToTableText() == packaged,
            $"{path} is out of date with content/loc/{name}.tsv: run `dotnet run --project tools/Glenmoss.Tools -- loc build`");
    }

    [Fact]
    public void There_is_one_source_and_one_packaged_table_per_language_and_nothing_else()
    {
        var sources = Directory.GetFiles(Path.Combine(Content, LocBuild.SourceFolder), "*.tsv")
            .Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        // No name pattern is given, so a leftover temporary file or any other stray file in this
        // folder fails the test.
        var packaged = Directory.GetFiles(Path.Combine(Content, LocBuild.PackagedFolder))
            .Select(p => Path.GetFileName(p)!).Order(StringComparer.Ordinal);
        // All three lists are sorted by ordinal so that they line up whatever the culture or the
        // file system's order.
        var names = Enum.GetNames<ELanguage>().Order(StringComparer.Ordinal).ToList();
        Assert.Equal(names, sources);
        Assert.Equal(names.Select(n => LocBuild.PackagedPrefix + n), packaged);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_table_has_the_identifiers_of_the_English_table_and_no_others(string name)
    {
        var english = Source("en").Rows.Select(r => r.Id).ToHashSet(StringComparer.Ordinal);
        var ids = Source(name).Rows.Select(r => r.Id).ToHashSet(StringComparer.Ordinal);
        // The two differences are checked apart, so a failure shows whether identifiers are
        // missing or left over.
        Assert.Empty(english.Except(ids).Order(StringComparer.Ordinal));
        Assert.Empty(ids.Except(english).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_text_has_a_single_brace_or_stray_whitespace(string name)
    {
        foreach (var row in Source(name).Rows)
        {
            // A single brace would make Get throw a FormatException when the text is shown.
            Assert.False(LocSourceReader.HasSingleBrace(row.Text), $"{name}: {row.Id} has a single brace");
            Assert.True(row.Text == row.Text.Trim(), $"{name}: {row.Id} starts or ends with whitespace");
            // Two line break pairs in a row would show as an empty line.
            Assert.DoesNotContain("\\n\\n", row.Text);
            Assert.False(row.Text.StartsWith("\\n", StringComparison.Ordinal) || row.Text.EndsWith("\\n", StringComparison.Ordinal),
                $"{name}: {row.Id} starts or ends with a line break");
        }
    }

    /// <summary>
    /// The names written out here are kept by hand: a label newly used by a menu has to be added,
    /// or its absence from the table goes unnoticed.
    /// </summary>
    public static TheoryData<string> IdsTheGameAsksFor()
    {
        // The texts the screens assign, the praise line of the victory screen, and the menu labels;
        // an identifier asked for in several places is one case.
        var asked = GUITextAssign.AllIdentifiers
            .Concat(["awesome", "great", "good", "not_bad"])
            .Concat(["play", "info", "quit", "quit_confirm", "yes", "no", "music", "sound", "back",
                     "next", "retry", "menu", "coming", "user_data", "user_data_confirm", "credits", "forest", "temple"]);
        var ids = new TheoryData<string>();
        foreach (var id in asked.Distinct(StringComparer.Ordinal)) ids.Add(id);
        return ids;
    }

    [Theory]
    [MemberData(nameof(IdsTheGameAsksFor))]
    public void The_English_table_has_every_identifier_the_game_asks_for(string id)
    {
        // Checking English is enough, because another test holds the other tables to the same
        // identifiers.
        Assert.Contains(id, Source("en").Rows.Select(r => r.Id));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_table_loads_through_the_game_without_duplicates(string name)
    {
        var language = Enum.Parse<ELanguage>(name);
        using var game = new HeadlessGame(contentRoot: Content, language: "en-US");
        // Set after the game has started, since a new runtime begins with its own language state.
        languageType = language;
        var store = new GTXTStorageLoc();
        TXTFactory.ResourcesLoad(GTXTManager.ResourcePath(language), store, new TXTFactory.TXTloc());
        // A duplicate identifier is logged during loading, so an empty log here rules it out.
        Assert.Empty(game.Runtime.Log.Lines);
        // Get also reduces doubled braces and CleanStr does not, so this comparison holds only
        // while the shipped texts contain none.
        foreach (var row in Source(name).Rows)
            Assert.Equal(CleanStr(row.Text), store.Get(row.Id));
        // The second look at the log covers the lookups, where a missing identifier would have
        // been reported.
        Assert.Empty(game.Runtime.Log.Lines);
    }
}
