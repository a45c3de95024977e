/*
 * Polls the level's AcornChecked every frame and rewrites the text, keeping no count of its own.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Shows the acorns counted so far.</summary>
public class VictoryCounter : Behaviour
{
    protected override void Update()
    {
        // Looked up afresh each time; without a level, the last text stays.
        var level = SceneParam.Find();
        var text = GetComponent<GuiText>();
        if (level == null || text == null) return;
        text.Text = LevelText.Number(level.AcornChecked);
    }
}
