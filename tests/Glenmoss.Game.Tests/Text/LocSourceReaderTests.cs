/*
 * Checks the strict reader of the translation sources, which turns tab-separated text into rows or
 * throws LocSourceException with the file and line at fault. Parse takes text and the name to show
 * in messages; ReadFile adds the decoding of the file's bytes.
 */
using Glenmoss.Tools.Loc;

namespace Glenmoss.Game.Tests.Text;

public class LocSourceReaderTests
{
    /// <summary>
    /// The output has plain line feeds, a final one included and no byte order mark, so the
    /// packaged text does not depend on the editor used.
    /// </summary>
    [Theory]
    [InlineData("id\ttext\nplay\tPlay\nquit\tQuit\n")]
    [InlineData("id\ttext\r\nplay\tPlay\r\nquit\tQuit\r\n")]
    [InlineData("\uFEFFid\ttext\nplay\tPlay\nquit\tQuit")]
    public void Sources_with_either_line_end_or_a_byte_order_mark_give_the_same_table(string text)
    {
        var source = LocSourceReader.Parse("en", text, "en.tsv");
        Assert.Equal("id\ttext\nplay\tPlay\nquit\tQuit\n", source.ToTableText());
    }

    [Theory]
    [InlineData("", ":1:", "header")]
    [InlineData("id\ttext\nplay\n", ":2:", "found 1 field")]
    [InlineData("id\ttext\nplay\tPlay\tnote\n", ":2:", "found 3 field")]
    [InlineData("id\ttext\nplay\tPlay\n\nquit\tQuit\n", ":3:", "found 1 field")]
    [InlineData("id\ttext\nplay\tPlay\nplay\tAgain\n", ":3:", "already on line 2")]
    [InlineData("id\ttext\nhint\tUse {0}\n", ":2:", "single brace")]
    [InlineData("id\ttext\nhint\tOpen { only\n", ":2:", "single brace")]
    [InlineData("id\ttext\n\tNo id\n", ":2:", "empty")]
    [InlineData("id\ttext\n play\tPlay\n", ":2:", "spaces")]
    [InlineData("id\ttext\nplay\t \n", ":2:", "empty")]
    public void Sources_the_game_could_not_show_right_are_refused_with_file_and_line(string text, string line, string problem)
    {
        var e = Assert.Throws<LocSourceException>(() => LocSourceReader.Parse("en", text, "en.tsv"));
        Assert.Contains("en.tsv" + line, e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void Doubled_braces_and_line_break_pairs_are_accepted()
    {
        var source = LocSourceReader.Parse("en", "id\ttext\nx\t{{a}} b\\nc\n", "en.tsv");
        // The reader checks these pairs but keeps them as written; they are converted when the
        // game looks the text up.
        Assert.Equal("{{a}} b\\nc", Assert.Single(source.Rows).Text);
    }

    [Fact]
    public void A_file_that_is_not_utf8_is_refused()
    {
        var path = Path.Combine(Path.GetTempPath(), $"glenmoss-{Guid.NewGuid():N}.tsv");
        // 0xE9 opens a three-byte UTF-8 sequence, but a line feed follows, so strict decoding has
        // to fail.
        File.WriteAllBytes(path, new byte[] { (byte)'i', (byte)'d', 9, (byte)'t', 10, (byte)'x', 9, 0xE9, 10 });
        try
        {
            var e = Assert.Throws<LocSourceException>(() => LocSourceReader.ReadFile(path));
            Assert.Contains("UTF-8", e.Message);
        }
        finally { File.Delete(path); }
    }
}
