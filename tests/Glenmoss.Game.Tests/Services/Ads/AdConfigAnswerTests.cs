/*
 * Fixes which configuration answers can be parsed and which must throw a FormatException, by
 * running the parser on literal texts without a server.
 */
namespace Glenmoss.Game.Tests.Services.Ads;

public sealed class AdConfigAnswerTests
{
    /// <summary>
    /// Member order and unknown members do not matter. With a code other than 0 the data may be
    /// missing or of the wrong kind, and the three numbers are then 0.
    /// </summary>
    [Theory]
    [InlineData("""{"code": 0, "data": {"showAdBar": 50, "showInterstitial": 70, "noAdCount": 2}}""", 0, 50, 70, 2)]
    [InlineData("""{"data": {"noAdCount": 2, "showInterstitial": 70, "showAdBar": 50}, "code": 0, "extra": true}""", 0, 50, 70, 2)]
    [InlineData("""{"code": 5}""", 5, 0, 0, 0)]
    [InlineData("""{"code": 1, "data": "ignored"}""", 1, 0, 0, 0)]
    public void Answers_are_read_by_member_name(string json, int code, int bar, int interstitial, int noAd)
        => Assert.Equal(new AdConfigAnswer(code, bar, interstitial, noAd), AdConfigAnswer.Parse(json));

    /// <summary>
    /// With code 0 the data must be complete, and numbers must fit an int: 99999999999 is above
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"code\": \"0\"}")]
    [InlineData("{\"code\": 0.5}")]
    [InlineData("{\"code\": 0, \"data\": []}")]
    [InlineData("{\"code\": 0, \"data\": {\"showAdBar\": 1, \"showInterstitial\": 2}}")]
    [InlineData("{\"code\": 0, \"data\": {\"showAdBar\": 1, \"showInterstitial\": 2, \"noAdCount\": 99999999999}}")]
    [InlineData("{\"code\": 0, /* comment */ \"data\": {}}")]
    [InlineData("{\"code\": 0,}")]
    public void Anything_else_is_a_format_error(string json)
        => Assert.Throws<FormatException>(() => AdConfigAnswer.Parse(json));
}
