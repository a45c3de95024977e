namespace Glenmoss.Desktop.Art;

/// <summary>
/// Smooth value noise for the prop pictures: the same seed and point always give the same value,
/// so a texture name makes the same picture on every run. Values run from 0 to 1.
/// </summary>
internal readonly struct PropNoise
{
    private readonly uint _seed;

    public PropNoise(uint seed) => _seed = seed;

    /// <summary>Noise at a point, smooth between whole-number lattice points; wraps every <paramref name="period"/> cells when it is positive.</summary>
    public float At(float x, float y, int period = 0)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float sx = fx * fx * (3f - 2f * fx), sy = fy * fy * (3f - 2f * fy);
        float a = Lattice(x0, y0, period), b = Lattice(x0 + 1, y0, period);
        float c = Lattice(x0, y0 + 1, period), d = Lattice(x0 + 1, y0 + 1, period);
        return Lerp(Lerp(a, b, sx), Lerp(c, d, sx), sy);
    }

    /// <summary>Several octaves added, each twice as fine and half as strong; still 0 to 1.</summary>
    public float Fractal(float x, float y, int octaves, int period = 0)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += At(x, y, period) * weight;
            total += weight;
            x *= 2f; y *= 2f; weight *= 0.5f;
            if (period > 0) period *= 2;
        }
        return sum / total;
    }

    private float Lattice(int x, int y, int period)
    {
        if (period > 0)
        {
            x = ((x % period) + period) % period;
            y = ((y % period) + period) % period;
        }
        uint h = _seed ^ (uint)x * 0x9E3779B1u ^ (uint)y * 0x85EBCA77u;
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>FNV-1a of a name: the seed of its picture.</summary>
    public static uint Seed(string name)
    {
        uint h = 2166136261;
        foreach (char ch in name) { h ^= ch; h *= 16777619; }
        return h;
    }
}
