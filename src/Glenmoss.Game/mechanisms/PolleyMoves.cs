using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A two-plate pulley: the plate with more weight (as its weight counter says) sinks and the other
/// rises, at a speed set by the ratio of the loads, until the rising plate reaches its top (5 units
/// below its wheel) or the sinking plate meets something solid. It plays a running sound whose
/// pitch follows the speed, and a thud with a dust puff when it stops. Moving or still is the
/// presence of the "Audio: Pulley" sound object.
/// </summary>
public class PolleyMoves : Behaviour
{
    public bool FreeWayA;
    public bool FreeWayB;
    /// <summary>0: the running sound, a clip that must be named "Pulley"; 1: the stop thud.</summary>
    public List<AudioClip> Sounds = new();
    /// <summary>0: the dust puff at each stop.</summary>
    public List<GameObject> Particles = new();
    public float ALocalPlateMaxY;
    public float BLocalPlateMaxY;

    public const string RunningSoundObject = AudioManager.SoundPrefix + "Pulley";
    /// <summary>How far below its wheel a plate stops rising.</summary>
    public const float TopGap = 5f;
    /// <summary>The free-way ray starts this far above a plate and is this long.</summary>
    public const float RayLift = 0.25f, RayLength = 0.2f;

    // A stopped sound object lingers until the end of the frame; a later step of that frame must
    // not take it for a running pulley (and stop twice).
    private GameObject? _stoppedSound;

    private enum Rule { None, AHeavier, BHeavier, EqualALower, EqualBLower }

    protected override void Start()
    {
        var pivotA = SceneParts.Child(this, GameObject, "PivotA");
        var pivotB = SceneParts.Child(this, GameObject, "PivotB");
        if (pivotA == null || pivotB == null) return;
        ALocalPlateMaxY = pivotA.Transform.LocalPosition.Y - TopGap;
        BLocalPlateMaxY = pivotB.Transform.LocalPosition.Y - TopGap;
    }

    protected override void FixedUpdate()
    {
        var plateA = SceneParts.Child(this, GameObject, "PlateauA");
        var plateB = SceneParts.Child(this, GameObject, "PlateauB");
        if (plateA == null || plateB == null) return;

        FreeWayA = !SolidBelow(plateA, out _);
        FreeWayB = !SolidBelow(plateB, out _);

        var counterA = SceneParts.Component<WeightCounter>(this, plateA);
        var counterB = SceneParts.Component<WeightCounter>(this, plateB);
        if (counterA == null || counterB == null) return;
        float wA = counterA.TotalWeight, wB = counterB.TotalWeight;
        float c = PulleyMotion.SpeedFactor(wA, wB);
        float dt = Game.Time.DeltaTime;

        var rule = Choose(wA, wB, plateA.Transform, plateB.Transform);
        if (rule == Rule.None)
        {
            Stop(plateA, plateB);
            return;
        }

        bool unequal = rule is Rule.AHeavier or Rule.BHeavier;
        float distance = (unequal ? c : 1f) * dt;
        bool aSinks = rule is Rule.AHeavier or Rule.EqualALower;
        if (!Move(plateA, plateB, aSinks ? distance : -distance)) return;
        Run(unequal ? PulleyMotion.Pitch(c) : PulleyMotion.EqualLoadPitch);
    }

    private Rule Choose(float wA, float wB, Transform a, Transform b)
    {
        if (wA > wB && FreeWayA && b.LocalPosition.Y < BLocalPlateMaxY) return Rule.AHeavier;
        if (wA < wB && FreeWayB && a.LocalPosition.Y < ALocalPlateMaxY) return Rule.BHeavier;
        // Equal loads: the lower plate sinks at 1 unit a second; at equal heights plate A does.
        if (wA == wB && FreeWayA && a.Position.Y <= b.Position.Y && b.LocalPosition.Y < BLocalPlateMaxY) return Rule.EqualALower;
        if (wA == wB && FreeWayB && b.Position.Y < a.Position.Y && a.LocalPosition.Y < ALocalPlateMaxY) return Rule.EqualBLower;
        return Rule.None;
    }

    /// <summary>Plate A goes down by <paramref name="sink"/> (up when negative), plate B the other way; wheels and rollers turn with them.</summary>
    private bool Move(GameObject plateA, GameObject plateB, float sink)
    {
        plateA.Transform.Position += new Vector3(0f, -sink, 0f);
        plateB.Transform.Position += new Vector3(0f, sink, 0f);

        var wheels = new[]
        {
            SceneParts.Child(this, GameObject, "PivotA"),
            SceneParts.Child(this, GameObject, "PivotB"),
            SceneParts.Child(this, plateA, "RodinA"),
            SceneParts.Child(this, plateB, "RodinB"),
        };
        // Sinking A turns them by minus the distance, in radians about their own z axes.
        float degrees = -sink * Mathf.Rad2Deg;
        foreach (var wheel in wheels)
        {
            if (wheel == null) return false;
            wheel.Transform.Rotate(0f, 0f, degrees);
        }
        return true;
    }

    /// <summary>Keeps the running sound at the pitch of the speed, starting it when the pulley starts.</summary>
    private void Run(float pitch)
    {
        var running = RunningSound();
        if (running != null)
        {
            if (running.GetComponent<AudioSource>() is { } source) source.Pitch = pitch;
            return;
        }
        if (!SceneParts.TryClip(this, Sounds, 0, out var clip)) return;
        PropSound.AtCamera(clip, 0.3f, pitch);
        // Muted (or a clip not named "Pulley"): no such object, so the pulley moves silently.
        var started = RunningSound();
        if (started?.GetComponent<AudioSource>() is { } newSource) newSource.Loop = true;
    }

    /// <summary>The step in which the pulley stands still while its sound runs: the stop, with its thuds.</summary>
    private void Stop(GameObject plateA, GameObject plateB)
    {
        var running = RunningSound();
        if (running == null) return;
        Destroy(running);
        _stoppedSound = running;

        if (plateA.Transform.LocalPosition.Y >= ALocalPlateMaxY)
        {
            var pivot = SceneParts.Child(this, GameObject, "PivotA");
            if (pivot == null || !Thud(pivot.Transform.Position - new Vector3(0f, 0.5f, 1f))) return;
        }
        else if (plateB.Transform.LocalPosition.Y >= BLocalPlateMaxY)
        {
            var pivot = SceneParts.Child(this, GameObject, "PivotB");
            if (pivot == null || !Thud(pivot.Transform.Position - new Vector3(0f, 0.5f, 1f))) return;
        }

        if (SolidBelow(plateB, out var hitB)) Thud(hitB - new Vector3(0f, 0f, 1f));
        else if (SolidBelow(plateA, out var hitA)) Thud(hitA - new Vector3(0f, 0f, 1f));
    }

    private bool Thud(Vector3 at)
    {
        if (!SceneParts.TryClip(this, Sounds, 1, out var thud)) return false;
        PropSound.AtCamera(thud, 0.75f, 0.7f);
        if (!SceneParts.TryEntry(this, Particles, 0, nameof(Particles), out var dust)) return false;
        Instantiate(dust, at, ActionOnClick.EffectRotation);
        return true;
    }

    private GameObject? RunningSound()
    {
        var found = GameObject.Find(RunningSoundObject);
        return found == null || found == _stoppedSound ? null : found;
    }

    /// <summary>True when the short ray under the plate first hits a solid collider (a trigger does not block).</summary>
    private bool SolidBelow(GameObject plate, out Vector3 point)
    {
        var origin = plate.Transform.Position + new Vector3(0f, RayLift, 0f);
        if (Game.Physics.Raycast(origin, -Vector3.UnitY, RayLength, Physics.DefaultRaycastLayers, out var hit) && !hit.Collider.IsTrigger)
        {
            point = hit.Point;
            return true;
        }
        point = default;
        return false;
    }
}
