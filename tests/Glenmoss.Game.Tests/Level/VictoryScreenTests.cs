/*
 * Checks the victory screen once its acorn count has run. PlayToTheEndOfTheCount wins the level,
 * waits for the counter to stop and hands over a world that the caller must dispose; the tests
 * then read stars, texts and played sounds from it. Two tests do without it: one looks while the
 * count is still running, the other drives a counter and a star built by hand, with no win at all.
 */
using g.txt;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>The victory screen of world 1 level 3 (thresholds 4, 5 and 6): stars, praise and bonus count.</summary>
public sealed class VictoryScreenTests
{
    private static LevelWorld PlayToTheEndOfTheCount(int counted, int bonusesLeft = 0)
    {
        var w = new LevelWorld();
        GTXTManager.GetInstance().Init();
        // Win returns just after the screen appears, while the count may still be running, hence
        // the wait for Stopped. The extra frame lets other components react to the stop before a
        // test looks.
        w.Win(1, 3, counted, bonusesLeft);
        var counter = w.Named("Counter")!.GetComponent<VictoryCounterMax>()!;
        w.Game.RunUntil(() => counter.Stopped, maxSeconds: 30f);
        w.Frame();
        return w;
    }

    private static GameObject Star(LevelWorld w, int tier) => w.Named("GUIVictory(Clone)")!.Transform.Find("Star" + tier)!.GameObject;

    [Theory]
    [InlineData(3, false, false, false, "Not bad")]
    [InlineData(4, true, false, false, "Good!")]
    [InlineData(5, true, true, false, "Great!")]
    [InlineData(6, true, true, true, "Awesome!")]
    [InlineData(9, true, true, true, "Awesome!")]
    public void The_count_lights_the_stars_it_passes_and_ends_with_a_word_of_praise(int counted, bool first, bool second, bool third, string praise)
    {
        using var w = PlayToTheEndOfTheCount(counted);

        var lit = new[] { 1, 2, 3 }.Select(t => Star(w, t).GetComponent<GuiTexture>()!.Enabled);
        Assert.Equal(new[] { first, second, third }, lit);
        var word = w.Named("Word")!.GetComponent<GuiText>()!;
        Assert.True(word.Enabled);
        Assert.Equal(praise, word.Text);
    }

    [Fact]
    public void Each_star_shows_its_threshold()
    {
        using var w = PlayToTheEndOfTheCount(5);

        // A star can hold several texts; Distinct with Single demands that they all show the same
        // number and throws if they differ or if there are none.
        var shown = new[] { 1, 2, 3 }.Select(t => Star(w, t).GetComponentsInChildren<GuiText>().Select(x => x.Text).Distinct().Single());
        Assert.Equal(new[] { "4", "5", "6" }, shown);
    }

    [Fact]
    public void Stars_light_with_a_rising_tone()
    {
        using var w = PlayToTheEndOfTheCount(6);

        // The volume filter separates the star sounds from other plays of the clip. Each pitch is
        // the tier divided by three, and 6 acorns light all three tiers in order.
        var tones = w.Played.Where(p => p.Clip == "ding" && p.Volume == 0.2f).Select(p => p.Pitch);
        Assert.Equal(new[] { 1f / 3f, 2f / 3f, 1f }, tones);
    }

    [Fact]
    public void The_praise_waits_for_the_count_to_reach_the_acorns_saved()
    {
        using var w = new LevelWorld();
        GTXTManager.GetInstance().Init();
        w.Win(1, 3, counted: 6);
        // Few enough frames that the count is still under 6, which the first assert confirms so
        // that the hidden word means something.
        w.Frames(2);

        var word = w.Named("Word")!.GetComponent<GuiText>()!;
        Assert.True(w.Named("Counter")!.GetComponent<VictoryCounterMax>()!.CurrentNb < 6);
        Assert.False(word.Enabled);
    }

    [Fact]
    public void The_screen_shows_the_bonuses_collected()
    {
        using var w = PlayToTheEndOfTheCount(4, bonusesLeft: 1);

        Assert.Equal("2 / 3", w.Named("Bonus")!.GetComponent<GuiText>()!.Text);
    }

    [Fact]
    public void A_lit_star_gives_its_texts_the_lit_font_by_tag()
    {
        using var w = new LevelWorld();
        // One acorn stays checkable, whereas the tests that finish a level set this to zero.
        w.StartLevel(1, 3, min: 1, acorns: 6).AcornPotentiallyCheckable = 1;
        var counter = w.Add<VictoryCounterMax>("Counter", VictoryCounterMax.CounterTag);
        // Pallier 2 answers to the second threshold, 5 on this level: a count of 4 leaves the
        // fonts unset and 5 assigns them.
        var star = w.Add<ScoreStar>("Star");
        (star.Pallier, star.FontOff, star.FontLit) = (2, new Font("Off"), new Font("Lit"));
        var own = star.GameObject.AddComponent<GuiText>();
        var plain = w.Add<GuiText>("Plain");
        var lit = w.Add<GuiText>("Lit", ScoreStar.LitTextTag);
        plain.Transform.SetParent(star.Transform);
        lit.Transform.SetParent(star.Transform);
        counter.Speed = 1000f; // the test moves the count itself
        w.Frame();

        counter.CurrentNb = 4;
        w.Frame();
        Assert.Null(own.Font);

        counter.CurrentNb = 5;
        w.Frame();
        // Only the text with the lit tag gets the lit font; the star's own text and the untagged
        // child get the other one, although the star is lit.
        Assert.Equal(new[] { "Off", "Off", "Lit" }, new[] { own, plain, lit }.Select(t => t.Font?.Name));
    }
}
