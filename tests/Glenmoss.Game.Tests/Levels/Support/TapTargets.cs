using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels.Support;

/// <summary>How far, in screen pixels, a recorded tap can stray each way and still make the same prop act.</summary>
internal readonly record struct TapReach(int Step, string? Prop, int Up, int Down, int Left, int Right)
{
    public int Height => Up + Down + 1;
    public int Width => Left + Right + 1;
    public override string ToString() => $"step {Step} on {Prop ?? "nothing"}: {Height} x {Width} px (up {Up}, down {Down}, left {Left}, right {Right})";
}

internal static class TapTargets
{
    private const int Farthest = 80;
    /// <summary>About 0.9 units at the level camera: a finger's width at 720p.</summary>
    public const int TargetPixels = 40;
    /// <summary>A tap 8 px off, as the slip sweep plays it, still lands on the prop it means.</summary>
    public const int MarginPixels = 16;

    /// <summary>Every recorded tap hits a prop a finger wide, far enough inside it that a slip still does.</summary>
    public static void AssertFingerWide(string scene, Solution solution)
    {
        Assert.All(Measure(scene, solution), r =>
        {
            Assert.True(r.Prop != null, $"{scene}: {r}");
            Assert.True(r.Height >= TargetPixels && r.Width >= TargetPixels, $"{scene}: {r}");
            Assert.True(Math.Min(Math.Min(r.Up, r.Down), Math.Min(r.Left, r.Right)) >= MarginPixels, $"{scene}: {r}");
        });
    }

    /// <summary>Plays a solution at 1280x720 and measures, just before each tap, the target around its point.</summary>
    public static List<TapReach> Measure(string scene, Solution solution)
    {
        using var game = new HeadlessGame(frameTime: LevelPlayer.FrameTime, contentRoot: Resources.FindContentRoot(),
            componentAssemblies: new[] { typeof(SceneParam).Assembly });
        game.Host.ScreenWidth = 1280;
        game.Host.ScreenHeight = 720;
        LevelPlayer.InstallGameSounds(game.Runtime);
        game.Load(scene);
        var reaches = new List<TapReach>();
        for (int i = 0; i < solution.Steps.Count; i++)
        {
            var step = solution.Steps[i];
            while (game.Runtime.Time.Now < step.T) game.Frame();
            game.Runtime.MakeCurrent();
            switch (step)
            {
                case TapStep tap:
                    var pixel = game.ScreenOf(tap.Point);
                    var prop = PropAt(game, pixel);
                    int Reach(Vector2 way)
                    {
                        int n = 0;
                        while (prop != null && n < Farthest && PropAt(game, pixel + (n + 1) * way) == prop) n++;
                        return n;
                    }
                    reaches.Add(new TapReach(i + 1, prop?.Name, Reach(-Vector2.UnitY), Reach(Vector2.UnitY), Reach(-Vector2.UnitX), Reach(Vector2.UnitX)));
                    game.TapWorld(tap.Point);
                    break;
                case DragStep drag:
                    game.DragWorld(drag.From, drag.To, drag.Frames);
                    break;
            }
        }
        return reaches;
    }

    /// <summary>The prop a tap at this pixel makes act, found as the hand finds it.</summary>
    private static GameObject? PropAt(HeadlessGame game, Vector2 pixel)
    {
        var ray = Camera.Main!.ScreenPointToRay(pixel);
        if (!game.Runtime.Physics.Raycast(ray.Origin, ray.Direction, float.PositiveInfinity, PickLayers.TapMask, out var hit)) return null;
        var owner = hit.Collider.GameObject;
        if (owner.Layer == PickLayers.Blocker) return null;
        while (owner.Layer == PickLayers.TappablePart)
        {
            var parent = owner.Transform.Parent?.GameObject;
            if (parent == null) return null;
            owner = parent;
        }
        return owner;
    }
}
