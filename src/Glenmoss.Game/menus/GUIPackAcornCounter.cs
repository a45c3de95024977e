using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Shows the acorns saved in a group of worlds against the most there are, as "got/max".</summary>
public class GUIPackAcornCounter : Behaviour
{
    public int LevelPerWorld;
    public int FirstWorld;
    public int LastWorld;

    protected override void Start()
    {
        var tables = ManagerObject.Get<LevelPerfectData>();
        var text = GetComponent<GuiText>();
        if (tables == null || text == null) return;
        int got = ProgressTotals.Acorns(Game.Store, FirstWorld, LastWorld, LevelPerWorld);
        int max = ProgressTotals.MostAcorns(tables, FirstWorld, LastWorld, LevelPerWorld);
        text.Text = ProgressTotals.AcornText(got, max);
    }
}
