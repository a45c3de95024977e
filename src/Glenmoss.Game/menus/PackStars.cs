using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A star badge for a group of worlds: it shows <see cref="Star"/> once the acorns saved reach
/// <see cref="StarNum"/> thirds of the most there are (rounded up), else keeps its scene image.
/// </summary>
public class PackStars : Behaviour
{
    public int LevelPerWorld;
    public int FirstWorld;
    public int LastWorld;
    public Texture? Star;
    public int StarNum;

    protected override void Start()
    {
        var tables = ManagerObject.Get<LevelPerfectData>();
        var badge = GetComponent<GuiTexture>();
        if (tables == null || badge == null) return;
        int got = ProgressTotals.Acorns(Game.Store, FirstWorld, LastWorld, LevelPerWorld);
        int max = ProgressTotals.MostAcorns(tables, FirstWorld, LastWorld, LevelPerWorld);
        if (got >= Needed(StarNum, max)) badge.Texture = Star;
    }

    /// <summary>⌈StarNum × (max ÷ 3)⌉ in single precision, the third taken first.</summary>
    public static float Needed(int starNum, int max)
    {
        float third = max / 3f;
        return MathF.Ceiling(starNum * third);
    }
}
