using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Content;

namespace Glenmoss.Game.Tests.Levels.Support;

/// <summary>
/// Where a level's visible props land on the screen: every corner of every mesh box, seen through
/// the level camera at a given screen size, in viewport units (0 to 1, origin bottom left).
/// </summary>
internal static class SceneFraming
{
    /// <summary>Objects that are meant to reach past the screen: the backdrop, and the manager's and HUD's pictures.</summary>
    private static readonly string[] Unframed = { "Plan2D", "AudioManager", "GUI" };

    public static List<(string Name, Vector2 Viewport)> PropCorners(string scene, int width, int height, float afterSeconds)
    {
        using var game = ContentFolder.Game();
        game.Host.ScreenWidth = width;
        game.Host.ScreenHeight = height;
        game.Load(scene);
        game.RunSeconds(afterSeconds);
        game.Runtime.MakeCurrent();
        var camera = Camera.Main ?? throw new InvalidOperationException($"{scene} has no camera tagged MainCamera");

        var corners = new List<(string, Vector2)>();
        foreach (var o in game.Runtime.Objects.All())
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.GetComponent<MeshRenderer>() == null) continue;
            var root = GameplayTools.RootTransform(o.Transform).GameObject.Name;
            if (Unframed.Contains(root)) continue;
            foreach (var c in UnitCubeCorners)
            {
                var v = camera.WorldToViewportPoint(o.Transform.TransformPoint(c));
                corners.Add(($"{root}/{o.Name}", new Vector2(v.X, v.Y)));
            }
        }
        return corners;
    }

    private static readonly Vector3[] UnitCubeCorners =
        (from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f } select new Vector3(x, y, z)).ToArray();
}
