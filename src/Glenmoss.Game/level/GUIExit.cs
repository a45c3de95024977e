using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>A persistent picture that shows in level scenes only.</summary>
public class GUIExit : SceneChangeRefresher
{
    protected override void Refresh()
    {
        var picture = GetComponent<GuiTexture>();
        if (picture != null) picture.Enabled = InLevelScene();
    }
}
