using RlColor = Raylib_cs.Color;

namespace Glenmoss.Desktop.Rendering;

/// <summary>Engine colours (floats 0..1) to raylib's bytes.</summary>
internal static class ColorConvert
{
    public static RlColor ToRaylib(Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>GUI textures draw their colour doubled: 0.5 is the picture as it is, alpha 0.5 opaque.</summary>
    public static RlColor GuiDoubled(Engine.Color c) => new(Byte(c.R * 2f), Byte(c.G * 2f), Byte(c.B * 2f), Byte(c.A * 2f));

    public static byte Byte(float v) => float.IsNaN(v) ? (byte)0 : (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
