using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A level prop's answer to a tap. The pointer picking of <see cref="Hand"/> calls
/// <see cref="Action"/> in the frame of the press; the scene's <see cref="Type"/> decides whether
/// the prop breaks, switches a fan, reverses a wooden cross, opens or closes trap doors, turns the
/// sorter's outlets, or does nothing. Every action raises <see cref="FirstClick"/>.
/// </summary>
public class ActionOnClick : Behaviour
{
    /// <summary>Effects spawned by the action are turned this way unless said otherwise.</summary>
    internal static readonly Quaternion EffectRotation = Rotations.Euler(90f, 0f, 0f);

    public List<GameObject> Particles = new();
    public List<AudioClip> Sounds = new();
    public ActionType Type = ActionType.Destroy;
    public DestroyType Destroytype = DestroyType.Debris;
    /// <summary>The latest air stream of a fan, kept so that switching off can stop it.</summary>
    public GameObject? ParticleAir;
    /// <summary>Raised by every action and never lowered.</summary>
    public bool FirstClick;

    public void Action() => TryAction();

    /// <summary>
    /// Runs the action; false when the prop lacks a part that its type needs (the action then
    /// stopped at that step, keeping what the earlier steps did).
    /// </summary>
    internal bool TryAction()
    {
        FirstClick = true;
        return Type switch
        {
            ActionType.Destroy => PropBreakup.Run(this),
            ActionType.ActivateFan => FanSwitch.Run(this),
            ActionType.WoodCross => ReverseCross(),
            ActionType.Trap => ToggleTrap(),
            ActionType.SorterSwitch => SorterTurn.Run(this),
            ActionType.TrapInChildren => ToggleTrapRow(),
            _ => true,
        };
    }

    private bool ReverseCross()
    {
        var cross = SceneParts.Component<WoodCross>(this, GameObject);
        if (cross == null) return false;
        // Only a Way of exactly 1 picks the first clip: a scene's Way of 2 alternates 2 and -2.
        if (!Sound(cross.Way == 1f ? 0 : 1, 1f, 1f)) return false;
        if (!Effect(0, Transform.Position, EffectRotation)) return false;
        cross.Way = -cross.Way;
        return true;
    }

    private bool ToggleTrap()
    {
        var trap = SceneParts.Component<Trap>(this, GameObject);
        if (trap == null) return false;
        bool wasOpen = trap.Open;
        // The clip follows the state before the tap: index 1 is the opening sound.
        if (!Sound(wasOpen ? 0 : 1, 1f, 1f)) return false;
        if (!wasOpen && !Effect(0, Transform.Position, EffectRotation)) return false;
        trap.Open = !trap.Open;
        return true;
    }

    private bool ToggleTrapRow()
    {
        var doors = GameplayTools.FindChildrenByName(GameObject, "TrapOneSlap");
        if (doors.Count == 0)
        {
            SceneParts.Missing(this, "a child named TrapOneSlap");
            return false;
        }
        foreach (var door in doors)
        {
            var trap = SceneParts.Component<Trap>(this, door);
            if (trap == null) return false;
            // Each door toggles from its own state, so a mixed row stays mixed.
            if (!trap.Open && !Effect(0, door.Transform.Position, EffectRotation)) return false;
            trap.Open = !trap.Open;
        }
        // Here the clip follows the first door's state after the tap: index 0 is the opening sound.
        var first = doors[0].GetComponent<Trap>()!;
        return Sound(first.Open ? 0 : 1, 1f, 1f);
    }

    /// <summary>Plays Sounds[index] at the camera; false when the list has no such entry.</summary>
    internal bool Sound(int index, float volume, float pitch)
    {
        if (!SceneParts.TryClip(this, Sounds, index, out var clip)) return false;
        PropSound.AtCamera(clip, volume, pitch);
        return true;
    }

    /// <summary>Spawns a copy of Particles[index]; false when the list has no such entry.</summary>
    internal bool Effect(int index, Vector3 position, Quaternion rotation) => SpawnEffect(index, position, rotation) != null;

    internal GameObject? SpawnEffect(int index, Vector3 position, Quaternion rotation)
    {
        if (!SceneParts.TryEntry(this, Particles, index, nameof(Particles), out var template)) return null;
        return Instantiate(template, position, rotation);
    }
}
