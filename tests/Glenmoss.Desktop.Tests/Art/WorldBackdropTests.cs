/*
 * Draws the backdrops of two picture families, menu and result, once for each of four name
 * suffixes, and compares their pixels. One test hashes the pictures of a family and expects as
 * many distinct hashes as suffixes; the other requires each result picture to average under 80% of
 * its menu counterpart's brightness.
 */
using System.Security.Cryptography;
using Glenmoss.Desktop.Art;

namespace Glenmoss.Desktop.Tests.Art;

/// <summary>Each world has a backdrop of its own for its menu page and its result boards, drawn at the forest's size.</summary>
public class WorldBackdropTests
{
    private static readonly string[] Looks = ["", "_temple", "_lake", "_treetops"];

    private static string Drawn(string name)
    {
        Assert.True(MenuArt.TryDraw(name, out var rgba, out int w, out int h), name);
        Assert.Equal((1024, 576), (w, h));
        return Convert.ToHexString(SHA256.HashData(rgba));
    }

    [Theory]
    [InlineData("menu_backdrop")]
    [InlineData("menu_result_backdrop")]
    public void Every_world_has_its_own_picture(string family)
    {
        var pictures = Looks.Select(look => Drawn(family + look)).ToList();
        Assert.Equal(Looks.Length, pictures.Distinct().Count());
    }

    [Fact]
    public void The_result_boards_stand_on_a_darker_copy_of_the_worlds_picture()
    {
        foreach (var look in Looks)
        {
            MenuArt.TryDraw("menu_backdrop" + look, out var plain, out _, out _);
            MenuArt.TryDraw("menu_result_backdrop" + look, out var dimmed, out _, out _);
            Assert.True(Brightness(dimmed) < Brightness(plain) * 0.8, look);
        }
    }

    private static double Brightness(byte[] rgba)
    {
        long sum = 0;
        // Steps over four-byte pixels and leaves out the fourth byte, alpha, so the divisor counts
        // three channels per pixel: 1024 × 576 pixels give 1,769,472 values.
        for (int i = 0; i < rgba.Length; i += 4) sum += rgba[i] + rgba[i + 1] + rgba[i + 2];
        return sum / (rgba.Length / 4 * 3.0);
    }
}
