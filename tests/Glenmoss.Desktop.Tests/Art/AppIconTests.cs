using Glenmoss.Desktop.Art;
using Glenmoss.Desktop.Tests.Support;
using SkiaSharp;

namespace Glenmoss.Desktop.Tests.Art;

/// <summary>The program's icon is drawn by the art code; the Linux package ships that drawing.</summary>
public class AppIconTests
{
    [Fact]
    public void The_icon_is_a_256_px_picture_with_a_clear_corner_and_a_solid_middle()
    {
        using var icon = SKBitmap.Decode(AppIcon.Png());
        Assert.Equal((256, 256), (icon.Width, icon.Height));
        Assert.Equal(0, icon.GetPixel(2, 2).Alpha);
        Assert.Equal(255, icon.GetPixel(128, 150).Alpha);
    }

    [Fact]
    public void The_packaged_icon_is_the_one_the_art_code_draws()
    {
        // Regenerate with: dotnet run --project src/Glenmoss.Desktop -- --write-icon packaging/linux/glenmoss.png
        var packaged = Path.Combine(RepoPaths.Root, "packaging", "linux", "glenmoss.png");
        using var shipped = SKBitmap.Decode(File.ReadAllBytes(packaged));
        using var drawn = SKBitmap.Decode(AppIcon.Png());
        Assert.Equal(drawn.Width, shipped.Width);
        Assert.Equal(drawn.Height, shipped.Height);
        Assert.True(drawn.Bytes.AsSpan().SequenceEqual(shipped.Bytes), "packaging/linux/glenmoss.png is out of date");
    }
}
