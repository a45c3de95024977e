using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A trap door (a pair of doors, or one with <see cref="OneSlap"/>) that swings toward its target
/// state every physics step. Taps flip <see cref="Open"/>; the doors never jump, they cover
/// <see cref="speed"/> of the remaining way each step.
/// </summary>
public sealed class Trap : Behaviour
{
    public bool Open;
    public bool OneSlap;
    public float AngleOpen = 90f;
    public float AngleClosed;
    public float speed = 0.1f;
    public float Translation;

    // Working values, visible so scenes and tests can read them.
    public float Angle;
    public Vector3 BaseVTranslation;
    public Vector3 VTranslation;

    protected override void Start()
    {
        var right = GameplayTools.FindChildByName(GameObject, "PorteDroite");
        if (right == null) return;
        BaseVTranslation = right.Transform.LocalPosition;
    }

    protected override void FixedUpdate() => RotateTo();

    /// <summary>Moves the doors one physics step toward the target state.</summary>
    public void RotateTo()
    {
        VTranslation = BaseVTranslation + new Vector3(0f, Translation, 0f);
        Vector3 targetPosition;
        if (Open)
        {
            Angle = AngleOpen;
            targetPosition = VTranslation;
        }
        else
        {
            Angle = AngleClosed;
            targetPosition = BaseVTranslation;
        }

        // The target Euler angles are the trap's forward scaled by the angle: for a trap facing a
        // world axis, a turn about that axis, the left door one way and the right door the other.
        var forward = Transform.Forward;
        if (!OneSlap)
        {
            var left = GameplayTools.FindChildByName(GameObject, "PorteGauche")?.Transform;
            if (left == null) return;
            left.LocalRotation = Rotations.Slerp(left.LocalRotation, Rotations.Euler(forward * Angle), speed);
        }

        var rightDoor = GameplayTools.FindChildByName(GameObject, "PorteDroite")?.Transform;
        if (rightDoor == null) return;
        rightDoor.LocalPosition = VectorMath.Lerp(rightDoor.LocalPosition, targetPosition, speed);
        rightDoor.LocalRotation = Rotations.Slerp(rightDoor.LocalRotation, Rotations.Euler(forward * -Angle), speed);
    }
}
