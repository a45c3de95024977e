/*
 * Checks the review that warns about translations likely to look wrong: lines far wider than the
 * English ones, and texts left in English. Warnings compares tables built in memory with the
 * English table, and a last test runs it on the shipped sources, which must give no warning.
 */
using Glenmoss.Tools.Loc;

namespace Glenmoss.Game.Tests.Text;

public class LocReviewTests
{
    [Theory]
    [InlineData("Play", 4)]
    [InlineData("開始", 4)]            // each ideograph counts as two letters
    [InlineData("どんぐり！", 10)]     // kana and the full-width mark too
    [InlineData("도토리", 6)]          // Hangul syllables
    [InlineData("قيّم", 3)]            // the shadda is a mark and takes no room
    [InlineData("Note-le\u202f!", 9)]  // a narrow no-break space is one
    public void Width_counts_wide_characters_twice_and_marks_not_at_all(string line, int width)
        => Assert.Equal(width, LocReview.Width(line));

    /// <summary>
    /// Builds a source directly from rows, bypassing the reader and its checks.
    /// </summary>
    private static LocSource Table(string name, params (string Id, string Text)[] rows)
        => new(name, "id\ttext", rows.Select(r => new LocRow(r.Id, r.Text)).ToList());

    private static readonly LocSource English = Table("en",
        ("hint", "Tap the fan\\nto switch it on or off"),
        ("retry", "Retry"),
        ("bonus", "Bonus"),
        ("menu", "Menu"));

    [Fact]
    public void A_line_much_wider_than_its_English_line_is_named_but_a_break_that_keeps_it_narrow_is_not()
    {
        // The German hint is one line of width 56 against 22 for the widest English line, hence
        // 2.55. The Japanese one breaks into widths 18 and 16, so it stays below the English
        // width.
        var de = Table("de",
            ("hint", "Tippe auf den Ventilator, um ihn ein- oder auszuschalten"),
            ("retry", "Noch einmal versuchen"));   // a button word: shrunk to fit, never warned
        var jp = Table("jp", ("hint", "扇風機をタップして\\nオン・オフしよう"));

        var warnings = LocReview.Warnings([English, de, jp], new HashSet<(string, string)>()).ToList();

        Assert.Equal(["de hint: a line is 2.55x as wide as the English one"], warnings);
    }

    [Fact]
    public void A_row_left_as_the_English_text_is_named_unless_it_is_listed()
    {
        var fr = Table("fr", ("bonus", "Bonus"), ("menu", "Menu"), ("retry", "Retry"));
        // An entry exempts one identifier in one language, and "*" stands for all languages, so
        // only retry is left to report.
        var allowed = new HashSet<(string, string)> { ("fr", "bonus"), ("*", "menu") };

        var warnings = LocReview.Warnings([English, fr], allowed).ToList();

        Assert.Equal(["fr retry: same as the English text \"Retry\""], warnings);
    }

    [Fact]
    public void The_shipped_tables_give_no_warning()
    {
        // The search starts at the test program's folder, so the test needs to run from inside the
        // source tree.
        var content = LocCommand.FindContentFolder(AppContext.BaseDirectory)!;
        var sources = LocBuild.ReadSources(content);

        Assert.Empty(LocReview.Warnings(sources, LocReview.ReadSameAsEnglish(content)));
    }
}
