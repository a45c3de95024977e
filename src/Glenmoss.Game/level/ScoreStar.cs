/*
 * Polls the victory count-up each frame and compares it with the threshold LevelPerfectData holds
 * for this level and tier. Start writes that number into the texts; Update acts only when the
 * count changes. Nothing here turns a lit star off again.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// One star of the victory screen: shows its tier's threshold and lights up, with a rising tone,
/// as the count-up passes it.
/// </summary>
public class ScoreStar : Behaviour
{
    public const string LitTextTag = "TextLit";

    /// <summary>Star tier 1, 2 or 3.</summary>
    public int Pallier;
    public Font? FontOff;
    public Font? FontLit;
    /// <summary>The count-up value seen last.</summary>
    public int TempNb = -1;

    private bool TextOk;

    protected override void Start()
    {
        if (Threshold() is not { } threshold) return;
        foreach (var text in GetComponentsInChildren<GuiText>(includeInactive: true))
            text.Text = LevelText.Number(threshold);
    }

    protected override void Update()
    {
        var counter = GameObject.FindWithTag(VictoryCounterMax.CounterTag)?.GetComponent<VictoryCounterMax>();
        if (counter == null) return;
        int c = counter.CurrentNb;
        if (c == TempNb) return;
        TempNb = c;
        // TempNb is already updated, so a missing threshold is retried only when the count
        // changes; equality lights the star.
        if (Threshold() is not { } threshold || c < threshold) return;

        var star = GetComponent<GuiTexture>();
        if (star != null && !star.Enabled)
        {
            // Tiers 1 to 3 give pitch 1/3, 2/3 and 1; the Enabled test stops later counts
            // replaying it.
            LevelSounds.AtCameraPoint(LevelSounds.Shared(1), 0.2f, Pallier / 3f);
            star.Enabled = true;
        }
        // Guarded apart from the picture, so a star without one still switches fonts, once.
        if (GetComponent<GuiText>() != null && !TextOk)
        {
            TextOk = true;
            foreach (var text in GetComponentsInChildren<GuiText>(includeInactive: true))
                text.Font = text.GameObject.Tag == LitTextTag ? FontLit : FontOff;
        }
    }

    /// <summary>
    /// Null when the level or the manager's table is missing; Pallier must be 1 to 3 to stay within
    /// the table.
    /// </summary>
    private int? Threshold()
    {
        var level = SceneParam.Find();
        var stars = ManagerObject.Get<LevelPerfectData>();
        if (level == null || stars == null) return null;
        return stars.Threshold(level.World, Pallier, level.LevelNo);
    }
}
