using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Shows the acorns counted against the acorns needed, as "3/5".</summary>
public class DefeatCounter : Behaviour
{
    // What this counter last wrote, so unchanged counts cost no new string each frame.
    private string? _shownText;
    private (int Counted, int Needed) _shown = (-1, -1);

    protected override void Update()
    {
        var level = SceneParam.Find();
        var text = GetComponent<GuiText>();
        if (level == null || text == null) return;
        var counts = (level.AcornChecked, level.MinAcornCheckForWin);
        if (counts == _shown && ReferenceEquals(text.Text, _shownText)) return;
        _shown = counts;
        text.Text = _shownText = LevelText.Number(counts.AcornChecked) + "/" + LevelText.Number(counts.MinAcornCheckForWin);
    }
}
