using g.txt;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Sets the GUI text on its object, chosen by number, each time it is enabled.</summary>
public class GUITextAssign : Behaviour
{
    public const string FallbackId = "break_wood";

    public int TextId;

    private static readonly string[] Identifiers =
    {
        FallbackId, "touch_wood", "trap", "fan", "platform", "wheel", "barrel", "white_barrel", "drop", "sorter",
        "quit", "user_data", "teleport", "rate_it", "coming", "try", "yes", "no", "forest", "temple",
        "cong", "loading", "ads", "drag_fan", "saws", "rudeer", "nacelles", "stone",
    };

    /// <summary>All identifiers this behaviour can show, the fallback first.</summary>
    public static IReadOnlyList<string> AllIdentifiers => Identifiers;

    /// <summary>The identifier of a number from 1 to 27; any other number gives the fallback.</summary>
    public static string IdentifierFor(int textId)
        => textId >= 1 && textId < Identifiers.Length ? Identifiers[textId] : FallbackId;

    protected override void OnEnable()
    {
        var text = GetComponent<GuiText>() ?? throw new InvalidOperationException($"GUITextAssign on '{Name}' has no GUI text");
        text.Text = GTXTStorageLoc.Instance.Get(IdentifierFor(TextId));
    }
}
