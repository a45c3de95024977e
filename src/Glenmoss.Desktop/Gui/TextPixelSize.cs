namespace Glenmoss.Desktop.Gui;

/// <summary>
/// Text is rasterised at a few whole sizes and scaled by the small rest when drawn, so a text whose
/// size pulses or follows a resize does not make a new picture every frame.
/// </summary>
public static class TextPixelSize
{
    public static float Quantize(float pixelSize)
    {
        if (!(pixelSize > 0f)) return 0f;
        return pixelSize < 48f ? MathF.Max(1f, MathF.Round(pixelSize)) : MathF.Round(pixelSize / 4f) * 4f;
    }
}
