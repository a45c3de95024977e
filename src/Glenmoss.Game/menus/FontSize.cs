using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Gives the menu texts under this object one size and one height; lit texts sit a little lower.</summary>
public class FontSize : Behaviour
{
    public const string LitTag = "TextLit";
    public const float LitDrop = 0.01f;

    public float MenuFontSize;
    public float Y;

    protected override void Start()
    {
        foreach (var text in GetComponentsInChildren<GuiText>())
        {
            var t = text.Transform;
            t.LocalScale = new Vector3(MenuFontSize, MenuFontSize, 0f);
            var p = t.LocalPosition;
            float y = text.GameObject.Tag == LitTag ? Y - LitDrop : Y;
            t.LocalPosition = new Vector3(p.X, y, p.Z);
        }
    }
}
