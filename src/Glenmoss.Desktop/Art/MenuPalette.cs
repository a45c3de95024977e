/*
 * Holds the shared menu colours as fixed values and derives tints from them. Painters read a named
 * colour and pass it to Shade when they need a highlight or a darker edge, so a change to one
 * value here moves the tints made from it too.
 */
using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>The colours of the menus: warm woods, forest greens, cream carvings, gold for rewards.</summary>
internal static class MenuPalette
{
    public static readonly SKColor WoodLight = new(222, 170, 106);
    public static readonly SKColor WoodMid = new(178, 118, 62);
    public static readonly SKColor WoodDark = new(112, 68, 34);
    public static readonly SKColor Rim = new(74, 42, 20);
    public static readonly SKColor Cream = new(252, 240, 206);
    public static readonly SKColor Ink = new(60, 34, 16);
    public static readonly SKColor Leaf = new(104, 158, 66);
    public static readonly SKColor LeafDark = new(50, 96, 42);
    public static readonly SKColor Moss = new(70, 118, 56);
    public static readonly SKColor Gold = new(250, 204, 70);
    public static readonly SKColor GoldDark = new(182, 122, 26);
    public static readonly SKColor Silver = new(214, 220, 228);
    public static readonly SKColor SilverDark = new(120, 130, 146);
    public static readonly SKColor Bronze = new(214, 140, 72);
    public static readonly SKColor BronzeDark = new(128, 70, 30);
    public static readonly SKColor Stone = new(128, 120, 110);
    public static readonly SKColor StoneDark = new(72, 66, 60);
    public static readonly SKColor Shadow = new(20, 12, 6, 120);

    /// <summary>A colour made lighter (amount &gt; 0) or darker (amount &lt; 0), alpha kept.</summary>
    public static SKColor Shade(SKColor c, float amount)
    {
        // A positive amount covers that fraction of the distance to 255 and a negative one scales
        // towards 0; the clamp keeps amounts beyond ±1 in byte range and the cast drops the
        // fraction. Gold (250, 204, 70) at 0.5 becomes (252, 229, 162).
        static byte Mix(byte v, float a) => (byte)Math.Clamp(a >= 0 ? v + (255 - v) * a : v * (1 + a), 0, 255);
        return new SKColor(Mix(c.Red, amount), Mix(c.Green, amount), Mix(c.Blue, amount), c.Alpha);
    }
}
