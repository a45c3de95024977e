using Glenmoss.Desktop.Text;

namespace Glenmoss.Desktop.Tests.Text;

/// <summary>One rasteriser over the committed fonts, shared by the text tests (it is not thread-safe).</summary>
public sealed class ShippedFontsFixture : IDisposable
{
    public ShippedFontsFixture()
    {
        Rasterizer = new TextRasterizer(RepositoryPaths.FontsFolder);
    }

    public TextRasterizer Rasterizer { get; }

    public TextShaper Shaper => Rasterizer.Shaper;

    public FontChain Fonts => Rasterizer.Shaper.Fonts;

    public void Dispose() => Rasterizer.Dispose();
}

[CollectionDefinition(Name)]
public sealed class ShippedFontsCollection : ICollectionFixture<ShippedFontsFixture>
{
    public const string Name = "Shipped fonts";
}
