using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Covers over the levels a world cannot reach yet: one for every level after the next to play,
/// filling the 4 × 4 grid backwards from its last cell, and one over level 1 while the world is closed.
/// </summary>
public class FillHidden : Behaviour
{
    public const string CoverResource = "GUIHidden";
    public const float CoverDepth = 2f;

    public int MaxLevel;
    public int WorldName;

    protected override void Start()
    {
        var store = Game.Store;
        int count = MaxLevel - (store.GetInt(ProgressKeys.World(WorldName)) + 1);
        for (int i = 0; i < count; i++)
        {
            int column = GridSpawn.Columns - 1 - i % GridSpawn.Columns;
            int row = GridSpawn.Columns - 1 - i / GridSpawn.Columns;
            if (GridSpawn.Place(this, CoverResource, CoverDepth, column, row) == null) return;
        }
        bool open = store.GetInt(ProgressKeys.WorldUnlocked(WorldName)) != 0 || LevelCheck.WorldAlwaysOpen(WorldName);
        if (!open) GridSpawn.Place(this, CoverResource, CoverDepth, 0, 0);
    }
}
