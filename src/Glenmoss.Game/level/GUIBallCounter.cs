using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Shows the total counted by all exits (objects tagged "Exit"); empty in a level without exits.</summary>
public class GUIBallCounter : Behaviour
{
    public const string ExitTag = "Exit";

    /// <summary>The last total shown.</summary>
    public int BlockCounter;

    protected override void Update()
    {
        var text = GetComponent<GuiText>();
        if (text == null) return;
        var exits = GameObject.FindGameObjectsWithTag(ExitTag);
        if (exits.Length == 0)
        {
            text.Text = "";
            return;
        }
        int total = 0;
        foreach (var exit in exits) total += exit.GetComponent<ExitBlockCounter>()?.BlockCounter ?? 0;
        BlockCounter = total;
        text.Text = LevelText.Number(total);
    }
}
