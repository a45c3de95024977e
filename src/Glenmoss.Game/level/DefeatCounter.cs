using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Shows the acorns counted against the acorns needed, as "3/5".</summary>
public class DefeatCounter : Behaviour
{
    protected override void Update()
    {
        var level = SceneParam.Find();
        var text = GetComponent<GuiText>();
        if (level == null || text == null) return;
        text.Text = LevelText.Number(level.AcornChecked) + "/" + LevelText.Number(level.MinAcornCheckForWin);
    }
}
