/*
 * Tests the text cache with a fake drawing function in place of a rasteriser, so hits, misses,
 * evictions and bytes can be counted exactly. NewCache gives each test its own cache, whose fake
 * logs the key in _drawn and returns a 10 by 10 bitmap. The tests of the limit state their budget
 * in terms of that bitmap's size, so it is known beforehand how many entries fit.
 */
using Glenmoss.Desktop.Text;

namespace Glenmoss.Desktop.Tests.Text;

public class TextCacheTests
{
    /// <summary>
    /// Four bytes per pixel give 400 bytes, so a budget of three bitmaps is 1200 bytes and is
    /// exactly full after three entries.
    /// </summary>
    private const int BitmapBytes = 10 * 10 * 4;

    private readonly List<TextCacheKey> _drawn = [];

    private TextCache NewCache(long budget) => new(key =>
    {
        _drawn.Add(key);
        return new TextBitmap(10, 10, new byte[BitmapBytes], 0, 0, 10, 8, 2, 1);
    }, budget);

    [Fact]
    public void SecondRequestIsAHitAndReturnsTheSameBitmap()
    {
        var cache = NewCache(TextCache.DefaultByteBudget);

        var first = cache.Get("Play", "en", 32);
        var second = cache.Get("Play", "en", 32);

        Assert.Same(first, second);
        Assert.Equal((1L, 1L), (cache.Misses, cache.Hits));
        Assert.Single(_drawn);
    }

    [Fact]
    public void LanguageSizeAndAlignmentAreEachPartOfTheKey()
    {
        var cache = NewCache(TextCache.DefaultByteBudget);

        cache.Get("12", "en", 32);
        cache.Get("12", "ar", 32);
        cache.Get("12", "en", 48);
        cache.Get("12", "en", 32, TextAlignment.Center);
        cache.Get("12", "ar", 32);

        // The second, third and fourth requests each differ from the first in one part, which
        // makes four misses; the fifth repeats the second and is the one hit.
        Assert.Equal((4L, 1L), (cache.Misses, cache.Hits));
    }

    [Fact]
    public void GameTableNamesAndLanguageTagsShareEntries()
    {
        var cache = NewCache(TextCache.DefaultByteBudget);

        cache.Get("開始", "zh_tw", 32);
        cache.Get("開始", "zh-Hant", 32);

        // The second request hits although its language is spelled differently, so the name must
        // be normalised before the lookup.
        Assert.Equal((1L, 1L), (cache.Misses, cache.Hits));
    }

    [Fact]
    public void LeastRecentlyUsedEntryMakesRoomWhenTheBudgetIsFull()
    {
        var cache = NewCache(3 * BitmapBytes);
        var evicted = new List<string>();
        cache.Evicted += (key, _) => evicted.Add(key.Text);

        cache.Get("a", "en", 32);
        cache.Get("b", "en", 32);
        cache.Get("c", "en", 32);
        cache.Get("a", "en", 32);   // now b is the oldest
        cache.Get("d", "en", 32);

        Assert.Equal(["b"], evicted);
        Assert.Equal(1, cache.Evictions);
        Assert.Equal(3, cache.Count);
        Assert.Equal(3 * BitmapBytes, cache.BytesUsed);
        Assert.True(cache.Contains(new TextCacheKey("a", "en", 32, TextAlignment.Left)));
        Assert.False(cache.Contains(new TextCacheKey("b", "en", 32, TextAlignment.Left)));

        // The evicted "b" has to be drawn again, the fifth miss after a, b, c and d.
        cache.Get("b", "en", 32);
        Assert.Equal(5L, cache.Misses);
    }

    [Fact]
    public void BitmapLargerThanTheWholeBudgetIsReturnedButNotKept()
    {
        // With 399 bytes allowed, one 400-byte bitmap can never fit. It is not stored, so it does
        // not count as an eviction either.
        var cache = NewCache(BitmapBytes - 1);

        var bitmap = cache.Get("huge", "en", 32);

        Assert.NotNull(bitmap);
        Assert.Equal(0, cache.Count);
        Assert.Equal(0, cache.BytesUsed);
        Assert.Equal(0, cache.Evictions);
    }

    [Fact]
    public void ClearDropsEverythingAndTellsTheListener()
    {
        var cache = NewCache(TextCache.DefaultByteBudget);
        var evicted = 0;
        cache.Evicted += (_, _) => evicted++;
        cache.Get("a", "en", 32);
        cache.Get("b", "en", 32);

        cache.Clear();

        // Evicted is raised once for each of the two entries, so a listener hears of cleared
        // entries as well as displaced ones.
        Assert.Equal((0, 0L, 2), (cache.Count, cache.BytesUsed, evicted));
    }
}
