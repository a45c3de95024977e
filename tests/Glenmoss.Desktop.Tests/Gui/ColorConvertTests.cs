/*
 * Checks the conversion of float colours to byte channels, both doubled for GUI textures and
 * plain.
 */
using Glenmoss.Desktop.Rendering;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Gui;

public class ColorConvertTests
{
    /// <summary>
    /// Doubling comes before clamping: 0.25 becomes 0.5 and then 128, while 1 becomes 2 and is cut
    /// to 255.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 255, 255, 255, 255)]   // the picture as it is, opaque
    [InlineData(0.25f, 0.5f, 1f, 0.25f, 128, 255, 255, 128)]   // alpha 64/255 is half transparent
    [InlineData(0f, 0f, 0f, 0f, 0, 0, 0, 0)]
    public void Gui_texture_colours_are_drawn_doubled(float r, float g, float b, float a, int er, int eg, int eb, int ea)
    {
        var c = ColorConvert.GuiDoubled(new Color(r, g, b, a));
        Assert.Equal((er, eg, eb, ea), ((int)c.R, (int)c.G, (int)c.B, (int)c.A));
    }

    [Fact]
    public void Other_colours_are_drawn_as_they_are_and_clamped()
    {
        // -1 is raised to 0 and 2 is cut to 255; 0.5 gives 127.5, rounded up to 128.
        var c = ColorConvert.ToRaylib(new Color(1f, 0.5f, -1f, 2f));
        Assert.Equal((255, 128, 0, 255), ((int)c.R, (int)c.G, (int)c.B, (int)c.A));
    }
}
