using g.txt;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Puts the localised text of <see cref="TextId"/> on the GUI text of its object whenever the object is enabled.</summary>
public class MenuLabel : Behaviour
{
    public string TextId = "";

    protected override void OnEnable()
    {
        var text = GetComponent<GuiText>() ?? throw new InvalidOperationException($"MenuLabel on '{Name}' has no GUI text");
        text.Text = GTXTStorageLoc.Instance.Get(TextId);
    }
}
