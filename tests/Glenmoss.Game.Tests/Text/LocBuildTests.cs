/*
 * Runs the "loc build" command on a throwaway content folder and checks its exit code, its
 * messages and the packaged tables it leaves behind. A test writes sources with Source, calls
 * Build, then decodes the results with GTXTStorage, the reader the game uses. Exit code 0 means
 * built, 1 means a source was refused, and 2 means the arguments were wrong. Warnings go to the
 * error writer without changing the code.
 */
using g.txt;
using Glenmoss.Tools.Loc;

namespace Glenmoss.Game.Tests.Text;

public class LocBuildTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the random name gives every case its own
    /// folder.
    /// </summary>
    private readonly string content = Path.Combine(Path.GetTempPath(), "glenmoss-locbuild-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Only the source folder is made here; the build has to create the packaged folder itself.
    /// </summary>
    public LocBuildTests() => Directory.CreateDirectory(Path.Combine(content, "loc"));

    public void Dispose() => Directory.Delete(content, recursive: true);

    private void Source(string name, string text) => File.WriteAllText(Path.Combine(content, "loc", name + ".tsv"), text);

    private (int Code, string Output, string Errors) Build()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = LocCommand.Run(new[] { "build", "--content", content }, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void Build_writes_one_masked_table_per_source_that_the_game_reads_back()
    {
        // The hint holds a backslash and an n, not a real line break, and the pair must come
        // through packing unchanged.
        Source("en", "id\ttext\nplay\tPlay\nhint\tTwo\\nlines\n");
        Source("zh_tw", "id\ttext\nplay\t開始\n");

        var (code, output, errors) = Build();

        Assert.Equal(0, code);
        Assert.Contains("loc_en: 2 rows", output);
        // A missing row or a missing language is reported, yet the build still succeeds with code
        // 0.
        Assert.Contains("zh_tw lacks hint", errors);
        Assert.Contains("no source for", errors);
        Assert.Equal("id\ttext\nplay\tPlay\nhint\tTwo\\nlines\n",
            GTXTStorage.Decode(File.ReadAllBytes(LocBuild.PackagedPath(content, "en"))));
        Assert.Equal("id\ttext\nplay\t開始\n",
            GTXTStorage.Decode(File.ReadAllBytes(LocBuild.PackagedPath(content, "zh_tw"))));
        Assert.Empty(Directory.GetFiles(Path.Combine(content, "resources", "loc"), "*.tmp"));
    }

    [Fact]
    public void Mask_bytes_are_drawn_afresh_for_every_file()
    {
        const string text = "id\ttext\nplay\tPlay\n";
        // 40 packings of one text all with the same two mask bytes would mean the draw is not random.
        var masks = Enumerable.Range(0, 40).Select(_ => Convert.ToHexString(LocTableWriter.PackWithRandomMasks(text)[..2])).ToHashSet();
        Assert.True(masks.Count > 1);
    }

    [Fact]
    public void A_bad_source_stops_the_build_and_leaves_every_packaged_table_as_it_was()
    {
        Source("en", "id\ttext\nplay\tPlay\n");
        Assert.Equal(0, Build().Code);
        var before = File.ReadAllBytes(LocBuild.PackagedPath(content, "en"));

        Source("en", "id\ttext\nplay\tPlay again\n");
        Source("de", "id\ttext\nplay\tSpielen {\n");
        var (code, _, errors) = Build();

        Assert.Equal(1, code);
        Assert.Contains("de.tsv:2:", errors);
        Assert.Equal(before, File.ReadAllBytes(LocBuild.PackagedPath(content, "en")));
        Assert.False(File.Exists(LocBuild.PackagedPath(content, "de")));
    }

    [Fact]
    public void A_rebuild_rewrites_only_the_tables_whose_text_changed()
    {
        Source("en", "id\ttext\nplay\tPlay\n");
        Source("fr", "id\ttext\nplay\tJouer\n");
        Assert.Equal(0, Build().Code);
        var english = File.ReadAllBytes(LocBuild.PackagedPath(content, "en"));
        var french = File.ReadAllBytes(LocBuild.PackagedPath(content, "fr"));

        Source("fr", "id\ttext\nplay\tJouer !\n");
        var (code, output, _) = Build();

        Assert.Equal(0, code);
        Assert.Contains("loc_en: 1 rows, unchanged", output);
        // Fresh masks are drawn for each packing, so identical bytes show that the file was left
        // alone and not merely rebuilt with the same text.
        Assert.Equal(english, File.ReadAllBytes(LocBuild.PackagedPath(content, "en")));
        Assert.NotEqual(french, File.ReadAllBytes(LocBuild.PackagedPath(content, "fr")));
        Assert.Equal("id\ttext\nplay\tJouer !\n", GTXTStorage.Decode(File.ReadAllBytes(LocBuild.PackagedPath(content, "fr"))));
    }

    [Fact]
    public void A_source_for_no_language_of_the_game_is_refused()
    {
        // "ja" is the usual language code, but the game calls the language jp, and the message has
        // to mention both.
        Source("ja", "id\ttext\nplay\tプレイ\n");
        var (code, _, errors) = Build();
        Assert.Equal(1, code);
        Assert.Contains("ja", errors);
        Assert.Contains("jp", errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("make")]
    [InlineData("build --colour")]
    public void Wrong_arguments_print_the_usage(string commandLine)
    {
        var args = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var errors = new StringWriter();
        Assert.Equal(2, LocCommand.Run(args, TextWriter.Null, errors));
        Assert.Contains("usage: loc build", errors.ToString());
    }
}
