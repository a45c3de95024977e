/*
 * Paints the treetops picture that PropTextures requests at 512 by 256, with the seed fixing all
 * of its noise. Paint fills the canvas with sky and then passes it to each layer method in turn.
 * Layers mix their colour over what is already there through PropCanvas.Blend, so the order of the
 * calls is the depth order, and swapping two of them changes what hides what. Positions are
 * fractions of the picture with v running down, so the layout scales with the canvas.
 */
namespace Glenmoss.Desktop.Art;

/// <summary>
/// The painted treetops behind a world-4 level: a high bright sky, great trunks rising out of a
/// misty depth, layers of canopy, two rope bridges sagging between the trunks and sun rays through
/// the leaves. Muted, so the props stay in front.
/// </summary>
internal static class PropBackdropTreetops
{
    private static readonly (float R, float G, float B) Haze = (0.86f, 0.92f, 0.86f);

    public static PropCanvas Paint(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        c.Fill((u, v) => Sky(v));
        // The bridges below start and end on these same centres, so a trunk and its bridge end
        // have to move together.
        Trunks(c, noise, [0.08f, 0.37f, 0.63f, 0.93f], 0.035f, Mix((0.46f, 0.36f, 0.27f), 0.35f));
        Canopy(c, noise, 0.22f, Mix((0.45f, 0.62f, 0.38f), 0.35f), 2);
        Bridge(c, 0.08f, 0.37f, 0.46f, 0.08f);
        Bridge(c, 0.63f, 0.93f, 0.52f, 0.1f);
        // Less haze than the first canopy (0.15 against 0.35) brings this layer forward, and its
        // higher edge lets the paler leaves show beneath it.
        Canopy(c, noise, 0.1f, Mix((0.38f, 0.55f, 0.32f), 0.15f), 6);
        Depth(c, noise);
        Rays(c);
        return c;
    }

    private static (float, float, float) Sky(float v)
    {
        float t = Math.Clamp(v, 0f, 1f);
        return (0.7f + 0.2f * t, 0.86f + 0.08f * t, 0.92f - 0.05f * t);
    }

    private static void Trunks(PropCanvas c, PropNoise noise, float[] centres, float half, (float R, float G, float B) bark)
    {
        foreach (float cu in centres)
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                {
                    float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                    // Trunks widen downwards: a half width of 0.035 gives 0.028 at the top and
                    // 0.042 at the bottom.
                    float w = half * (0.8f + 0.4f * v);
                    float d = (u - cu) / w;
                    if (MathF.Abs(d) >= 1f) continue;
                    float ridges = 0.9f + 0.1f * noise.Fractal(u * 90f, v * 6f, 2);
                    float side = 1.05f - 0.2f * (d + 1f) * 0.5f;
                    // Coverage reaches 1 once d is within 0.875 of the centre, so only the outer
                    // eighth fades into the background.
                    c.Blend(x, y, bark.R * ridges * side, bark.G * ridges * side, bark.B * ridges * side, Math.Clamp((1f - MathF.Abs(d)) * 8f, 0f, 1f));
                }
    }

    private static void Canopy(PropCanvas c, PropNoise noise, float edge, (float R, float G, float B) leaf, int shift)
    {
        for (int x = 0; x < c.Width; x++)
        {
            float u = (x + 0.5f) / c.Width;
            // Both noises stay within 0 to 1, so the leaves end between edge and edge + 0.14;
            // shift samples other noise so the two canopies differ in outline.
            float bottom = edge + 0.1f * noise.Fractal(u * 5f + shift, 0.2f, 2) + 0.04f * noise.Fractal(u * 25f + shift, 1.3f, 2);
            for (int y = 0; y < c.Height; y++)
            {
                float v = (y + 0.5f) / c.Height;
                if (v > bottom + 0.01f) continue;
                float light = 0.9f + 0.2f * noise.Fractal(u * 12f + shift, v * 12f, 3);
                c.Blend(x, y, leaf.R * light, leaf.G * light, leaf.B * light, Math.Clamp((bottom + 0.01f - v) * 60f, 0f, 1f));
            }
        }
    }

    /// <summary>A rope bridge: two sagging ropes with planks hanging between them.</summary>
    private static void Bridge(PropCanvas c, float from, float to, float level, float sag)
    {
        for (int x = (int)(from * c.Width); x < (int)(to * c.Width); x++)
        {
            float u = (x + 0.5f) / c.Width;
            float t = (u - from) / (to - from);
            // A parabola that is 0 at both ends and sag in the middle: level 0.46 with sag 0.08
            // puts the deck at 0.54 halfway.
            float dip = sag * 4f * t * (1f - t);
            int deck = (int)((level + dip) * c.Height);
            // The rope sags only 0.8 as much as the deck, so the gap widens from 0.05 at the ends
            // towards the middle.
            int rope = (int)((level + dip * 0.8f - 0.05f) * c.Height);
            // Cuts the span into 26 stripes, alternately light and dark; each of the 13 hangers
            // below falls on the first half of a light one.
            bool plank = (int)(t * 26f) % 2 == 0;
            for (int dy = 0; dy < 3; dy++)
                if (deck + dy < c.Height) c.Blend(x, deck + dy, plank ? 0.55f : 0.42f, plank ? 0.43f : 0.33f, plank ? 0.3f : 0.24f, 0.9f);
            if (rope >= 0 && rope < c.Height) c.Blend(x, rope, 0.5f, 0.42f, 0.3f, 0.9f);
            // Hangers from the rope to the deck every few planks.
            if ((int)(t * 13f * 4f) % 4 == 0)
                for (int y = rope; y < deck; y++) c.Blend(x, y, 0.5f, 0.42f, 0.3f, 0.6f);
        }
    }

    /// <summary>The forest floor far below is lost in a pale green mist.</summary>
    private static void Depth(PropCanvas c, PropNoise noise)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                float t = Math.Clamp((v - 0.7f) / 0.3f, 0f, 1f);
                // Mist starts at v = 0.7 and thickens to a coverage of 0.55 to 0.75 at the bottom
                // edge.
                c.Blend(x, y, Haze.R, Haze.G, Haze.B, t * (0.55f + 0.2f * noise.Fractal(u * 4f, v * 4f, 2)));
            }
    }

    private static void Rays(PropCanvas c)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                // Constant along lines that drift right by 0.35 from top to bottom, which slants
                // the rays.
                float s = u - v * 0.35f;
                // The slower sine masks the faster one, so the rays vary in strength and vanish
                // where either is negative.
                float band = MathF.Max(0f, MathF.Sin(s * 15f)) * MathF.Max(0f, MathF.Sin(s * 3.3f + 0.4f));
                c.Blend(x, y, 1f, 0.98f, 0.85f, band * MathF.Max(0f, 1f - v) * 0.18f);
            }
    }

    private static (float R, float G, float B) Mix((float R, float G, float B) colour, float haze) => PropColour.Toward(colour, Haze, haze);
}
