using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Makes a GUI element beat: it grows to <see cref="PulseForce"/> times its size, shrinks back,
/// then rests <see cref="TimeBetweenPulse"/> seconds. Only the x component decides the phases.
/// </summary>
public class GUIPulse : Behaviour
{
    /// <summary>Subtracted from the start time so the first pulse comes at once.</summary>
    public const float FirstPulseHead = 59f;

    public float PulseForce;
    public float TimeBetweenPulse;
    public float GrowSpeed;
    public bool grow;
    public Vector3 InitSize;
    public Vector3 MaxSize;
    public float Timer;

    protected override void Start()
    {
        var scale = Transform.LocalScale;
        MaxSize = scale * PulseForce;
        grow = true;
        Timer = Game.Time.Now - FirstPulseHead;
        InitSize = scale;
    }

    /// <summary>Takes the element's present scale as its rest size (after the window changed shape); the beat starts again from it.</summary>
    public void Relayout()
    {
        var scale = Transform.LocalScale;
        InitSize = scale;
        MaxSize = scale * PulseForce;
        grow = true;
    }

    protected override void FixedUpdate()
    {
        float now = Game.Time.Now;
        if (!(now - Timer > TimeBetweenPulse)) return;
        var scale = Transform.LocalScale;
        float dt = Game.Time.DeltaTime;
        if (MaxSize.X > scale.X && grow)
        {
            scale += InitSize * GrowSpeed * dt;
            Transform.LocalScale = scale;
            if (scale.X > MaxSize.X) grow = false;
        }
        else if (scale.X > InitSize.X)
        {
            Transform.LocalScale = scale - InitSize * GrowSpeed * dt;
        }
        else
        {
            grow = true;
            Timer = now;
        }
    }
}
