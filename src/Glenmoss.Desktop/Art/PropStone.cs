/*
 * Draws the stone_block and metal patterns for PropTextures, each as a base fill computed per
 * pixel from seeded noise. Blocks does everything inside its fill, while Metal darkens the rim
 * afterwards and then stamps four rivets on top. Sizes are fractions of the picture, so a canvas
 * that is not square stretches blocks and rivets with it.
 */
namespace Glenmoss.Desktop.Art;

/// <summary>Stone and metal pictures for tap blockers: cut stone with mortar, riveted plate.</summary>
internal static class PropStone
{
    /// <summary>Cut stone: two courses of blocks, the upper one offset, with darker mortar.</summary>
    public static PropCanvas Blocks(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        c.Fill((u, v) =>
        {
            float n = noise.Fractal(u * 8f, v * 8f, 4);
            float course = v * 2f;
            int row = (int)MathF.Floor(course);
            // Row 1, the half with v from 0.5, shifts by half a block so its upright joints miss
            // those of row 0.
            float along = u * 2f + (row % 2 == 0 ? 0f : 0.5f);
            float fu = along - MathF.Floor(along), fv = course - row;
            // Distance to the nearest block side; doubling the horizontal part makes upright
            // joints half as wide as level ones.
            float edge = MathF.Min(MathF.Min(fu, 1f - fu) * 2f, MathF.Min(fv, 1f - fv));
            float mortar = edge < 0.035f ? 1f : 0f;
            // Darkening grows towards the joint: an edge of 0.045 gives a bevel of 0.5 and a shade
            // multiplied by 0.875.
            float bevel = edge < 0.09f ? (0.09f - edge) / 0.09f : 0f;
            float shade = (0.86f - 0.18f * n) * (1f - 0.25f * bevel);
            if (mortar > 0f) shade = 0.42f;
            return (shade, shade * 0.98f, shade * 0.94f);
        });
        return c;
    }

    /// <summary>Metal plate: brushed streaks, a bevelled rim and a rivet in every corner.</summary>
    public static PropCanvas Metal(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        c.Fill((u, v) =>
        {
            // Thirty times finer along v than along u, which draws the noise out into level
            // streaks.
            float brushed = noise.At(u * 3f, v * 90f);
            float blotch = noise.Fractal(u * 5f, v * 5f, 3);
            float shade = 0.82f - 0.08f * brushed - 0.1f * blotch;
            return (shade * 0.97f, shade, shade * 1.03f);
        });
        c.EdgeShade(0.05f, 0.45f);
        foreach (var (ru, rv) in new[] { (0.12f, 0.12f), (0.88f, 0.12f), (0.12f, 0.88f), (0.88f, 0.88f) })
            Rivet(c, ru, rv, 0.045f);
        return c;
    }

    private static void Rivet(PropCanvas c, float cu, float cv, float radius)
    {
        // The box reaches 1.5 radii to hold the shadow ring, which ends at 1.3.
        int x0 = (int)((cu - radius * 1.5f) * c.Width), x1 = (int)((cu + radius * 1.5f) * c.Width);
        int y0 = (int)((cv - radius * 1.5f) * c.Height), y1 = (int)((cv + radius * 1.5f) * c.Height);
        // Clamped to the canvas because Shade and Set, unlike Blend, do not check their
        // coordinates.
        for (int y = Math.Max(0, y0); y <= Math.Min(c.Height - 1, y1); y++)
            for (int x = Math.Max(0, x0); x <= Math.Min(c.Width - 1, x1); x++)
            {
                float du = ((x + 0.5f) / c.Width - cu) / radius, dv = ((y + 0.5f) / c.Height - cv) / radius;
                float d = MathF.Sqrt(du * du + dv * dv);
                if (d > 1.3f) continue;
                if (d > 1f) { c.Shade(x, y, 0.7f); continue; } // its shadow ring
                // Lit from the upper left: light is about 1 on that rim, 0.75 at the centre and
                // 0.5 at the lower right.
                float light = 0.75f + 0.25f * (-du - dv) * 0.7f;
                c.Set(x, y, light * 0.9f, light * 0.92f, light * 0.95f);
            }
    }
}
