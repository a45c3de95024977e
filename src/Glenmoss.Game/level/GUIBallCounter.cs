using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Shows the total counted by all exits (objects tagged "Exit"); empty in a level without exits.</summary>
public class GUIBallCounter : Behaviour
{
    public const string ExitTag = "Exit";

    /// <summary>The last total shown.</summary>
    public int BlockCounter;

    // What this counter last wrote, so an unchanged total costs no new string each frame.
    private string? _shownText;
    private int _shownTotal = -1;
    private readonly List<GameObject> _exits = new();

    protected override void Update()
    {
        var text = GetComponent<GuiText>();
        if (text == null) return;
        var exits = _exits;
        GameObject.FindGameObjectsWithTag(ExitTag, exits);
        if (exits.Count == 0)
        {
            text.Text = "";
            return;
        }
        int total = 0;
        foreach (var exit in exits) total += exit.GetComponent<ExitBlockCounter>()?.BlockCounter ?? 0;
        BlockCounter = total;
        if (total == _shownTotal && ReferenceEquals(text.Text, _shownText)) return;
        _shownTotal = total;
        text.Text = _shownText = LevelText.Number(total);
    }
}
