using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Sizes a GUI texture from the screen's aspect so it keeps its proportions: the height in
/// viewport units is multiplied by the aspect, so width and height both follow the screen width.
/// </summary>
public class GUIResize : Behaviour
{
    public float TextureWidth;
    public float TextureHeigth;
    public float sizeratio;
    public bool InvertX;
    public bool InvertY;
    /// <summary>The aspect (width ÷ height) last used.</summary>
    public float ratio;

    protected override void Start() => Refresh();

    public void Refresh()
    {
        ratio = Game.Screen.Aspect;
        var scale = new Vector3(TextureWidth * sizeratio, sizeratio * TextureHeigth * ratio, 0f);
        if (InvertX) scale = new Vector3(-scale.X, scale.Y, 0f);
        if (InvertY) scale = new Vector3(scale.X, -scale.Y, 0f);
        Transform.LocalScale = scale;
    }
}
