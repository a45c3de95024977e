using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Gives each level button of a world page the image for its stars: passed levels by their best
/// acorn count against the three thresholds (marking the stars in the manager's star table), the
/// next level to play and all after it the plain image. A locked level differs only by its label.
/// </summary>
public class GUILevelsTextureAssign : Behaviour
{
    public Texture? Basic;
    public Texture? Hover;
    public Texture? Basic0;
    public Texture? Hover0;
    public Texture? Basic1;
    public Texture? Hover1;
    public Texture? Basic2;
    public Texture? Hover2;
    public Texture? Basic3;
    public Texture? Hover3;
    public Texture? BasicLock;
    public Texture? HoverLock;
    public int WorldName;
    public int MaxLevel = 16;

    protected override void Start()
    {
        var tables = ManagerObject.Get<LevelPerfectData>();
        if (tables == null) return;
        var store = Game.Store;
        int next = store.GetInt(ProgressKeys.World(WorldName)) + 1;
        foreach (var picture in GetComponentsInChildren<GuiTexture>())
        {
            var check = picture.GetComponent<LevelCheck>();
            if (check == null) continue;
            int level = check.Level;
            var (basic, hover) = level < next ? StarImages(tables, store.GetInt(ProgressKeys.Acorn(WorldName, level)), level) : (Basic, Hover);
            var button = picture.GetComponent<ClicOnGUITexture>();
            if (button == null) return; // the buttons after this one keep their scene images
            picture.Texture = basic;
            button.BasicTexture = basic;
            button.HoverTexture = hover;
        }
    }

    /// <summary>The images of a passed level; the tiers it reaches are marked in the star table.</summary>
    private (Texture?, Texture?) StarImages(LevelPerfectData tables, int acorns, int level)
    {
        int stars = StarCount(tables, WorldName, level, acorns);
        for (int tier = 1; tier <= stars; tier++) tables.Stars[WorldName - 1][tier - 1][level - 1] = 1;
        return stars switch
        {
            3 => (Basic3, Hover3),
            2 => (Basic2, Hover2),
            1 => (Basic1, Hover1),
            _ => (Basic0, Hover0),
        };
    }

    /// <summary>Stars of a best acorn count, testing the thresholds from the top.</summary>
    public static int StarCount(LevelPerfectData tables, int world, int level, int acorns)
    {
        for (int tier = 3; tier >= 1; tier--)
            if (acorns >= tables.Threshold(world, tier, level)) return tier;
        return 0;
    }
}
