using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The ActivateFan action: switches the fan on the "FanTrigger" child on or off, spinning its
/// blades up or letting them run down, and starting a new air stream or stopping the current one.
/// </summary>
internal static class FanSwitch
{
    public const float BladeSpin = 20f;
    public const float RunDownDrag = 5f;
    /// <summary>How far above the fan's centre the air stream starts.</summary>
    public const float StreamOffset = 0.8f;

    public static bool Run(ActionOnClick action)
    {
        var trigger = SceneParts.Child(action, action.GameObject, "FanTrigger");
        if (trigger == null) return false;
        var fan = SceneParts.Component<AcornFan>(action, trigger);
        if (fan == null) return false;
        return fan.On ? SwitchOff(action, fan) : SwitchOn(action, fan);
    }

    private static bool SwitchOff(ActionOnClick action, AcornFan fan)
    {
        fan.On = false;
        if (!action.Sound(0, 0.5f, 1f)) return false;
        var blades = Blades(action, action.GameObject);
        if (blades == null) return false;
        blades.AngularDrag = RunDownDrag;

        var stream = action.ParticleAir;
        if (stream == null || stream.IsDestroyed)
        {
            SceneParts.Missing(action, "a live air stream (ParticleAir)");
            return false;
        }
        var particles = stream.GetComponentInChildren<ParticleSystem>();
        if (particles == null)
        {
            SceneParts.Missing(action, "a ParticleSystem in the air stream");
            return false;
        }
        particles.Stop();
        // The stopped stream stays in the scene: it must not remove itself once its particles die.
        particles.DestroyWhenFinished = false;
        return true;
    }

    private static bool SwitchOn(ActionOnClick action, AcornFan fan)
    {
        var t = action.Transform;
        // Every switch-on makes a new stream; a stopped one is never reused.
        var stream = action.SpawnEffect(0, t.Position + t.Up * StreamOffset, t.Rotation);
        if (stream == null) return false;
        action.ParticleAir = stream;
        stream.Transform.LookAt(t.Position - t.Up);

        fan.On = true;
        if (!action.Sound(1, 0.5f, 1f)) return false;

        var blades = Blades(action, action.GameObject);
        if (blades == null) return false;
        blades.AngularDrag = 0f;
        blades.MaxAngularVelocity = BladeSpin;
        blades.AngularVelocity = t.Up * BladeSpin;
        return true;
    }

    /// <summary>The rigid body of the fan's first child tagged "Model".</summary>
    internal static Rigidbody? Blades(Behaviour owner, GameObject fanObject)
    {
        var model = SceneParts.FirstModel(owner, fanObject);
        return model == null ? null : SceneParts.Component<Rigidbody>(owner, model);
    }
}
