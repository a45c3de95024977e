/*
 * Checks how text is split into runs by font face, how the faces are ordered for a language, and
 * how loading fails on absent or broken files. The splitting and ordering tests use the fixture's
 * fonts, and membership of the collection keeps them from running in parallel with its other
 * classes. The two failure tests build their own FontChain over a temporary path instead.
 */
using Glenmoss.Desktop.Text;

namespace Glenmoss.Desktop.Tests.Text;

[Collection(ShippedFontsCollection.Name)]
public class FontChainTests(ShippedFontsFixture fixture)
{
    /// <summary>
    /// Turns each run's start and length back into its substring, so the expectations compare text
    /// and face kind instead of offsets.
    /// </summary>
    private (string Text, FontFaceKind Kind)[] Split(string text, string language) =>
        fixture.Fonts.SplitByFont(text, language)
            .Select(run => (text.Substring(run.Start, run.Length), run.Face.Kind))
            .ToArray();

    [Fact]
    public void SplitsLatinJapaneseAndArabicIntoOneRunPerFace()
    {
        // The space after a word belongs to the run before it, so "Play " and "プレイ " keep theirs
        // and no run holds a space alone.
        Assert.Equal(
            [("Play ", FontFaceKind.Latin), ("プレイ ", FontFaceKind.Japanese), ("العب", FontFaceKind.Arabic)],
            Split("Play プレイ العب", "en"));
    }

    [Fact]
    public void PunctuationAndDigitsStayWithTheTextAroundThemWhenThatFaceHasThem()
    {
        Assert.Equal([("النتيجة: 1250", FontFaceKind.Arabic)], Split("النتيجة: 1250", "ar"));
        // The full-width brackets and colon stay with the Japanese run, but the ASCII digits "12"
        // move to the Latin face; in the Arabic line above, the digits stay.
        Assert.Equal([("「スコア」：", FontFaceKind.Japanese), ("12", FontFaceKind.Latin)], Split("「スコア」：12", "ja"));
    }

    [Theory]
    [InlineData("星", "ja", FontFaceKind.Japanese)]
    [InlineData("星", "zh-Hans", FontFaceKind.SimplifiedChinese)]
    [InlineData("星", "zh", FontFaceKind.SimplifiedChinese)]
    [InlineData("星", "zh-Hant", FontFaceKind.TraditionalChinese)]
    [InlineData("星", "zh_tw", FontFaceKind.TraditionalChinese)]
    [InlineData("레벨", "ko", FontFaceKind.Korean)]
    [InlineData("Niveau", "fr", FontFaceKind.Latin)]
    [InlineData("Уровень", "ru", FontFaceKind.Latin)]
    public void HanCharactersUseTheFaceOfTheTextsLanguage(string text, string language, FontFaceKind expected)
    {
        // The same character 星 is expected in three different faces, so here the language decides,
        // not the code point.
        Assert.Equal([(text, expected)], Split(text, language));
    }

    [Theory]
    [InlineData("en", FontFaceKind.Latin)]
    [InlineData("de", FontFaceKind.Latin)]
    [InlineData("ar", FontFaceKind.Arabic)]
    [InlineData("jp", FontFaceKind.Japanese)]
    [InlineData("ko", FontFaceKind.Korean)]
    [InlineData("zh-Hans", FontFaceKind.SimplifiedChinese)]
    [InlineData("zh-Hant", FontFaceKind.TraditionalChinese)]
    public void ChainStartsWithTheLanguagesFaceAndHoldsEveryFaceOnce(string language, FontFaceKind first)
    {
        var chain = fixture.Fonts.ChainFor(language);

        Assert.Equal(first, chain[0].Kind);
        // Both sides are sorted, so this checks only that no face is missing or repeated; the
        // order after the first face is left open.
        Assert.Equal(Enum.GetValues<FontFaceKind>().Order(), chain.Select(face => face.Kind).Order());
    }

    [Fact]
    public void MissingFontFolderIsAnErrorNamingTheFile()
    {
        // The folder is never created, and the GUID keeps the name from matching an existing one.
        var folder = Path.Combine(Path.GetTempPath(), "glenmoss-no-fonts-" + Guid.NewGuid().ToString("N"));

        var error = Assert.Throws<FileNotFoundException>(() => new FontChain(folder));

        Assert.Contains("NotoSans-Regular.subset.ttf", error.Message);
    }

    [Fact]
    public void BrokenFontFileIsAnErrorNamingTheFile()
    {
        var folder = Directory.CreateTempSubdirectory("glenmoss-broken-fonts-").FullName;
        try
        {
            // Each shipped file name gets a broken file, so loading fails on the content and not
            // on a missing file, which is a different exception type.
            foreach (var (_, fileName) in ShippedFonts.Files)
            {
                File.WriteAllText(Path.Combine(folder, fileName), "not a font");
            }

            var error = Assert.Throws<InvalidDataException>(() => new FontChain(folder));

            Assert.Contains("NotoSans-Regular.subset.ttf", error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
