using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Menus.Support;

/// <summary>
/// World pages built in code: a strip with the swiper, pages "GUIMainMenu1" to "GUIMainMenu4" one
/// screen apart (each gliding on its own rigid body, with its arrow buttons: no back arrow on the
/// first, no next arrow on the last) and the page markers.
/// </summary>
internal sealed class PageStrip
{
    public PageStrip(MenuWorld w, int current = 1, int pages = 4)
    {
        World = w;
        Strip = w.Add("GUIPages");
        Swiper = Strip.AddComponent<DragDetector>();
        for (int i = 1; i <= pages; i++)
        {
            float x = i - current;
            var page = w.Add("GUIMainMenu" + i, WorldPages.PageTag, Strip, new Vector3(x, 0f, 0f));
            page.AddComponent<Rigidbody>().UseGravity = false;
            var glide = page.AddComponent<GUIGoToPointByVelocity>();
            glide.Target = new Vector3(x, 0f, 0f);
            glide.Active = i == current;
            Pages.Add(glide);
            if (i < pages) w.Button("GUITextureNextWorld", new Vector3(0.9f, 0.5f, 1f), page);
            if (i > 1) w.Button("GUITextureBackWorld", new Vector3(0.1f, 0.5f, 1f), page);
            PageButtons.Add(w.Button("GUIBallLevel" + i, new Vector3(0.5f, 0.5f, 1f), page, size: 0.3f));
        }
        var markers = w.Add("Pages", RefreshPages.ObjectTag);
        Markers = markers.AddComponent<RefreshPages>();
        Markers.Select = new Texture("lit");
        Markers.NoSelect = new Texture("unlit");
        for (int i = 1; i <= 4; i++) w.Add("GUIPage" + i, parent: markers).AddComponent<GuiTexture>();
        MarkerObject = markers;
    }

    public MenuWorld World { get; }
    public GameObject Strip { get; }
    public DragDetector Swiper { get; }
    public List<GUIGoToPointByVelocity> Pages { get; } = new();
    /// <summary>A big button in the middle of each page.</summary>
    public List<ClicOnGUITexture> PageButtons { get; } = new();
    public RefreshPages Markers { get; }
    public GameObject MarkerObject { get; }

    public float[] Targets => Pages.Select(p => p.Target.X).ToArray();
    public int[] ActivePages => Pages.Select((p, i) => (p, i)).Where(t => t.p.Active).Select(t => t.i + 1).ToArray();
    public string?[] MarkerImages => Enumerable.Range(1, 4)
        .Select(i => GameplayTools.FindChildByName(MarkerObject, "GUIPage" + i)!.GetComponent<GuiTexture>()!.Texture?.Name).ToArray();

    public ClicOnGUITexture ArrowOn(int page, string name)
        => Pages[page - 1].GetComponentsInChildren<ClicOnGUITexture>().Single(b => b.Name == name);

    /// <summary>One frame with the first finger in the given phase.</summary>
    public void Touch(TouchPhase phase, float dx = 0f, float x = 640f, float y = 360f)
    {
        World.Game.Host.Queue(new InputSnapshot { Touches = [new Touch(0, phase, new Vector2(x, y), new Vector2(dx, 0f))] });
        World.Frame();
        World.Game.Host.Input = new InputSnapshot();
    }
}
