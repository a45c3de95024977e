using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>A persistent picture that shows the current level's picture, and none outside levels.</summary>
public class GUITextureInit : SceneChangeRefresher
{
    protected override void Refresh()
    {
        var picture = GetComponent<GuiTexture>();
        if (picture == null) return;
        picture.Texture = InLevelScene()
            ? GameObject.Find("Code")?.GetComponent<SceneParam>()?.GuiTexture
            : null;
    }
}
