using System.Numerics;
using Glenmoss.Desktop.Gui;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// 3D texts: the shaped picture on a quad parallel to the camera's view, a line as tall as the
/// text's character size (at font size 32), anchored at its object. The picture is rasterised at
/// about the size the line shows on screen.
/// </summary>
internal sealed class TextMeshPass
{
    private readonly TextTextures _texts;

    public TextMeshPass(TextTextures texts) => _texts = texts;

    public void Draw(List<TextMesh> texts, Engine.Camera camera, in ViewFrustum frustum)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (var t in texts)
        {
            if (string.IsNullOrEmpty(t.Text) || !(t.LineHeight > 0f)) continue;
            var (text, fitScale) = t.Fitted();
            float lineHeight = t.LineHeight * fitScale;
            var origin = t.Transform.Position;
            if (!frustum.MayContain(origin, lineHeight * Math.Max(1, text.Length))) continue;

            float pixels = Math.Clamp(frustum.ProjectedRadius(origin, lineHeight), 8f, 128f);
            if (_texts.Get(text, t.Font, pixels, t.Alignment) is not { } sized) continue;
            var bitmap = sized.Bitmap;
            float unit = lineHeight / bitmap.LineHeight; // scene units per picture pixel
            float boxW = bitmap.LayoutWidth * unit, boxH = bitmap.LayoutHeight * unit;

            // Layout box's top-left corner, relative to the anchor.
            float boxLeft = t.Anchor switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => -boxW,
                _ => -boxW / 2f,
            };
            float boxTop = t.Anchor switch
            {
                TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
                TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => boxH,
                _ => boxH / 2f,
            };
            float picLeft = boxLeft - bitmap.LayoutLeft * unit, picTop = boxTop + bitmap.LayoutTop * unit;
            float halfW = bitmap.Width * unit / 2f, halfH = bitmap.Height * unit / 2f;
            var centre = origin + right * (picLeft + halfW) + up * (picTop - halfH);
            var texture = _texts.Texture(sized);
            BillboardPass.Quad(texture.Id, centre, right * halfW, up * halfH, ColorConvert.ToRaylib(t.Color));
        }
    }
}
