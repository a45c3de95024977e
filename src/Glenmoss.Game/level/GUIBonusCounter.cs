using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Shows the bonuses collected as "2 / 3"; meant for GUI created after victory, such as the victory screen.</summary>
public class GUIBonusCounter : Behaviour
{
    protected override void Start()
    {
        var level = SceneParam.Find();
        var text = GetComponent<GuiText>();
        if (level == null || text == null) return;
        text.Text = LevelText.Number(level.NbBonus) + " / 3";
    }
}
