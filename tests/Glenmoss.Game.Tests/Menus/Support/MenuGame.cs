using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Menus.Support;

/// <summary>
/// A headless game on the real content with silent clips under the game's clip names, for
/// loading the menu scenes and pressing their buttons. Frames run at 1/60 s.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    /// <summary>Every clip name the game's synthesiser knows, and the music.</summary>
    public static readonly string[] ClipNames = GameSounds.Names.Append("music").Distinct().ToArray();

    public MenuGame(KeyValueStore? store = null, string? contentRoot = null, int width = 1280, int height = 720, string language = "en-US")
    {
        Game = new HeadlessGame(frameTime: 1f / 60f, store: store, contentRoot: contentRoot, language: language,
            componentAssemblies: new[] { typeof(SceneParam).Assembly });
        Game.Host.ScreenWidth = width;
        Game.Host.ScreenHeight = height;
        foreach (var name in ClipNames) Runtime.Assets.Register(name, AudioClip.Silent(name, 0.2f));
    }

    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public KeyValueStore Store => Runtime.Store;
    public string Scene => Runtime.Scenes.ActiveScene;

    /// <summary>Loads a scene and runs a few frames so every behaviour has started.</summary>
    public MenuGame Open(string scene, int frames = 3)
    {
        Game.Load(scene);
        Game.RunFrames(frames);
        return this;
    }

    public GameObject? Find(string name)
    {
        Runtime.MakeCurrent();
        return GameObject.Find(name);
    }

    public GameObject Named(string name)
    {
        Runtime.MakeCurrent();
        return GameObject.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}' in '{Scene}'.");
    }

    public T Get<T>(string name) where T : class
        => Named(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    /// <summary>Taps the centre of a GUI element, as a player would.</summary>
    public void Tap(string name)
    {
        var element = Get<GuiElement>(name);
        var rect = element.ScreenRect(Game.Host.ScreenWidth, Game.Host.ScreenHeight);
        Game.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }

    /// <summary>Taps, then lets the end-of-frame scene load and the new scene's first frames run.</summary>
    public void TapAndSettle(string name, int frames = 3)
    {
        Tap(name);
        Game.RunFrames(frames);
    }

    public void Key(Key key) => Game.PressKey(key);

    /// <summary>The log without the plain lines of the outside-service glue (its stand-in clients only log).</summary>
    public IReadOnlyList<string> Warnings => Runtime.Log.Lines.Where(l => !IsServiceLine(l)).ToList();

    public static bool IsServiceLine(string line)
        => line is TalkingDataScript.StartLine or TalkingDataScript.DestroyLine or AdmobScript.NoServerLine
           || new[] { ClientLog.Ads, ClientLog.SecondAds, ClientLog.Analytics }.Any(c => line.StartsWith(c + ": ", StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
