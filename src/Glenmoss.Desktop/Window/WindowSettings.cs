using Glenmoss.Engine;

namespace Glenmoss.Desktop.Window;

/// <summary>
/// The window's size (when not fullscreen) and mode, kept in the key-value store between runs.
/// Sizes out of reason (a damaged store) fall back to the default; a size below the smallest
/// window the GUI is laid out for comes back grown to it.
/// </summary>
public sealed record WindowSettings(int Width, int Height, bool Fullscreen)
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const int MinWidth = 800, MinHeight = 600, MaxSide = 16384;
    public const string WidthKey = "desktop.window.width", HeightKey = "desktop.window.height", FullscreenKey = "desktop.window.fullscreen";

    public static WindowSettings Default { get; } = new(DefaultWidth, DefaultHeight, false);

    public static WindowSettings Load(KeyValueStore store)
    {
        int w = store.GetInt(WidthKey, DefaultWidth), h = store.GetInt(HeightKey, DefaultHeight);
        if (w is < 1 or > MaxSide || h is < 1 or > MaxSide) (w, h) = (DefaultWidth, DefaultHeight);
        (w, h) = (Math.Max(w, MinWidth), Math.Max(h, MinHeight));
        return new WindowSettings(w, h, store.GetInt(FullscreenKey, 0) == 1);
    }

    public void Save(KeyValueStore store)
    {
        store.SetInt(WidthKey, Math.Clamp(Width, MinWidth, MaxSide));
        store.SetInt(HeightKey, Math.Clamp(Height, MinHeight, MaxSide));
        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }
}
