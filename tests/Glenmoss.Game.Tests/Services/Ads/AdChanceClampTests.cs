/*
 * Gives the ad script chances outside the percentage range by two routes, a server answer and the
 * key-value store. Both tests share one table, so the two routes must clamp alike, and both wait
 * for the configuration to end before reading the static chances.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Services.Ads;

/// <summary>Chances are percentages: whatever a server sends or an old store holds is kept within 0 to 100.</summary>
public sealed class AdChanceClampTests
{
    /// <summary>
    /// The given pair comes first, then the expected one: 250 becomes 100 and -40 becomes 0, while
    /// 55 and 12 pass unchanged.
    /// </summary>
    public static TheoryData<int, int, int, int> Received => new()
    {
        { 250, -40, 100, 0 },
        { int.MaxValue, int.MinValue, 100, 0 },
        { 100, 0, 100, 0 },
        { 55, 12, 55, 12 },
    };

    [Theory]
    [MemberData(nameof(Received))]
    public void Chances_from_the_server_are_clamped_before_they_are_used_and_stored(int bar, int interstitial, int expectedBar, int expectedInterstitial)
    {
        // With three dollar signs only triple braces interpolate, so the JSON's own braces stay
        // literal.
        var answer = $$$"""{"code": 0, "data": {"showAdBar": {{{bar}}}, "showInterstitial": {{{interstitial}}}, "noAdCount": 7}}""";
        using var server = new LocalConfigServer(answer);
        using var w = new AdWorld(server.Address);
        Assert.True(w.RunUntilConfigured(w.AddAdmob()));

        Assert.Equal((expectedBar, expectedInterstitial), (AdmobScript.s_showAdBar, AdmobScript.s_showInterstitial));
        // The default of -1 keeps a key that was not written from passing as a clamped 0.
        Assert.Equal(expectedBar, w.Store.GetInt(AdmobScript.ShowAdBarKey, -1));
        Assert.Equal(expectedInterstitial, w.Store.GetInt(AdmobScript.ShowInterstitialKey, -1));
    }

    [Theory]
    [MemberData(nameof(Received))]
    public void Stored_chances_out_of_range_are_clamped_when_read_back(int bar, int interstitial, int expectedBar, int expectedInterstitial)
    {
        var store = KeyValueStore.InMemory();
        store.SetInt(AdmobScript.ShowAdBarKey, bar);
        store.SetInt(AdmobScript.ShowInterstitialKey, interstitial);
        using var w = new AdWorld(configServer: null, store);
        Assert.True(w.RunUntilConfigured(w.AddAdmob()));

        Assert.Equal((expectedBar, expectedInterstitial), (AdmobScript.s_showAdBar, AdmobScript.s_showInterstitial));
    }
}
