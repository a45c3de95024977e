/*
 * Pins how language tags become the names the text code uses: case and separator do not matter,
 * and null or empty gives "en". For Chinese, a script beats a region: "zh-Hans-HK" stays
 * "zh-Hans", while "zh-HK" becomes "zh-Hant".
 */
using Glenmoss.Desktop.Text;

namespace Glenmoss.Desktop.Tests.Text;

public class TextLanguageTests
{
    [Theory]
    [InlineData("en", "en")]
    [InlineData("en-US", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    [InlineData("AR", "ar")]
    [InlineData("jp", "ja")]
    [InlineData("ja-JP", "ja")]
    [InlineData("ko_KR", "ko")]
    [InlineData("zh", "zh-Hans")]
    [InlineData("zh-CN", "zh-Hans")]
    [InlineData("zh-Hans-HK", "zh-Hans")]
    [InlineData("zh_tw", "zh-Hant")]
    [InlineData("zh-TW", "zh-Hant")]
    [InlineData("zh-HK", "zh-Hant")]
    [InlineData("zh-Hant", "zh-Hant")]
    public void NormalizesTagsAndTheGamesTableNames(string? given, string expected)
    {
        Assert.Equal(expected, TextLanguage.Normalize(given));
    }
}
