using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Gui;

/// <summary>
/// The world menu's counters measured with the real shaping: each acorn or bonus icon stays clear
/// of its number on wide, 4:3 and square screens, for a fresh count and for the longest one.
/// </summary>
[Collection(ShippedScreensCollection.Name)]
public sealed class WorldMenuCounterLayoutTests
{
    private static readonly (string Icon, string Count)[] Pairs =
        [("PackAcornsIcon", "PackAcorns"), ("AcornsIcon", "AcornsCount"), ("BonusesIcon", "BonusesCount")];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(900, 900)]
    public void Every_counter_icon_stays_clear_of_its_number(int w, int h)
    {
        using var game = ShippedScreens.Open("WorldMenuAll", "en", w, h);
        game.Runtime.MakeCurrent();
        var faults = new List<string>();
        foreach (var (iconName, countName) in Pairs)
        {
            var icons = Named(game, iconName).Select(o => o.GetComponent<GuiTexture>()!).ToList();
            var counts = Named(game, countName).Select(o => o.GetComponent<GuiText>()!).ToList();
            Assert.Equal(icons.Count, counts.Count);
            Assert.NotEmpty(icons);
            for (int i = 0; i < icons.Count; i++)
            {
                var icon = icons[i].ScreenRect(w, h);
                foreach (var text in new[] { counts[i].Text, "623/623" })
                {
                    counts[i].Text = text;
                    var count = counts[i].ScreenRect(w, h);
                    bool overlap = icon.X < count.XMax && count.X < icon.XMax && icon.Y < count.YMax && count.Y < icon.YMax;
                    if (overlap) faults.Add($"{countName} \"{text}\" [{count.X:0}..{count.XMax:0}] overlaps {iconName} [{icon.X:0}..{icon.XMax:0}]");
                }
            }
        }
        Assert.True(faults.Count == 0, $"{w}x{h}: " + string.Join("; ", faults));
    }

    // The pages hold counters of the same names; they come in page order on both lists.
    private static List<GameObject> Named(HeadlessGame game, string name)
        => game.Runtime.Objects.All().Where(o => o.Name == name).ToList();
}
