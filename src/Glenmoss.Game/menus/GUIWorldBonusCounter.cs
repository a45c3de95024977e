using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Shows a world's bonuses taken against three per level, as "got / max".</summary>
public class GUIWorldBonusCounter : Behaviour
{
    public int LevelPerWorld;
    public int WorldNb;
    public int CurrentWorld;

    protected override void Start()
    {
        var text = GetComponent<GuiText>();
        if (text == null) return;
        int got = ProgressTotals.Bonuses(Game.Store, CurrentWorld, LevelPerWorld);
        text.Text = ProgressTotals.Number(got) + " / " + ProgressTotals.Number(LevelPerWorld * ProgressTotals.BonusesPerLevel);
    }
}
