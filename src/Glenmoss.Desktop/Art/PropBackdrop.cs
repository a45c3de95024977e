/*
 * Paints a forest picture on a new PropCanvas and returns it. Forest works from back to front:
 * sky, hills, a far row of trunks with its canopy, a nearer row with its own, then ground and
 * light. Later layers blend over earlier ones, so the order of calls sets the depth. The helpers
 * work in u and v, fractions of the width and height with v growing downwards, so the layout
 * follows the picture size.
 */
namespace Glenmoss.Desktop.Art;

/// <summary>
/// The painted forest behind a level: a warm sky with a low sun, hazy hills, three rows of trunks
/// (paler with distance) under a soft canopy, slanting light and a mossy floor. Soft and muted on
/// purpose: it sits far behind the props and must not compete with them.
/// </summary>
internal static class PropBackdrop
{
    private static readonly (float R, float G, float B) Haze = (0.9f, 0.87f, 0.74f);

    public static PropCanvas Forest(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        c.Fill((u, v) => Sky(u, v));
        Hills(c, noise);
        // The farther row has thinner trunks and more haze than the nearer one. The shift values
        // move the noise samples, so the layers do not repeat each other's shapes.
        Trunks(c, noise, count: 11, width: 0.014f, (0.55f, 0.5f, 0.42f), haze: 0.55f, shift: 1);
        Canopy(c, noise, edge: 0.16f, (0.5f, 0.62f, 0.42f), haze: 0.5f, shift: 3);
        Trunks(c, noise, count: 6, width: 0.026f, (0.42f, 0.34f, 0.26f), haze: 0.25f, shift: 7);
        Canopy(c, noise, edge: 0.08f, (0.36f, 0.5f, 0.3f), haze: 0.2f, shift: 9);
        Ground(c, noise);
        Shafts(c);
        return c;
    }

    private static (float, float, float) Sky(float u, float v)
    {
        // The gradient reaches its low colour at v = 0.7 and keeps it below; at v = 0.35 it is
        // halfway, (0.825, 0.85, 0.74).
        float t = Math.Clamp(v / 0.7f, 0f, 1f);
        var top = (R: 0.66f, G: 0.8f, B: 0.82f);
        var low = (R: 0.99f, G: 0.9f, B: 0.66f);
        float r = top.R + (low.R - top.R) * t, g = top.G + (low.G - top.G) * t, b = top.B + (low.B - top.B) * t;
        float du = u - 0.66f, dv = (v - 0.5f) * 1.4f;
        // Peaks at u = 0.66, v = 0.5. The glow adds up to 0.3 to red but only 0.15 to blue, which
        // makes it warm, and the caps below hold the channels at 1.
        float sun = MathF.Exp(-(du * du + dv * dv) * 14f) * 0.3f;
        return (MathF.Min(1f, r + sun), MathF.Min(1f, g + sun * 0.9f), MathF.Min(1f, b + sun * 0.5f));
    }

    private static void Hills(PropCanvas c, PropNoise noise)
    {
        for (int x = 0; x < c.Width; x++)
        {
            float u = (x + 0.5f) / c.Width;
            float top = 0.6f + 0.06f * noise.Fractal(u * 3f, 0.5f, 3);
            // One height per column forms the ridge line; a strength of 0.8 lets some sky show
            // through the hills.
            for (int y = (int)(top * c.Height); y < c.Height; y++)
                c.Blend(x, y, 0.7f, 0.76f, 0.6f, 0.8f);
        }
    }

    private static void Trunks(PropCanvas c, PropNoise noise, int count, float width, (float R, float G, float B) wood, float haze, int shift)
    {
        var colour = Mix(wood, haze);
        for (int i = 0; i < count; i++)
        {
            // Gives each trunk a slot 1 / count wide and uses noise to shift it from the middle: a
            // sample of 0.5 puts the first of 11 trunks at 0.5 / 11, about 0.045.
            float cu = (i + 0.5f + 0.7f * (noise.At(i * 3.1f + shift, 0.7f) - 0.5f)) / count;
            float w = width * (0.7f + 0.6f * noise.At(i * 1.9f + shift, 5.5f));
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                {
                    float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                    // Trunks widen a little toward their roots.
                    float half = w * (0.8f + 0.5f * v);
                    float d = MathF.Abs(u - cu) / half;
                    if (d >= 1f) continue;
                    // Rounds the trunk as if lit from the left: 1.0 at the centre, falling to 0.85
                    // at the left edge and 0.75 at the right. The blend below is solid up to d of
                    // about 0.83 and then fades, which softens the outline.
                    float round = 0.85f + 0.15f * (1f - d * d) - 0.1f * (u > cu ? d : 0f);
                    c.Blend(x, y, colour.R * round, colour.G * round, colour.B * round, Math.Clamp((1f - d) * 6f, 0f, 1f));
                }
        }
    }

    /// <summary>A band of foliage across the top, its lower edge billowing.</summary>
    private static void Canopy(PropCanvas c, PropNoise noise, float edge, (float R, float G, float B) leaf, float haze, int shift)
    {
        var colour = Mix(leaf, haze);
        for (int x = 0; x < c.Width; x++)
        {
            float u = (x + 0.5f) / c.Width;
            // Clumps of leaves: a slow swell with smaller lumps on it, never a regular wave.
            float bottom = edge + 0.09f * noise.Fractal(u * 4f + shift, 0.2f, 2) + 0.035f * noise.Fractal(u * 22f + shift, 1.7f, 2);
            for (int y = 0; y < c.Height; y++)
            {
                float v = (y + 0.5f) / c.Height;
                if (v > bottom + 0.01f) continue;
                float light = 0.9f + 0.2f * noise.Fractal(u * 10f + shift, v * 10f, 3);
                // Cover is full from about 0.017 above the cut-off, so the lower edge of the
                // foliage fades out over that distance.
                float coverage = Math.Clamp((bottom + 0.01f - v) * 60f, 0f, 1f);
                c.Blend(x, y, colour.R * light, colour.G * light, colour.B * light, coverage);
            }
        }
    }

    private static (float R, float G, float B) Mix((float R, float G, float B) colour, float haze) => PropColour.Toward(colour, Haze, haze);

    private static void Ground(PropCanvas c, PropNoise noise)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                float edge = 0.84f + 0.025f * noise.Fractal(u * 8f, 0.3f, 2);
                if (v < edge) continue;
                float n = noise.Fractal(u * 16f, v * 16f, 3);
                float dark = (v - edge) * 1.2f;
                // Full strength hides the feet of the trunks and the base of the hills, so Ground
                // must run after them. The floor darkens with distance below its edge: 0.16 below,
                // dark is 0.192 and takes 0.048 off red and green.
                c.Blend(x, y, 0.52f + 0.08f * n - dark * 0.25f, 0.6f + 0.07f * n - dark * 0.25f, 0.34f - dark * 0.1f, 1f);
            }
    }

    /// <summary>Slanting bands of light from the top right.</summary>
    private static void Shafts(PropCanvas c)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                // Lines of equal s move left by 0.45 as v grows by 1, which gives the bands their
                // slant.
                float s = u + v * 0.45f;
                // The fast sine makes the bands and the slow one dims or removes some of them.
                // Both are clipped at 0 first, since two negative values would multiply into an
                // extra band.
                float band = MathF.Max(0f, MathF.Sin(s * 18f)) * MathF.Max(0f, MathF.Sin(s * 4f + 1f));
                // The light dies out at v of about 0.91, and the blend strength stays at or below
                // 0.14.
                float fade = MathF.Max(0f, 1f - v * 1.1f);
                c.Blend(x, y, 1f, 0.96f, 0.82f, band * fade * 0.14f);
            }
    }
}
