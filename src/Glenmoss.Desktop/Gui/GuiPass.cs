using System.Numerics;
using Glenmoss.Desktop.Rendering;
using Glenmoss.Engine;
using Raylib_cs;

namespace Glenmoss.Desktop.Gui;

/// <summary>
/// Draws the screen-space GUI over the scene, back to front by the objects' z. Everything is placed
/// in viewport units, so a resized window re-lays the GUI by itself. Engine pixels count from the
/// bottom of the window, raylib's from the top.
/// </summary>
internal sealed class GuiPass
{
    private readonly TextureLibrary _textures;
    private readonly TextTextures _texts;

    public GuiPass(TextureLibrary textures, TextTextures texts)
    {
        _textures = textures;
        _texts = texts;
    }

    public void Draw(IReadOnlyList<GuiElement> ordered, int width, int height)
    {
        foreach (var element in ordered)
        {
            switch (element)
            {
                case GuiTexture t: DrawTexture(t, width, height); break;
                case GuiText t: DrawText(t, width, height); break;
            }
        }
    }

    private void DrawTexture(GuiTexture gui, int width, int height)
    {
        if (gui.Texture == null) return;
        var rect = gui.ScreenRect(width, height);
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var texture = _textures.Get(gui.Texture);
        var scale = gui.Transform.LossyScale;
        // A negative source size mirrors the picture.
        var source = new Rectangle(0, 0, scale.X < 0 ? -texture.Width : texture.Width, scale.Y < 0 ? -texture.Height : texture.Height);
        var dest = new Rectangle(rect.X, height - rect.YMax, rect.Width, rect.Height);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, ColorConvert.GuiDoubled(gui.Color));
    }

    private void DrawText(GuiText gui, int width, int height)
    {
        var fitted = gui.Fitted(width, height);
        if (_texts.Get(fitted.Text, gui.Font?.Name, fitted.PixelSize, gui.Alignment) is not { } sized) return;
        var rect = gui.ScreenRect(width, height);
        float s = sized.Scale;
        float left = rect.X - sized.Bitmap.LayoutLeft * s;
        float top = height - rect.YMax - sized.Bitmap.LayoutTop * s;
        if (s == 1f) { left = MathF.Round(left); top = MathF.Round(top); } // whole pixels stay sharp
        var texture = _texts.Texture(sized);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var dest = new Rectangle(left, top, texture.Width * s, texture.Height * s);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, ColorConvert.ToRaylib(gui.Color));
    }
}
