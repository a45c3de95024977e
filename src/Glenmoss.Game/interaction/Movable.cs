using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A slider that moves along its own local x and y axes, opposite to the first finger's movement.
/// It does not test which prop the finger is over: whenever the moving finger is over any object
/// on layer 8 (and no layer-11 blocker is in front), every slider in the scene moves.
/// </summary>
public class Movable : Behaviour
{
    public bool X;
    public bool Y;
    /// <summary>Distance per pixel of finger movement per second of frame time.</summary>
    public float MoveAcceleration;

    protected override void Update()
    {
        var input = Game.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        if (touch.Phase != TouchPhase.Moved) return;

        var hit = PointerRay.Cast(Game, touch.Position, PickLayers.SlideMask);
        if (hit == null || hit.GameObject.Layer == PickLayers.Blocker) return;

        float k = Game.Time.DeltaTime * MoveAcceleration;
        float dx = X ? touch.DeltaPosition.X : 0f;
        float dy = Y ? touch.DeltaPosition.Y : 0f;
        Transform.Translate(new Vector3(-dx * k, -dy * k, 0f), Space.Self);
    }
}
