using g.txt;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Puts the localised text of <see cref="TextId"/> on the GUI text of its object whenever the
/// object is enabled. Before any table has loaded (a screen shown without the start-up scene) the
/// text stays as it is and one log line says why.
/// </summary>
public class MenuLabel : Behaviour
{
    public string TextId = "";

    protected override void OnEnable()
    {
        var text = GetComponent<GuiText>() ?? throw new InvalidOperationException($"MenuLabel on '{Name}' has no GUI text");
        var table = GTXTStorageLoc.InstanceOrNull;
        if (table == null)
        {
            Game.Log.Warning($"No text table loaded; '{Name}' keeps its text instead of '{TextId}'.");
            return;
        }
        text.Text = table.Get(TextId);
    }
}
