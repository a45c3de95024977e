using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// On the object tagged "Page": lights the marker of the world page on screen. The markers are its
/// direct children "GUIPage1" to "GUIPage4"; the two pack pages share the first two markers.
/// </summary>
public class RefreshPages : Behaviour
{
    public const string ObjectTag = "Page";

    public Texture? Select;
    public Texture? NoSelect;

    /// <summary>Markers set for each page name, in the order they are set (true = lit).</summary>
    private static readonly Dictionary<string, (int Marker, bool Lit)[]> Table = new(StringComparer.Ordinal)
    {
        ["GUIMainMenu1"] = [(1, true), (2, false), (4, false), (3, false)],
        ["GUIMainMenu2"] = [(2, true), (1, false), (4, false), (3, false)],
        ["GUIMainPack1"] = [(1, true), (2, false), (4, false), (3, false)],
        ["GUIMainPack2"] = [(2, true), (1, false), (4, false), (3, false)],
        ["GUIMainMenu3"] = [(3, true), (1, false), (4, false), (2, false)],
        ["GUIMainMenu4"] = [(3, false), (1, false), (4, true), (2, false)],
    };

    private static readonly (int Marker, bool Lit)[] OtherPage = [(1, true)];

    /// <summary>The markers a page name sets, in order.</summary>
    public static IReadOnlyList<(int Marker, bool Lit)> MarkersFor(string pageName)
        => Table.TryGetValue(pageName, out var markers) ? markers : OtherPage;

    protected override void Start() => Refresh();

    public void Refresh()
    {
        var page = WorldPages.Current();
        if (page == null) return;
        foreach (var (marker, lit) in MarkersFor(page.Name))
        {
            var child = GameplayTools.FindChildByName(GameObject, "GUIPage" + marker);
            var picture = child?.GetComponent<GuiTexture>();
            if (picture == null) return; // a missing marker ends the refresh here
            picture.Texture = lit ? Select : NoSelect;
        }
    }

    /// <summary>Refreshes the markers of the scene's "Page" object; false when it or its behaviour is missing.</summary>
    public static bool RefreshScene()
    {
        var markers = GameObject.FindWithTag(ObjectTag)?.GetComponent<RefreshPages>();
        markers?.Refresh();
        return markers != null;
    }
}
