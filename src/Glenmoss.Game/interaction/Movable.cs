using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A slider that moves along its own local x and y axes, opposite to the first finger's movement.
/// It does not test which prop the finger is over: whenever the moving finger is over any object
/// on layer 8 (and no layer-11 blocker is in front), every slider in the scene moves. The travel
/// per pixel does not depend on the frame rate. With <see cref="Limit"/> set it stays on its rail.
/// </summary>
public class Movable : Behaviour
{
    public bool X;
    public bool Y;
    /// <summary>Distance per pixel of finger movement, times 60 (the distance a pixel gave at 60 frames a second per unit).</summary>
    public float MoveAcceleration;
    /// <summary>Keeps the slider between the offsets below, along its own axes from where it started.</summary>
    public bool Limit;
    public float MinX;
    public float MaxX;
    public float MinY;
    public float MaxY;

    private Vector2 _travel;

    protected override void Update()
    {
        var input = Game.Input;
        if (input.TouchCount == 0 || PauseMenu.IsPaused(Game)) return;
        var touch = input.GetTouch(0);
        if (touch.Phase != TouchPhase.Moved) return;

        var hit = PointerRay.Cast(Game, touch.Position, PickLayers.SlideMask);
        if (hit == null || hit.GameObject.Layer == PickLayers.Blocker) return;

        // A pixel moves the slider as far as it did in one frame at 60 frames a second.
        float k = DragRate.ReferenceFrameTime * MoveAcceleration;
        float dx = X ? touch.DeltaPosition.X : 0f;
        float dy = Y ? touch.DeltaPosition.Y : 0f;
        var step = new Vector3(-dx * k, -dy * k, 0f);
        if (Limit)
        {
            var wanted = _travel + new Vector2(step.X, step.Y);
            var to = new Vector2(Math.Clamp(wanted.X, MinX, MaxX), Math.Clamp(wanted.Y, MinY, MaxY));
            // Inside the bounds the step stays exactly the unbounded one.
            if (to != wanted) step = new Vector3(to - _travel, 0f);
            _travel = to;
        }
        Transform.Translate(step, Space.Self);
    }
}
