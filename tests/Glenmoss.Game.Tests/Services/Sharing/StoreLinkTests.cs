/*
 * Checks what Sys.RateGame and Sys.MoreGame leave behind and how the badges react. A first use
 * stores 1 under the link's key, raises a static shouldUpdate flag and opens the page. A badge
 * that sees the flag in its frame step clears it, reads the key again and hides itself, and it
 * also reads the key when it starts. The flags are static and belong to the badge class, so the
 * badges of one link share a single flag.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Services.Sharing;

/// <summary>The rating and more-games links and the badges that hide once a link has been used.</summary>
public sealed class StoreLinkTests
{
    public static TheoryData<string, string, string> Links => new()
    {
        { "rate", ProgressKeys.RateGameIcon, "https://store.test/app/4242" },
        { "more", ProgressKeys.MoreGameIcon, "https://store.test/developer/77" },
    };

    private static void Use(string link)
    {
        if (link == "rate") Sys.RateGame();
        else Sys.MoreGame();
    }

    private static bool Flag(string link) => link == "rate" ? RateGameIcon.shouldUpdate : MoreGameIcon.shouldUpdate;

    private static void ClearFlag(string link)
    {
        if (link == "rate") RateGameIcon.shouldUpdate = false;
        else MoreGameIcon.shouldUpdate = false;
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_marks_its_key_and_raises_the_flag_on_first_use_only_but_opens_its_page_every_time(string link, string key, string page)
    {
        using var w = new SharingWorld();
        // The flag is static and outlives a single game, so the test first makes sure that it is
        // down; otherwise the later check would prove nothing.
        Assert.False(Flag(link));

        Use(link);
        Assert.Equal(1, w.Runtime.Store.GetInt(key, 0));
        Assert.True(Flag(link));

        // Lowering the flag by hand does what a badge would do in its frame. It stays down after
        // the second use because the key already holds 1, while the page is opened again.
        ClearFlag(link);
        Use(link);
        Assert.False(Flag(link));
        Assert.Equal(new[] { page, page }, w.Opened);
    }

    [Fact]
    public void The_two_links_keep_their_keys_and_flags_apart()
    {
        using var w = new SharingWorld();
        Sys.RateGame();
        Assert.False(MoreGameIcon.shouldUpdate);
        Assert.Equal(0, w.Runtime.Store.GetInt(ProgressKeys.MoreGameIcon, 0));
    }

    /// <summary>
    /// The identifier must stay one path segment: / becomes %2F, ? becomes %3F, = becomes %3D and #
    /// becomes %23, so none of them can start a new segment, a query or a fragment.
    /// </summary>
    [Theory]
    [InlineData(GameSettings.StoreAppId, "12/../x?y=1", "https://store.test/app/12%2F..%2Fx%3Fy%3D1")]
    [InlineData(ServiceSettings.StoreDeveloperNumber, "7#top", "https://store.test/developer/7%23top")]
    public void A_store_identifier_cannot_reach_beyond_its_path_segment(string setting, string value, string page)
    {
        using var w = new SharingWorld(changed: new Dictionary<string, string> { [setting] = value });
        if (setting == GameSettings.StoreAppId) Sys.RateGame();
        else Sys.MoreGame();
        Assert.Equal(page, w.Opened.Single());
    }

    private static GameObject Badge<T>(string name) where T : LinkBadge, new()
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }

    [Fact]
    public void After_the_first_use_the_badge_hides_on_the_next_frame()
    {
        using var w = new SharingWorld();
        var rate = Badge<RateGameIcon>("RateBadge");
        var more = Badge<MoreGameIcon>("MoreBadge");
        // This frame lets the badges start while both keys are unset, so they stay visible and
        // only the flag can hide them later.
        w.Game.Frame();
        Assert.True(rate.ActiveSelf);

        Sys.RateGame();
        w.Game.Frame();
        Assert.False(rate.ActiveSelf);
        Assert.True(more.ActiveSelf);
        Assert.False(RateGameIcon.shouldUpdate);

        Sys.MoreGame();
        w.Game.Frame();
        Assert.False(more.ActiveSelf);
    }

    [Fact]
    public void Later_uses_change_nothing_and_a_used_link_hides_its_badge_when_the_scene_starts()
    {
        var store = KeyValueStore.InMemory();
        // The key is set before the game exists, so the badge hides through its check at the
        // start, without the flag ever being raised.
        store.SetInt(ProgressKeys.RateGameIcon, 1);
        using var w = new SharingWorld(store);
        var rate = Badge<RateGameIcon>("RateBadge");
        w.Game.Frame();
        Assert.False(rate.ActiveSelf);

        // The key is already 1, so this use must not raise the flag; a raised flag would make a
        // badge check again for nothing.
        Sys.RateGame();
        Assert.False(RateGameIcon.shouldUpdate);
        Assert.Equal(1, store.GetInt(ProgressKeys.RateGameIcon, 0));
    }

    [Fact]
    public void Only_the_first_badge_whose_frame_sees_the_flag_checks_again()
    {
        using var w = new SharingWorld();
        var first = Badge<RateGameIcon>("First");
        var second = Badge<RateGameIcon>("Second");
        // Both badges must have started before the link is used. A badge that started afterwards
        // would find the key set and hide without needing the flag.
        w.Game.Frame();

        Sys.RateGame();
        w.Game.Frame();
        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf); // the flag was already cleared when its frame step ran
    }

    [Fact]
    public void A_badge_reads_only_the_value_1_as_used()
    {
        var store = KeyValueStore.InMemory();
        // Any stored value other than 1, here 2, counts as not used, so a test for non-zero in the
        // badge would fail here.
        store.SetInt(ProgressKeys.MoreGameIcon, 2);
        using var w = new SharingWorld(store);
        var more = Badge<MoreGameIcon>("MoreBadge");
        w.Game.Frame();
        Assert.True(more.ActiveSelf);
    }
}
