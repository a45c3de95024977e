namespace Glenmoss.Desktop.Art;

/// <summary>
/// The prop kit's named pictures. <see cref="Make"/> answers the names below and null for any
/// other, so the texture library can ask it first and fall back to its general pictures.
/// Pixels are RGBA, opaque, rows top to bottom.
/// </summary>
public static class PropTextures
{
    private static readonly Dictionary<string, Func<int, int, uint, PropCanvas>> Painters = new(StringComparer.OrdinalIgnoreCase)
    {
        ["wood_light"] = PropWood.Light,
        ["wood_dark"] = PropWood.Dark,
        ["wood_birch"] = PropWood.Birch,
        ["wood_staves"] = PropWood.Staves,
        ["bark"] = PropWood.Bark,
        ["log_end"] = PropWood.Rings,
        ["stone_block"] = PropStone.Blocks,
        ["metal"] = PropStone.Metal,
        ["acorn_shell"] = PropAcorn.Shell,
        ["acorn_cap"] = PropAcorn.Cap,
        ["acorn_spots"] = PropAcorn.Spots,
        ["forest_backdrop"] = PropBackdrop.Forest,
    };

    public static IEnumerable<string> Names => Painters.Keys;

    public static bool Knows(string name) => Painters.ContainsKey(name);

    /// <summary>The picture of a prop texture name, or null when the name is not one of the kit's.</summary>
    public static byte[]? Make(string name, int width, int height)
    {
        if (!Painters.TryGetValue(name, out var paint)) return null;
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Texture sides must be positive.");
        return paint(width, height, PropNoise.Seed(name.ToLowerInvariant())).ToRgba();
    }
}
