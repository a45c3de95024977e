using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Pans a camera that carries a rigid body by dragging on free space: the drag accelerates it
/// against the finger (so the scenery follows the finger), it glides on after release and slows by
/// 1 ÷ (1 + 10 ÷ 60) every sixtieth of a second (whatever the frame rate), and soft bounds stop it
/// drifting away. A press on a prop (the hand points at something) never starts a drag.
/// </summary>
public class MoveCamera : Behaviour
{
    public const float Damping = 10f;
    public const float StopSpeed = 0.1f;

    public bool X;
    public bool Y;
    public Vector3 move;
    public float MaxX;
    public float MinX;
    public float MaxY;
    public float MinY;
    public bool dragok;
    public bool firstdragok;
    /// <summary>Viewport units the pointer must travel from the press before a drag starts.</summary>
    public float MinDrag = 0.02f;
    public float DragAcceleration = 20f;
    /// <summary>Pointer pixels at the press, then at the end of the previous frame.</summary>
    public Vector3 dragOrigin;
    public float MaxSpeed = 20f;

    protected override void Update()
    {
        var hand = ManagerObject.Get<Hand>();
        if (hand == null) return;
        var input = Game.Input;
        var pointer = new Vector3(input.PointerPosition, 0f);
        bool held = input.PointerHeld;

        if (!held && firstdragok)
        {
            dragok = false;
            firstdragok = false;
            move = Vector3.Zero;
        }
        if (input.PointerWentDown && hand.PointedObject == null)
        {
            dragOrigin = pointer;
            firstdragok = true;
        }

        var body = GetComponent<Rigidbody>();
        if (body == null) return;
        float dt = Game.Time.DeltaTime;
        if (!dragok) body.Velocity = Damped(body.Velocity, dt);

        var camera = Camera.Main;
        if (camera == null) return;
        var displacement = camera.ScreenToViewportPoint(pointer) - camera.ScreenToViewportPoint(dragOrigin);
        if (firstdragok && held && displacement.Length() > MinDrag) dragok = true;
        else if (!dragok) return;
        if (!held) return;

        var d = displacement == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(displacement) * dt;
        move = new Vector3(-d.X * DragAcceleration, -d.Y * DragAcceleration, 0f);
        if (!Y) move = new Vector3(move.X, 0f, 0f);
        if (!X) move = new Vector3(0f, move.Y, 0f);

        var v = body.Velocity;
        if (OppositeSigns(v.Y, move.Y)) body.Velocity = new Vector3(v.X, 0f, 0f);
        v = body.Velocity;
        if (OppositeSigns(v.X, move.X)) body.Velocity = new Vector3(0f, v.Y, 0f);

        var p = Transform.Position;
        v = body.Velocity;
        bool pushUp = !((p.Y > MaxY && v.Y > 0f) || (p.Y < MinY && v.Y < 0f));
        if (pushUp)
        {
            if (MathF.Abs(v.Y + move.Y) <= MaxSpeed) body.Velocity = v + new Vector3(0f, move.Y, 0f);
        }
        else body.Velocity = MathF.Abs(v.Y) > StopSpeed ? new Vector3(v.X, v.Y / Slowing(dt), 0f) : new Vector3(v.X, 0f, 0f);

        v = body.Velocity;
        bool pushSide = !((p.X > MaxX && v.X > 0f) || (p.X < MinX && v.X < 0f));
        if (pushSide)
        {
            if (MathF.Abs(v.X + move.X) <= MaxSpeed) body.Velocity = v + new Vector3(move.X, 0f, 0f);
        }
        else body.Velocity = MathF.Abs(v.X) > StopSpeed ? new Vector3(v.X / Slowing(dt), v.Y, 0f) : new Vector3(0f, v.Y, 0f);

        dragOrigin = pointer;
    }

    /// <summary>The glide after release: a fixed damping law, and a stop at low speed.</summary>
    public static Vector3 Damped(Vector3 v, float dt) => v.Length() > StopSpeed ? v / Slowing(dt) : Vector3.Zero;

    /// <summary>What the speed is divided by in a frame of <paramref name="dt"/>: 1 + 10 ÷ 60 per sixtieth of a second.</summary>
    public static float Slowing(float dt) => DragRate.Divisor(1f + Damping * DragRate.ReferenceFrameTime, dt);

    private static bool OppositeSigns(float a, float b) => (a > 0f && b < 0f) || (a < 0f && b > 0f);
}
