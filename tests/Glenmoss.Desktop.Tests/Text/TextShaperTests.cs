/*
 * Checks the text shaper against the fonts the program ships, reached through a shared fixture.
 * Sample texts in nine languages must find all their glyphs, and characters outside the fonts must
 * be reported. The remaining tests shape a single line and inspect the result: its runs, and in
 * them the glyph numbers, the clusters that point back into the text, the positions and the
 * advance. They pin down joining, mixed direction, broken input, scaling and refused sizes.
 */
using Glenmoss.Desktop.Text;

namespace Glenmoss.Desktop.Tests.Text;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class and
/// TextTableGlyphTests do not use the shared fixture at the same time.
/// </summary>
[Collection(ShippedFontsCollection.Name)]
public class TextShaperTests(ShippedFontsFixture fixture)
{
    /// <summary>
    /// Each key is handed to the shaper as the language, so it must be a tag the shaper
    /// understands. A text added here becomes a test case of its own through NineLanguages.
    /// </summary>
    private static readonly Dictionary<string, string[]> Samples = new()
    {
        ["en"] = ["Play", "Level 12", "Not bad!", "Delete progress?", "Coming soon…", "Score: 1,250 (3 stars)"],
        ["zh-Hans"] = ["开始", "关卡 12", "还不错！", "删除进度？", "即将推出", "加载中…", "胜利"],
        ["zh-Hant"] = ["開始", "關卡 12", "還不錯！", "刪除進度？", "即將推出", "載入中…", "勝利"],
        ["ja"] = ["プレイ", "レベル 12", "まあまあ！", "データを削除しますか？", "近日公開", "読み込み中…", "どんぐり"],
        ["ko"] = ["플레이", "레벨 12", "나쁘지 않아요!", "데이터 삭제하시겠습니까?", "곧 출시", "로딩 중…", "도토리"],
        ["fr"] = ["Jouer", "Niveau 12", "Pas mal !", "Effacer la progression ?", "Bientôt disponible", "« Génial »", "Réessayer"],
        ["ru"] = ["Играть", "Уровень 12", "Неплохо!", "Удалить прогресс?", "Скоро", "Загрузка…", "Жёлуди"],
        ["de"] = ["Spielen", "Level 12", "Nicht schlecht!", "Fortschritt löschen?", "Demnächst", "Großartig", "Zurück"],
        ["ar"] = ["العب", "المستوى 12", "ليس سيئاً!", "حذف التقدم؟", "قريباً", "جارٍ التحميل…", "النتيجة: ١٢٥٠"],
    };

    public static TheoryData<string, string> NineLanguages()
    {
        var data = new TheoryData<string, string>();
        foreach (var (language, texts) in Samples)
        {
            foreach (var text in texts)
            {
                data.Add(language, text);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(NineLanguages))]
    public void EverySampleShapesWithoutTheMissingGlyph(string language, string text)
    {
        Assert.Empty(fixture.Shaper.FindMissingCharacters(text, language));
    }

    /// <summary>
    /// Only the missing character may come back: the Han text beside 龘 is covered, and the line
    /// break in the third case must not be listed.
    /// </summary>
    [Theory]
    [InlineData("Play 😀", "en", "😀")]
    [InlineData("龘 開始", "zh-Hant", "龘")]
    [InlineData("ok\nok ☃", "en", "☃")]
    public void ReportsCharactersNoShippedFaceHas(string text, string language, string missing)
    {
        Assert.Equal([missing], fixture.Shaper.FindMissingCharacters(text, language));
        Assert.False(fixture.Shaper.HasAllGlyphs(text, language));
    }

    [Fact]
    public void BrokenUtf16ShapesAsTheReplacementCharacter()
    {
        // The lone surrogate is the third UTF-16 unit. The letters a and b give one glyph each, so
        // its glyph is expected at index 2.
        var line = fixture.Shaper.ShapeLine("ab\uD800c", "en", 32);
        var replacement = fixture.Shaper.ShapeLine("\uFFFD", "en", 32).Runs[0].Glyphs[0];

        Assert.Equal(replacement, line.Runs.SelectMany(run => run.Glyphs).ElementAt(2));
        // Glyph 0 is the missing glyph of a font, so without this check both sides could be equal
        // merely because neither was found.
        Assert.NotEqual(0u, replacement);
    }

    [Fact]
    public void TabsAndCarriageReturnsDoNotShowAsMissingGlyphs()
    {
        Assert.True(fixture.Shaper.HasAllGlyphs("Level\t12\r\nnext\r", "en"));
    }

    [Fact]
    public void ArabicLettersJoin()
    {
        // Initial, medial and final forms of the same letter are three different glyphs.
        var line = fixture.Shaper.ShapeLine("ببب", "ar", 32);

        var glyphs = Assert.Single(line.Runs).Glyphs;
        Assert.Equal(3, glyphs.Distinct().Count());
    }

    [Fact]
    public void DigitsInsideArabicComeOutInLogicalOrderBetweenRightToLeftRuns()
    {
        // Runs are listed from left to right as drawn, so the Arabic line starts with its last
        // word. Clusters are indices into the text, which lets the digits be read back from the
        // middle run as "1250".
        const string text = "النتيجة: 1250 نقطة";
        var line = fixture.Shaper.ShapeLine(text, "ar", 32);

        Assert.Equal([true, false, true], line.Runs.Select(run => run.IsRightToLeft));
        Assert.Equal("1250", string.Concat(line.Runs[1].Clusters.Select(i => text[i])));
        // The last word (with the space before it) is drawn leftmost, the first word rightmost.
        Assert.Equal(text.IndexOf(" نقطة", StringComparison.Ordinal), line.Runs[0].Clusters.Min());
        Assert.Equal(0, line.Runs[2].Clusters.Min());
    }

    [Fact]
    public void RunsAreLaidEndToEndAndWidthScalesWithPixelSize()
    {
        var small = fixture.Shaper.ShapeLine("Play العب プレイ", "en", 20);
        var large = fixture.Shaper.ShapeLine("Play العب プレイ", "en", 40);

        var pen = 0f;
        foreach (var run in small.Runs)
        {
            // Each run must start where the advances of the runs before it end; a gap or overlap
            // between scripts would show here.
            Assert.Equal(pen, run.X[0], 3);
            pen += run.Advance;
        }

        Assert.Equal(pen, small.Width, 3);
        Assert.Equal(small.Width * 2, large.Width, 2);
        Assert.True(small.Ascent > 0 && small.Descent > 0);
    }

    /// <summary>
    /// NaN needs its own case because each ordered comparison with it is false, so a plain test for
    /// size &lt;= 0 would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void RejectsPixelSizesThatAreNotPositive(float size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Shaper.ShapeLine("x", "en", size));
    }
}
