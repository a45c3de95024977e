namespace Glenmoss.Desktop.Art;

/// <summary>An opaque RGBA picture being painted pixel by pixel (rows top to bottom), in 0–1 colour channels.</summary>
internal sealed class PropCanvas
{
    private readonly float[] _rgb;

    public PropCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _rgb = new float[width * height * 3];
    }

    public int Width { get; }
    public int Height { get; }

    public (float R, float G, float B) Get(int x, int y)
    {
        int i = (y * Width + x) * 3;
        return (_rgb[i], _rgb[i + 1], _rgb[i + 2]);
    }

    public void Set(int x, int y, float r, float g, float b)
    {
        int i = (y * Width + x) * 3;
        _rgb[i] = r; _rgb[i + 1] = g; _rgb[i + 2] = b;
    }

    /// <summary>Mixes a colour over a pixel with a coverage from 0 (none) to 1 (all).</summary>
    public void Blend(int x, int y, float r, float g, float b, float coverage)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || coverage <= 0f) return;
        coverage = MathF.Min(coverage, 1f);
        int i = (y * Width + x) * 3;
        _rgb[i] += (r - _rgb[i]) * coverage;
        _rgb[i + 1] += (g - _rgb[i + 1]) * coverage;
        _rgb[i + 2] += (b - _rgb[i + 2]) * coverage;
    }

    /// <summary>Multiplies a pixel by a factor (below 1 darkens).</summary>
    public void Shade(int x, int y, float factor)
    {
        int i = (y * Width + x) * 3;
        _rgb[i] *= factor; _rgb[i + 1] *= factor; _rgb[i + 2] *= factor;
    }

    /// <summary>Every pixel from a function of its centre in 0–1 texture coordinates (u right, v down).</summary>
    public void Fill(Func<float, float, (float R, float G, float B)> colour)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var (r, g, b) = colour((x + 0.5f) / Width, (y + 0.5f) / Height);
                Set(x, y, r, g, b);
            }
    }

    /// <summary>Darkens a band along every edge, strongest at the border: a soft frame.</summary>
    public void EdgeShade(float band, float strength)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float u = (x + 0.5f) / Width, v = (y + 0.5f) / Height;
                float d = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
                if (d >= band) continue;
                float t = 1f - d / band;
                Shade(x, y, 1f - strength * t * t);
            }
    }

    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (int p = 0; p < Width * Height; p++)
        {
            bytes[p * 4] = Byte(_rgb[p * 3]);
            bytes[p * 4 + 1] = Byte(_rgb[p * 3 + 1]);
            bytes[p * 4 + 2] = Byte(_rgb[p * 3 + 2]);
            bytes[p * 4 + 3] = 255;
        }
        return bytes;
    }

    private static byte Byte(float c) => (byte)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
}
