using System.Text;
using Glenmoss.Desktop.Text;

namespace Glenmoss.Desktop.Tests.Text;

public class BidiTests
{
    /// <summary>The line as it reads on screen from left to right (right-to-left runs reversed).</summary>
    private static string Visual(string line, BidiDirection direction = BidiDirection.Auto)
    {
        var visual = new StringBuilder();
        foreach (var run in Bidi.VisualRuns(line, direction))
        {
            var part = line.Substring(run.Start, run.Length);
            visual.Append(run.IsRightToLeft ? new string(part.Reverse().ToArray()) : part);
        }

        return visual.ToString();
    }

    [Theory]
    // Digits inside Arabic keep their logical order; the Arabic reads right to left around them.
    [InlineData("النتيجة: 1250", "1250 :ةجيتنلا")]
    [InlineData("المستوى 12 من 16", "16 نم 12 ىوتسملا")]
    [InlineData("النقاط ١٢٥٠", "١٢٥٠ طاقنلا")]
    // A separator between digits stays inside the number, before and after the Arabic word.
    [InlineData("1,250 نقطة", "ةطقن 1,250")]
    [InlineData("نقطة 1,250", "1,250 ةطقن")]
    // A terminator next to European digits belongs to the number; after an Arabic letter the
    // digits count as Arabic ones and the sign goes to their left, as in Arabic typesetting.
    [InlineData("50% خصم", "مصخ 50%")]
    [InlineData("خصم 50%", "%50 مصخ")]
    // An Arabic word inside a Latin line is reversed in place; the spaces stay put.
    [InlineData("Play العب now", "Play بعلا now")]
    [InlineData("Go العب ", "Go بعلا ")]
    [InlineData("Level 12, world 3!", "Level 12, world 3!")]
    public void ReordersMixedLinesIntoVisualOrder(string line, string expected)
    {
        Assert.Equal(expected, Visual(line));
    }

    [Fact]
    public void ArabicLineWithNumberGivesTheNumberItsOwnLeftToRightRun()
    {
        var runs = Bidi.VisualRuns("النتيجة: 1250");

        Assert.Equal([new BidiRun(9, 4, 2), new BidiRun(0, 9, 1)], runs);
    }

    [Fact]
    public void GivenRightToLeftBaseDirectionPutsLatinWordsRightToLeft()
    {
        Assert.Equal("points 1250", Visual("1250 points", BidiDirection.RightToLeft));
        Assert.Equal("1250 points", Visual("1250 points", BidiDirection.LeftToRight));
    }

    [Theory]
    [InlineData("abc العب", BidiDirection.Auto, 0)]
    [InlineData("العب abc", BidiDirection.Auto, 1)]
    [InlineData("123: العب", BidiDirection.Auto, 1)]
    [InlineData("123", BidiDirection.Auto, 0)]
    [InlineData("", BidiDirection.Auto, 0)]
    [InlineData("abc", BidiDirection.RightToLeft, 1)]
    [InlineData("العب", BidiDirection.LeftToRight, 0)]
    public void ParagraphLevelComesFromTheFirstStrongLetterUnlessGiven(string line, BidiDirection direction, int expected)
    {
        Assert.Equal(expected, Bidi.ParagraphLevel(line, direction));
    }

    [Fact]
    public void RunsCoverTheWholeLineExactlyOnce()
    {
        const string line = "Play العب 12 now, ١٢ مرة!";

        var covered = Bidi.VisualRuns(line).SelectMany(run => Enumerable.Range(run.Start, run.Length)).Order();

        Assert.Equal(Enumerable.Range(0, line.Length), covered);
    }
}
