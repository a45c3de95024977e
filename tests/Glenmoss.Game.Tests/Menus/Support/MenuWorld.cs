using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Menus.Support;

/// <summary>
/// A headless game with menu pieces built in code: the manager object (audio manager with its click
/// clip, hand, star tables, edition, advertising pacing, desktop shortcuts), a camera, buttons,
/// panels and world pages. Taps go through the GUI pointer as a player's would.
/// </summary>
internal sealed class MenuWorld : IDisposable
{
    public static readonly AudioClip Click = AudioClip.Silent("Click", 0.2f);

    public MenuWorld(string? contentRoot = null, KeyValueStore? store = null, float frameTime = 1f / 60f, int width = 1280, int height = 720)
    {
        Game = new HeadlessGame(frameTime: frameTime, store: store, contentRoot: contentRoot,
            componentAssemblies: new[] { typeof(SceneParam).Assembly });
        Game.Host.ScreenWidth = width;
        Game.Host.ScreenHeight = height;
        foreach (var name in MenuGame.ClipNames) Runtime.Assets.Register(name, name == Click.Name ? Click : AudioClip.Silent(name, 0.2f));
    }

    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public KeyValueStore Store => Runtime.Store;
    public string Scene => Runtime.Scenes.ActiveScene;
    public int Clicks => Game.Host.RecordingAudio.History.Count(p => p.Clip == Click.Name);

    public GameObject Manager { get; private set; } = null!;
    public Hand Hand => Manager.GetComponent<Hand>()!;
    public AudioManager Audio => Manager.GetComponent<AudioManager>()!;
    public LevelPerfectData Tables => Manager.GetComponent<LevelPerfectData>()!;
    public CallAds Pacing => Manager.GetComponent<CallAds>()!;

    /// <summary>Starts in a scene of the given name built from a file-less description, with the manager and a camera.</summary>
    public MenuWorld Start(string sceneName = "Start")
    {
        Runtime.MakeCurrent();
        Runtime.Scenes.LoadFromText(sceneName, """{ "objects": [] }""");
        Manager = new GameObject(ManagerObject.Name) { Tag = ManagerObject.Tag };
        var audio = Manager.AddComponent<AudioManager>();
        audio.Sounds = new List<AudioClip> { Click };
        Manager.AddComponent<Hand>();
        Manager.AddComponent<LevelPerfectData>();
        Manager.AddComponent<Version>();
        Manager.AddComponent<CallAds>();
        Manager.AddComponent<AdBuddizListener>();
        Manager.AddComponent<DesktopShortcuts>();
        var camera = new GameObject("MainGameCamera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        return this;
    }

    public GameObject Add(string name, string tag = "Untagged", GameObject? parent = null, Vector3 position = default)
    {
        Runtime.MakeCurrent();
        var o = new GameObject(name) { Tag = tag };
        if (parent != null) o.Transform.SetParent(parent.Transform, keepWorld: false);
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>A button of a name: a GUI texture showing "basic", with "hover" as its released image.</summary>
    public ClicOnGUITexture Button(string name, Vector3 position, GameObject? parent = null, float size = 0.1f)
    {
        var o = Add(name, parent: parent, position: position);
        o.Transform.LocalScale = new Vector3(size, size, 1f);
        o.AddComponent<GuiTexture>().Texture = new Texture("basic");
        var button = o.AddComponent<ClicOnGUITexture>();
        button.BasicTexture = new Texture("basic");
        button.HoverTexture = new Texture("hover");
        return button;
    }

    /// <summary>A panel: an object whose direct children start hidden.</summary>
    public GameObject Panel(string name, string tag, int children = 2)
    {
        var panel = Add(name, tag);
        for (int i = 0; i < children; i++) Add($"{name} part {i}", parent: panel).SetActive(false);
        return panel;
    }

    public void Frame() => Game.Frame();
    public void Frames(int n) => Game.RunFrames(n);
    public float Now => Runtime.Time.Now;

    /// <summary>Runs frames until the game clock has passed the given time.</summary>
    public void RunUntilTime(float seconds)
    {
        while (Runtime.Time.Now < seconds) Game.Frame();
    }

    /// <summary>Taps the centre of an object's GUI element.</summary>
    public void Tap(GameObject target)
    {
        var element = target.GetComponent<GuiElement>() ?? throw new InvalidOperationException($"'{target.Name}' has no GUI element");
        var rect = element.ScreenRect(Game.Host.ScreenWidth, Game.Host.ScreenHeight);
        Game.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }

    public void Tap(Component target) => Tap(target.GameObject);

    public GameObject? Named(string name) { Runtime.MakeCurrent(); return GameObject.Find(name); }

    public static bool AllShown(GameObject panel) => GameplayTools.FindChildren(panel).All(c => c.ActiveSelf);
    public static bool AllHidden(GameObject panel) => GameplayTools.FindChildren(panel).All(c => !c.ActiveSelf);

    public void Dispose() => Game.Dispose();
}
