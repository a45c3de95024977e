using Glenmoss.Desktop.Art;
using Glenmoss.Engine;
using Raylib_cs;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// Textures on the GPU by name: a PNG under content/resources/textures/ when there is one, else a
/// menu picture from <see cref="MenuArt"/>, else a prop texture from <see cref="PropTextures"/>, else a pattern
/// drawn by <see cref="ProceduralTextures"/>.
/// Made on first use, kept until the window closes.
/// </summary>
internal sealed class TextureLibrary : IDisposable
{
    public const int DefaultSide = 256;

    private readonly Dictionary<string, Texture2D> _byName = new(StringComparer.Ordinal);
    private readonly string _resourcesFolder;

    public TextureLibrary(string resourcesFolder)
    {
        _resourcesFolder = resourcesFolder;
        White = Get("white", 4, 4);
    }

    public Texture2D White { get; }

    public Texture2D Get(Engine.Texture texture) => Get(texture.Name, texture.Width, texture.Height);

    public Texture2D Get(string? name, int width = DefaultSide, int height = DefaultSide)
    {
        if (string.IsNullOrEmpty(name)) return White;
        if (_byName.TryGetValue(name, out var found)) return found;
        var wrap = TextureWrap.Repeat;
        Texture2D made;
        if (LoadFile(name) is { } file) made = file;
        else if (MenuArt.TryDraw(name, out var art, out int artWidth, out int artHeight))
        {
            made = Upload(art, artWidth, artHeight);
            wrap = TextureWrap.Clamp; // a picture, not a pattern: its edges must not bleed into each other
        }
        else if (PropTextures.TryDraw(name, Side(width), Side(height), out var prop, out int propWidth, out int propHeight))
            made = Upload(prop, propWidth, propHeight);
        else made = Upload(ProceduralTextures.Make(name, Side(width), Side(height)), Side(width), Side(height));
        Raylib.SetTextureWrap(made, wrap);
        Raylib.GenTextureMipmaps(ref made);
        Raylib.SetTextureFilter(made, TextureFilter.Bilinear); // with mipmaps: nearest level, cheaper than trilinear in software GL
        _byName[name] = made;
        return made;
    }

    private static int Side(int requested) => Math.Clamp(requested, 1, 2048);

    private Texture2D? LoadFile(string name)
    {
        var path = Engine.Resources.SafePath(_resourcesFolder, Path.Combine("textures", name + ".png"), out _);
        if (path == null || !File.Exists(path)) return null;
        var texture = Raylib.LoadTexture(path);
        return texture.Id == 0 ? null : texture;
    }

    public static unsafe Texture2D Upload(byte[] rgba, int width, int height)
    {
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var t in _byName.Values) Raylib.UnloadTexture(t);
        _byName.Clear();
    }
}
