/*
 * Writes the label once, in Start, from the progress store and the threshold tables, so later
 * saves leave it unchanged.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Shows a world's acorns saved against the most there are, as "got/max".</summary>
public class GUIWorldAcornCounter : Behaviour
{
    public int LevelPerWorld;
    public int WorldNb;
    public int CurrentWorld;

    protected override void Start()
    {
        var tables = ManagerObject.Get<LevelPerfectData>();
        var text = GetComponent<GuiText>();
        if (tables == null || text == null) return;
        // The world range includes both ends, so passing CurrentWorld twice sums one world.
        int got = ProgressTotals.Acorns(Game.Store, CurrentWorld, CurrentWorld, LevelPerWorld);
        int max = ProgressTotals.MostAcorns(tables, CurrentWorld, CurrentWorld, LevelPerWorld);
        // Capped: 50 got of 48 shows "48/48".
        text.Text = ProgressTotals.AcornText(got, max);
    }
}
