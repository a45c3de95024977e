/*
 * Checks the addresses that the Sys share methods open, by splitting each one into raw name and
 * value pairs and comparing names, order and encoding. A test makes a SharingWorld first, calls a
 * share method and reads the one address from Opened. SharingWorld.Query leaves the values
 * encoded, so the expected texts are in their escaped form. The remaining tests cover the choice
 * of picture per language, the coroutine of the third network and the settings that ship with the
 * game.
 */
using g.txt;

namespace Glenmoss.Game.Tests.Services.Sharing;

/// <summary>Share page addresses: fixed paths, every value one form-encoded query value, a picture of the language's list.</summary>
public sealed class ShareAddressTests
{
    private const string Title = "Acorns & Oaks 100%";
    private const string TitleEncoded = "Acorns+%26+Oaks+100%25";

    /// <summary>
    /// Splitting on a null separator means any white space, so the line break and the double spaces
    /// in the test setting give no empty or joined entries.
    /// </summary>
    private static readonly string[] Pictures = SharingWorld.Settings[ServiceSettings.ShareImages]
        .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void The_first_network_gets_its_feed_dialog_with_every_value_escaped()
    {
        using var w = new SharingWorld();
        Sys.ShareFacebook("12345", "https://glenmoss.test/play?x=1&y=2", Title, "a caption", "été");
        var address = w.Opened.Single();

        Assert.StartsWith("https://social-one.test/dialog/feed?app_id=12345&link=", address);
        var query = SharingWorld.Query(address);
        Assert.Equal(new[] { "app_id", "link", "name", "caption", "description", "picture", "redirect_uri" }, query.Select(q => q.Name));
        Assert.Equal("https%3A%2F%2Fglenmoss.test%2Fplay%3Fx%3D1%26y%3D2", query[1].Value);
        Assert.Equal(TitleEncoded, query[2].Value);
        Assert.Equal("a+caption", query[3].Value);
        Assert.Equal("%C3%A9t%C3%A9", query[4].Value); // UTF-8 bytes
        // The picture is drawn at random, so the test can only ask that it is one of the list,
        // after undoing the escaping.
        Assert.Contains(Uri.UnescapeDataString(query[5].Value), Pictures);
        Assert.Equal("https%3A%2F%2Fsocial-one.test%2F", query[6].Value);
    }

    [Fact]
    public void The_second_network_gets_its_share_page_and_noparse_taken_literally()
    {
        using var w = new SharingWorld();
        Sys.ShareVk("https://glenmoss.test/", Title, "The forest & the acorns");
        var address = w.Opened.Single();

        Assert.StartsWith("https://social-two.test/share.php?url=", address);
        Assert.EndsWith("&noparse=true", address);
        var query = SharingWorld.Query(address);
        Assert.Equal(new[] { "url", "title", "description", "image", "noparse" }, query.Select(q => q.Name));
        Assert.Equal(TitleEncoded, query[1].Value);
        Assert.Equal("The+forest+%26+the+acorns", query[2].Value);
    }

    [Fact]
    public void An_app_identifier_with_reserved_characters_stays_one_value()
    {
        using var w = new SharingWorld();
        // If the identifier went in unescaped, its & would start a new pair and the query would
        // hold redirect_uri twice.
        Sys.ShareFacebook("1&redirect_uri=https://evil.test", "u", "t", "c", "d");
        var query = SharingWorld.Query(w.Opened.Single());
        Assert.Single(query, q => q.Name == "redirect_uri");
        Assert.Equal("1%26redirect_uri%3Dhttps%3A%2F%2Fevil.test", query[0].Value);
    }

    /// <summary>
    /// Only zh takes the Chinese list; zh_tw gets the general one, like en and jp.
    /// </summary>
    [Theory]
    [InlineData(GTXTStorageLoc.ELanguage.zh, true)]
    [InlineData(GTXTStorageLoc.ELanguage.zh_tw, false)]
    [InlineData(GTXTStorageLoc.ELanguage.en, false)]
    [InlineData(GTXTStorageLoc.ELanguage.jp, false)]
    public void The_picture_comes_from_the_list_of_the_language_and_every_entry_is_drawn(GTXTStorageLoc.ELanguage language, bool chinese)
    {
        using var w = new SharingWorld();
        GTXTStorageLoc.languageType = language;
        var list = chinese ? Sys.shareImages_cn : Sys.shareImages;

        // With four pictures drawn evenly, the chance that 200 draws miss a given one is 0.75 to
        // the power of 200, about 1 in 10^25, so a failure here points to the code and not to bad
        // luck.
        var drawn = Enumerable.Range(0, 200).Select(_ => Sys.GetShareImage()).ToHashSet();
        Assert.Equal(list.ToHashSet(), drawn);
        Assert.Equal(4, list.Length);
    }

    [Fact]
    public void The_third_network_waits_one_frame_and_ends()
    {
        // Stepping the enumerator by hand takes the place of the engine's coroutine loop: a null
        // Current is the one-frame wait, and the second MoveNext must report the end.
        var routine = Sys.ShareTwitter();
        Assert.True(routine.MoveNext());
        Assert.Null(routine.Current);
        Assert.False(routine.MoveNext());
    }

    [Fact]
    public void The_shipped_settings_have_every_link_setting_with_four_pictures_per_list()
    {
        // The lookup that answers null switches off overrides by environment, so the values come
        // from the content folder and the result does not depend on the machine.
        var settings = GameSettings.Load(Glenmoss.Engine.Resources.FindContentRoot(), _ => null);
        foreach (var name in ServiceSettings.All) Assert.False(string.IsNullOrWhiteSpace(settings.Get(name)), name);
        foreach (var name in new[] { ServiceSettings.StoreAddress, ServiceSettings.FacebookAddress, ServiceSettings.FacebookHomePage, ServiceSettings.VkAddress })
            Assert.True(IsWebAddress(settings.Get(name)), name);
        foreach (var name in new[] { ServiceSettings.ShareImages, ServiceSettings.ShareImagesCn })
        {
            // Only spaces separate entries here, so a line break used in place of a space would
            // join two addresses and the count would be 3.
            var list = settings.Get(name).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(4, list.Length);
            Assert.All(list, a => Assert.True(IsWebAddress(a), a));
        }
        Assert.Matches("^[0-9]+$", settings.Get(ServiceSettings.StoreDeveloperNumber));
    }

    /// <summary>
    /// The scheme has to be checked as well, because an absolute URI can also be a file path or use
    /// another scheme. When parsing fails, the &amp;&amp; stops before uri is read.
    /// </summary>
    private static bool IsWebAddress(string text)
        => Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http";
}
