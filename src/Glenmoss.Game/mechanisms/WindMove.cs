using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Sways the direct children about the z axis, as in wind: they ease toward a tilt of
/// <see cref="Angle"/> whose sign flips at irregular intervals around
/// <see cref="TimeBetweenChangeAngle"/>.
/// </summary>
public sealed class WindMove : Behaviour
{
    public float Angle = 5f;
    /// <summary>Fraction of the way covered each frame (not scaled by the frame time).</summary>
    public float Speed = 0.001f;
    public float TimeBetweenChangeAngle;

    internal float rnd;
    internal float Timer;

    protected override void Start()
    {
        rnd = DrawOffset();
        Timer = Game.Time.Now;
    }

    protected override void Update()
    {
        float now = Game.Time.Now;
        if (now - Timer > TimeBetweenChangeAngle + rnd)
        {
            rnd = DrawOffset();
            Angle = -Angle;
            Timer = now;
        }

        var target = Rotations.Euler(0f, 0f, Angle);
        // Straight over the children: turning them changes no parent, and a list each frame is garbage.
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            child.Rotation = Rotations.Slerp(child.Rotation, target, Speed);
        }
    }

    private float DrawOffset()
    {
        float half = TimeBetweenChangeAngle / 2f;
        return Game.Random.Range(-half, half);
    }
}
