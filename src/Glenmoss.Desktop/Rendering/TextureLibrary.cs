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
        var made = LoadFile(name) is { } file ? Finish(name, file, TextureWrap.Repeat) : Upload(name, Draw(name, width, height));
        return made;
    }

    /// <summary>
    /// Draws the pictures of textures not made yet on worker threads, then uploads them here (the GL
    /// context belongs to this thread), so a new scene's first frame does not draw them one by one.
    /// Each request must be the size every later <see cref="Get(string?, int, int)"/> of that name asks
    /// for; names asked for at two sizes, and picture files, are left to the first Get.
    /// </summary>
    public void Prepare(IReadOnlyCollection<(string Name, int Width, int Height)> wanted)
    {
        var todo = new List<(string Name, int Width, int Height)>();
        foreach (var w in wanted)
            if (!string.IsNullOrEmpty(w.Name) && !_byName.ContainsKey(w.Name) && !HasFile(w.Name)) todo.Add(w);
        if (todo.Count < 2) return;
        var pictures = new Picture[todo.Count];
        Parallel.For(0, todo.Count, i => pictures[i] = Draw(todo[i].Name, todo[i].Width, todo[i].Height));
        for (int i = 0; i < todo.Count; i++) Upload(todo[i].Name, pictures[i]);
    }

    /// <summary>A texture's pixels before upload, with how it wraps.</summary>
    private readonly record struct Picture(byte[] Rgba, int Width, int Height, TextureWrap Wrap);

    /// <summary>The pixels of a texture that has no picture file: pure drawing, safe on any thread.</summary>
    private static Picture Draw(string name, int width, int height)
    {
        if (MenuArt.TryDraw(name, out var art, out int artWidth, out int artHeight))
            return new Picture(art, artWidth, artHeight, TextureWrap.Clamp); // a picture, not a pattern: its edges must not bleed into each other
        if (PropTextures.TryDraw(name, Side(width), Side(height), out var prop, out int propWidth, out int propHeight))
            return new Picture(prop, propWidth, propHeight, TextureWrap.Repeat);
        return new Picture(ProceduralTextures.Make(name, Side(width), Side(height)), Side(width), Side(height), TextureWrap.Repeat);
    }

    private Texture2D Upload(string name, Picture p) => Finish(name, Upload(p.Rgba, p.Width, p.Height), p.Wrap);

    private Texture2D Finish(string name, Texture2D made, TextureWrap wrap)
    {
        Raylib.SetTextureWrap(made, wrap);
        Raylib.GenTextureMipmaps(ref made);
        Raylib.SetTextureFilter(made, TextureFilter.Bilinear); // with mipmaps: nearest level, cheaper than trilinear in software GL
        _byName[name] = made;
        return made;
    }

    private static int Side(int requested) => Math.Clamp(requested, 1, 2048);

    private string? FilePath(string name)
    {
        var path = Engine.Resources.SafePath(_resourcesFolder, Path.Combine("textures", name + ".png"), out _);
        return path != null && File.Exists(path) ? path : null;
    }

    private bool HasFile(string name) => FilePath(name) != null;

    private Texture2D? LoadFile(string name)
    {
        var path = FilePath(name);
        if (path == null) return null;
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
