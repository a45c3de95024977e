using g.txt;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Puts the localised text of <see cref="locID"/> on a 3D text when the scene starts.</summary>
public class LangTextMesh : Behaviour
{
    public string locID = "";
    public TextMesh? textMesh;

    protected override void Start()
    {
        var target = textMesh ?? throw new InvalidOperationException($"LangTextMesh on '{Name}' has no textMesh set");
        target.Text = GTXTStorageLoc.Instance.Get(locID);
    }
}
