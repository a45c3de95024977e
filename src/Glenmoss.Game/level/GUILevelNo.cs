using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Shows the level's number as world-level, for example "2-7".</summary>
public class GUILevelNo : Behaviour
{
    protected override void Start()
    {
        var level = SceneParam.Find();
        var text = GetComponent<GuiText>();
        if (level == null || text == null) return;
        text.Text = LevelText.Number(level.World) + "-" + LevelText.Number(level.LevelNo);
    }
}
