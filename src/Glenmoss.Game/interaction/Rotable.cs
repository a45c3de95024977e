using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A prop (typically a barrel) that the first finger turns about one axis: grabbed on layer 8, it
/// then points from its screen position toward the finger, keeping the angle at which it was
/// grabbed, optionally snapping to notches, and eases toward that orientation. A screen direction
/// is used as the same direction in the world's x-y plane (a camera looking along z).
/// </summary>
public partial class Rotable
{
    public bool Cran;
    public int NBCran = 8;
    /// <summary>The up hint when turning to face the finger: the world axis the prop turns about.</summary>
    public Vector3 Axe;
    /// <summary>Easing rate toward <see cref="TargetRotation"/>, per second.</summary>
    public float MoveSpeed;
    public bool Touched;
    /// <summary>Signed angle in degrees between the prop's facing and the finger at the grab.</summary>
    public float initrot;
    /// <summary>Finger direction · right direction at the grab; only its sign is used.</summary>
    public float test;

    protected override void Start() => TargetRotation = Transform.EulerAngles;

    protected override void Update()
    {
        if (PauseMenu.IsPaused(Game)) return;
        var input = Game.Input;
        float dt = Game.Time.DeltaTime;
        var t = Transform;

        if (input.TouchCount >= 1 && input.GetTouch(0).Phase == TouchPhase.Began)
            TryGrab(input.GetTouch(0).Position);

        if (Touched && input.TouchCount >= 1 && input.GetTouch(0).Phase == TouchPhase.Moved)
        {
            var before = t.Rotation;
            FaceFinger(input.GetTouch(0).Position);
            t.Rotate(0f, -initrot, 0f);
            SnapToNotch();
            TargetRotation = t.EulerAngles;
            t.Rotation = before;
            t.Rotation = Rotations.Slerp(before, Rotations.Euler(TargetRotation), EaseStep(MoveSpeed, dt));
        }

        if (input.TouchCount == 0 && Touched) Touched = false;

        t.Rotation = Rotations.Slerp(t.Rotation, Rotations.Euler(TargetRotation), EaseStep(MoveSpeed, dt));
    }

    /// <summary>
    /// The share of the way to the target eased in a frame: <paramref name="speed"/> × 1/60 per
    /// sixtieth of a second, compounded, so the easing takes as long at any frame rate.
    /// </summary>
    public static float EaseStep(float speed, float dt)
    {
        if (dt == DragRate.ReferenceFrameTime) return speed * dt;
        float perFrame = Math.Clamp(speed * DragRate.ReferenceFrameTime, 0f, 1f);
        return 1f - MathF.Pow(1f - perFrame, DragRate.Frames(dt));
    }

    /// <summary>A touch that begins on this prop's own collider grabs it; the grab does not turn it.</summary>
    private void TryGrab(Vector2 finger)
    {
        var hit = PointerRay.Cast(Game, finger, PickLayers.GrabMask);
        if (hit == null || hit.GameObject != GameObject) return;

        var t = Transform;
        Touched = true;
        var d = FingerDirection(finger);
        test = Vector3.Dot(d, t.Right);
        var forwardBefore = t.Forward;
        var before = t.Rotation;
        FaceFinger(finger);
        initrot = AngleBetween(t.Forward, forwardBefore);
        if (test < 0f) initrot = -initrot;
        t.Rotation = before;
    }

    private void FaceFinger(Vector2 finger)
        => Transform.LookAt(Transform.Position + FingerDirection(finger), Axe);

    /// <summary>From the prop's screen position toward the finger, in the world x-y plane.</summary>
    private Vector3 FingerDirection(Vector2 finger)
    {
        var camera = Camera.Main;
        if (camera == null) return Vector3.Zero;
        var screen = camera.WorldToScreenPoint(Transform.Position);
        var d = VectorMath.NormalizedOrZero(new Vector3(finger, 0f) - screen);
        return d with { Z = 0f };
    }

    /// <summary>With notches on and a "RotateHelper" child, turns the prop onto the notch grid.</summary>
    private void SnapToNotch()
    {
        if (!Cran) return;
        var helper = GameplayTools.FindChildByName(GameObject, "RotateHelper");
        if (helper == null) return;
        Transform.Rotate(0f, NotchCorrection(helper.Transform.EulerAngles.Z, NBCran), 0f);
    }

    /// <summary>
    /// Degrees to turn about the local y axis for a helper whose Euler z is <paramref name="helperZ"/>
    /// (in [0, 360)): the remainder of a notch step when it is at most half a step, else the
    /// remainder less a step.
    /// </summary>
    internal static float NotchCorrection(float helperZ, int notches)
    {
        float step = 360f / notches;
        float j = helperZ % step;
        return j <= step / 2f ? j : j - step;
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        float denominator = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(a, b) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Mathf.Rad2Deg;
    }
}
