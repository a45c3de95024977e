using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The Destroy action: the prop plays its sound, stops being pointed at, is destroyed (at the end
/// of the frame) and bursts into flying pieces on the debris layer.
/// </summary>
internal static class PropBreakup
{
    public const int GenericPieces = 5;
    /// <summary>Wide props burst as if they were this wide.</summary>
    public const float MaxPieceSpread = 4f;

    public static bool Run(ActionOnClick action)
    {
        var rng = action.Game.Random;
        if (!action.Sound(0, 0.5f, rng.Range(0.8f, 1.2f))) return false;

        var prop = action.GameObject;
        var hand = ManagerObject.Get<Hand>();
        if (hand != null && hand.PointedObject == prop) hand.ResetPointing();

        // Removal waits for the end of the frame, so the prop can still be read below.
        GameObject.Destroy(prop);

        return action.Destroytype == DestroyType.Debris ? Burst(action) : Dismantle(action);
    }

    /// <summary>Five generic pieces spread over the prop's box collider.</summary>
    private static bool Burst(ActionOnClick action)
    {
        var t = action.Transform;
        if (!action.Effect(0, t.Position, ActionOnClick.EffectRotation)) return false;

        var box = SceneParts.Component<BoxCollider>(action, action.GameObject);
        if (box == null) return false;

        var rng = action.Game.Random;
        for (int piece = 0; piece < GenericPieces; piece++)
        {
            var size = box.Size;
            float sx = MathF.Min(size.X, MaxPieceSpread), sy = size.Y, sz = size.Z;
            float a = rng.Range(-sx / 2f, sx / 2f);
            float b = rng.Range(-sy / 2f, sy / 2f);
            float c = rng.Range(-sz / 2f, sz / 2f);
            // The collider's second extent spreads the pieces along z and its third along y.
            var o = new Vector3(a, c, b);
            int k = rng.Range(1, 4);
            var at = t.Position + t.Up * t.LocalScale.Y + o;
            float half = sx / 2f;
            var made = DebrisPieces.Spawn(action.Game, DebrisPieces.Numbered(k), at, Rotations.Euler(o),
                angularVelocity: o * 10f, velocity: o * 5f, localScale: new Vector3(sx / 2f, sy / 2f, sz / 2f),
                mass: half * half * half);
            if (made == null) return false;
        }
        return true;
    }

    /// <summary>Each model piece of the prop becomes one loose piece of the same scale.</summary>
    private static bool Dismantle(ActionOnClick action)
    {
        var rng = action.Game.Random;
        foreach (var model in GameplayTools.FindChildrenWithTag(action.GameObject, "Model"))
        {
            var mt = model.Transform;
            var s = mt.LocalScale;
            float a = rng.Range(-s.X / 2f, s.X / 2f);
            float b = rng.Range(-s.Y / 2f, s.Y / 2f);
            float c = rng.Range(-s.Z / 2f, s.Z / 2f);
            var o = new Vector3(a, c, b);
            if (!action.Effect(1, mt.Position, ActionOnClick.EffectRotation)) return false;
            var made = DebrisPieces.Spawn(action.Game, "Debris", mt.Position, mt.Rotation,
                angularVelocity: o * 5f, velocity: o * 5f, localScale: s, mass: s.X * s.X * s.X);
            if (made == null) return false;
        }
        return true;
    }
}
