namespace Glenmoss.Desktop.Art;

/// <summary>
/// The prop kit's named pictures: tileable wood, bark, stone, metal and acorn patterns at the size
/// asked for, and the painted forest backdrop at its own, wider size. <see cref="TryDraw"/> answers
/// the names below and false for any other, so the texture library can ask it before falling back
/// to its general patterns. Pixels are RGBA, opaque, rows top to bottom.
/// </summary>
public static class PropTextures
{
    private sealed record Painter(Func<int, int, uint, PropCanvas> Paint, int Width = 0, int Height = 0);

    private static readonly Dictionary<string, Painter> Painters = new(StringComparer.OrdinalIgnoreCase)
    {
        ["wood_light"] = new(PropWood.Light),
        ["wood_dark"] = new(PropWood.Dark),
        ["wood_birch"] = new(PropWood.Birch),
        ["wood_staves"] = new(PropWood.Staves),
        ["bark"] = new(PropWood.Bark),
        ["log_end"] = new(PropWood.Rings),
        ["stone_block"] = new(PropStone.Blocks),
        ["metal"] = new(PropStone.Metal),
        ["acorn_shell"] = new(PropAcorn.Shell),
        ["acorn_cap"] = new(PropAcorn.Cap),
        ["acorn_spots"] = new(PropAcorn.Spots),
        // A picture, not a pattern: it covers a quad twice as wide as tall.
        ["forest_backdrop"] = new(PropBackdrop.Forest, 512, 256),
        ["temple_backdrop"] = new(PropBackdropTemple.Paint, 512, 256),
        ["lake_backdrop"] = new(PropBackdropLake.Paint, 512, 256),
        ["treetops_backdrop"] = new(PropBackdropTreetops.Paint, 512, 256),
    };

    public static IEnumerable<string> Names => Painters.Keys;

    public static bool Knows(string name) => Painters.ContainsKey(name);

    /// <summary>
    /// Draws a prop picture: patterns at the requested size, the backdrop at its own.
    /// </summary>
    /// <returns>false when the name is not one of the kit's.</returns>
    public static bool TryDraw(string name, int requestedWidth, int requestedHeight, out byte[] rgba, out int width, out int height)
    {
        if (!Painters.TryGetValue(name, out var painter))
        {
            rgba = [];
            width = height = 0;
            return false;
        }
        width = painter.Width > 0 ? painter.Width : requestedWidth;
        height = painter.Height > 0 ? painter.Height : requestedHeight;
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(requestedWidth), "Texture sides must be positive.");
        rgba = painter.Paint(width, height, PropNoise.Seed(name.ToLowerInvariant())).ToRgba();
        return true;
    }
}
