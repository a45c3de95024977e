using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>Runs a painter on a fresh transparent canvas and hands back straight-alpha RGBA rows.</summary>
internal static class MenuCanvas
{
    public static byte[] Render(int width, int height, Action<SKCanvas, int, int> paint)
    {
        var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas, width, height);
        }
        // Skia draws premultiplied; the GPU upload wants straight alpha.
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[width * height * 4];
        unsafe
        {
            fixed (byte* p = rgba)
            {
                using var pixmap = bitmap.PeekPixels();
                if (!pixmap.ReadPixels(straight, (IntPtr)p, width * 4))
                    throw new InvalidOperationException("Menu picture could not be converted to straight alpha.");
            }
        }
        return rgba;
    }
}
