namespace Glenmoss.Desktop.Art;

/// <summary>Colour sums the painted backdrops share.</summary>
internal static class PropColour
{
    /// <summary>The colour moved the share <paramref name="t"/> of the way to <paramref name="target"/> (distance haze, a tint).</summary>
    public static (float R, float G, float B) Toward((float R, float G, float B) colour, (float R, float G, float B) target, float t)
        => (colour.R + (target.R - colour.R) * t, colour.G + (target.G - colour.G) * t, colour.B + (target.B - colour.B) * t);
}
