using Glenmoss.Desktop.Rendering;
using Glenmoss.Desktop.Text;
using Raylib_cs;
using DesktopAlignment = Glenmoss.Desktop.Text.TextAlignment;
using EngineAlignment = Glenmoss.Engine.TextAlignment;

namespace Glenmoss.Desktop.Gui;

/// <summary>
/// Shaped texts as GPU textures. The rasterised pictures live in the <see cref="TextCache"/> (LRU
/// with a byte budget); a texture is made from a picture the first time it is drawn and goes when
/// the cache lets the picture go. Textures are only unloaded between frames, never while a draw
/// batch may still use them.
/// </summary>
internal sealed class TextTextures : IDisposable
{
    public readonly record struct Sized(TextCacheKey Key, TextBitmap Bitmap, float Scale)
    {
        public float Width => Bitmap.LayoutWidth * Scale;
        public float Height => Bitmap.LayoutHeight * Scale;
    }

    private readonly TextRasterizer _rasterizer;
    private readonly TextCache _cache;
    private readonly Func<string?> _gameLanguage;
    private readonly Action<string> _warn;
    private readonly Dictionary<TextCacheKey, Texture2D> _textures = new();
    private readonly List<Texture2D> _unloadAfterFrame = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly GuiTextMeasure _measure;

    public TextTextures(string fontsFolder, Func<string?> gameLanguage, Action<string> warn, long byteBudget = TextCache.DefaultByteBudget)
    {
        _rasterizer = new TextRasterizer(fontsFolder);
        _cache = new TextCache(_rasterizer, byteBudget);
        _cache.Evicted += (key, _) =>
        {
            if (_textures.Remove(key, out var t)) _unloadAfterFrame.Add(t);
        };
        _gameLanguage = gameLanguage;
        _warn = warn;
        _measure = new GuiTextMeasure(_rasterizer.Shaper, gameLanguage);
    }

    public TextCache Cache => _cache;

    /// <summary>The picture of a text at a pixel size, or null when there is nothing to draw.</summary>
    public Sized? Get(string text, string? font, float pixelSize, EngineAlignment alignment)
    {
        float size = TextPixelSize.Quantize(pixelSize);
        if (size <= 0f || string.IsNullOrEmpty(text)) return null;
        var language = TextLanguage.Normalize(TextLanguageChoice.For(font, _gameLanguage()));
        var key = new TextCacheKey(text, language, size, Convert(alignment), TextLanguageChoice.IsBold(font));
        try
        {
            return new Sized(key, _cache.Get(key), pixelSize / size);
        }
        catch (ArgumentException e)
        {
            if (_reported.Add(text)) _warn($"Text not drawn: {e.Message}");
            return null;
        }
    }

    /// <summary>The layout box a text is drawn in, from shaping alone.</summary>
    public (float Width, float Height) Measure(string text, string? font, float pixelSize)
        => _measure.Measure(text, font, pixelSize);

    /// <summary>The texture of a picture from <see cref="Get"/>.</summary>
    public Texture2D Texture(in Sized sized)
    {
        if (_textures.TryGetValue(sized.Key, out var t)) return t;
        t = TextureLibrary.Upload(sized.Bitmap.Pixels, sized.Bitmap.Width, sized.Bitmap.Height);
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        // A picture too large for the cache is not kept, so neither is its texture.
        if (_cache.Contains(sized.Key)) _textures[sized.Key] = t;
        else _unloadAfterFrame.Add(t);
        return t;
    }

    /// <summary>After the frame was presented: textures whose pictures left the cache go.</summary>
    public void EndFrame()
    {
        foreach (var t in _unloadAfterFrame) Raylib.UnloadTexture(t);
        _unloadAfterFrame.Clear();
    }

    private static DesktopAlignment Convert(EngineAlignment a) => a switch
    {
        EngineAlignment.Center => DesktopAlignment.Center,
        EngineAlignment.Right => DesktopAlignment.Right,
        _ => DesktopAlignment.Left,
    };

    /// <summary>Unloads every texture: call while the window is still open.</summary>
    public void Dispose()
    {
        EndFrame();
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
        _rasterizer.Dispose();
    }
}
