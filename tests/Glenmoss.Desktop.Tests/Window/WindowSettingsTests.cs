/*
 * Checks how window settings are read from a key-value store held in memory. An empty store gives
 * the default, saved settings come back equal, unreasonable sizes give the default, and sizes that
 * are merely too small are raised to the minimum.
 */
using Glenmoss.Desktop.Window;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Window;

public class WindowSettingsTests
{
    [Fact]
    public void A_new_store_gives_a_1280_by_720_window()
        => Assert.Equal(new WindowSettings(1280, 720, false), WindowSettings.Load(KeyValueStore.InMemory()));

    [Fact]
    public void Size_and_mode_come_back_from_the_store()
    {
        var store = KeyValueStore.InMemory();
        new WindowSettings(1600, 900, true).Save(store);
        Assert.Equal(new WindowSettings(1600, 900, true), WindowSettings.Load(store));
    }

    [Theory]
    [InlineData(0, 720)]
    [InlineData(1280, -5)]
    [InlineData(100000, 720)]
    public void Sizes_out_of_reason_fall_back_to_the_default(int width, int height)
    {
        // The raw keys are set directly, so the odd values reach Load without passing through
        // Save.
        var store = KeyValueStore.InMemory();
        store.SetInt(WindowSettings.WidthKey, width);
        store.SetInt(WindowSettings.HeightKey, height);
        var s = WindowSettings.Load(store);
        Assert.Equal((1280, 720), (s.Width, s.Height));
    }

    /// <summary>
    /// Width and height are raised separately: 320 by 900 becomes 800 by 900, keeping its height.
    /// The last case sits exactly on the minimum of 800 by 600 and must not change.
    /// </summary>
    [Theory]
    [InlineData(1280, 500, 1280, 600)]
    [InlineData(640, 480, 800, 600)]
    [InlineData(320, 900, 800, 900)]
    [InlineData(800, 600, 800, 600)]
    public void A_size_below_the_smallest_window_comes_back_grown_to_it(int width, int height, int expectedWidth, int expectedHeight)
    {
        var store = KeyValueStore.InMemory();
        store.SetInt(WindowSettings.WidthKey, width);
        store.SetInt(WindowSettings.HeightKey, height);
        var s = WindowSettings.Load(store);
        Assert.Equal((expectedWidth, expectedHeight), (s.Width, s.Height));
    }
}
