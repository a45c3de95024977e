namespace Glenmoss.Desktop.Art;

/// <summary>
/// The menu pictures, drawn with SkiaSharp by texture name: wooden buttons with carved icons,
/// level tiles with their stars, page markers, stars, crowns, covers with padlocks, title signs,
/// panels and forest backdrops, all in one warm wood-and-forest style. Each picture has its own
/// size in pixels; the GUI stretches it to the element's rectangle.
/// </summary>
public static class MenuArt
{
    /// <summary>Every name this provider draws.</summary>
    public static IEnumerable<string> Names => MenuPictures.All.Keys;

    public static bool Knows(string name) => MenuPictures.All.ContainsKey(name);

    /// <summary>Draws a menu picture: RGBA bytes with straight alpha, rows top to bottom.</summary>
    /// <returns>false when the name is not a menu picture.</returns>
    public static bool TryDraw(string name, out byte[] rgba, out int width, out int height)
    {
        if (!MenuPictures.All.TryGetValue(name, out var picture))
        {
            rgba = [];
            width = height = 0;
            return false;
        }
        width = picture.Width;
        height = picture.Height;
        rgba = MenuCanvas.Render(picture.Width, picture.Height, picture.Paint);
        return true;
    }
}
