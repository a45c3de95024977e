using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Replay;

/// <summary>
/// A level played as in the window: the game's sounds, a store, frames of a player's uneven length
/// until the hint is asked for, then the frame time the replay asks the window for.
/// </summary>
internal sealed class ReplayGame : IDisposable
{
    /// <summary>A player's frame time that is no whole share of the physics step, so it upsets the step's phase.</summary>
    public const float PlayerFrameTime = 1f / 47f;

    public ReplayGame(string scene, KeyValueStore? store = null, int width = 1280, int height = 720)
    {
        Game = new HeadlessGame(frameTime: PlayerFrameTime, store: store, contentRoot: Resources.FindContentRoot(),
            componentAssemblies: new[] { typeof(SceneParam).Assembly });
        Game.Host.ScreenWidth = width;
        Game.Host.ScreenHeight = height;
        LevelPlayer.InstallGameSounds(Game.Runtime);
        Game.Load(scene);
        Game.Runtime.MakeCurrent();
    }

    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public LevelReplay Replay => LevelReplay.Of(Runtime);
    public SceneParam Level { get { Runtime.MakeCurrent(); return SceneParam.Find()!; } }

    /// <summary>A frame at the length the window would use now.</summary>
    public void Frame()
    {
        Game.FrameTime = LevelReplay.FrameTime(Runtime, PlayerFrameTime);
        Game.Frame();
    }

    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (int i = 0; i < maxSeconds * 60f; i++)
        {
            Frame();
            if (condition()) return true;
        }
        return false;
    }

    /// <summary>The player taps the hint button where it is drawn.</summary>
    public void TapHint()
    {
        Runtime.MakeCurrent();
        var button = GameObject.Find("GUITextureHint")!.GetComponent<GuiTexture>()!;
        var rect = button.ScreenRect(Runtime.Screen.Width, Runtime.Screen.Height);
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        Game.Host.Input = HeadlessHost.PointerAt(centre, true);
        Frame();
        Game.Host.Input = HeadlessHost.PointerAt(centre, false);
        Frame();
    }

    public void PressKey(Key key)
    {
        Game.Host.Input = Game.Host.Input with { KeysDown = new HashSet<Key> { key } };
        Frame();
    }

    public void Dispose() => Game.Dispose();
}
