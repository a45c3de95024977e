using g.txt;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The word of praise on the victory screen: once the count-up reaches the acorns saved, its
/// (disabled) texts show and say how well the level went, in the player's language.
/// </summary>
public class Awesome : Behaviour
{
    private bool Ok;

    protected override void Update()
    {
        if (Ok) return;
        var counter = GameObject.FindWithTag(VictoryCounterMax.CounterTag)?.GetComponent<VictoryCounterMax>();
        var level = SceneParam.Find();
        var stars = ManagerObject.Get<LevelPerfectData>();
        if (counter == null || level == null || stars == null || counter.CurrentNb != level.AcornChecked) return;

        Ok = true;
        string id = PraiseFor(level.AcornChecked, stars, level.World, level.LevelNo);
        // Before any table has loaded, the identifier itself shows, as for an unknown one.
        string praise = GTXTStorageLoc.InstanceOrNull?.Get(id) ?? id;
        foreach (var text in GetComponentsInChildren<GuiText>(includeInactive: true))
        {
            text.Enabled = true;
            text.Text = praise;
        }
    }

    /// <summary>The text identifier for a count: "awesome", "great", "good" or "not_bad".</summary>
    public static string PraiseFor(int counted, LevelPerfectData stars, int world, int level)
    {
        if (counted >= stars.Threshold(world, 3, level)) return "awesome";
        if (counted >= stars.Threshold(world, 2, level)) return "great";
        if (counted < stars.Threshold(world, 1, level)) return "not_bad";
        return "good";
    }
}
