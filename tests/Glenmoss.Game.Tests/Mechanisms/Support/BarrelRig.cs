/*
 * Builds a teleport barrel inside a PropWorld, then hands its pieces to the test through get-only
 * properties. The constructor adds no collider, so a test either calls the zone's Teleport itself
 * or first gives the zone a trigger volume. Pairing is left to the zone: the tests run a frame
 * before they read its exit.
 */
using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Mechanisms.Support;

/// <summary>A teleport barrel: tagged "Tonneau", with its zone, its mouth "Out" and an animated model; a null life leaves the zone's own.</summary>
internal sealed class BarrelRig
{
    public BarrelRig(PropWorld w, string name, Vector3 at, float yaw, int id, bool isOut, float force = 0f, int? life = -1)
    {
        Barrel = w.Add(name, "Tonneau", at);
        Barrel.Transform.EulerAngles = new Vector3(0, yaw, 0);
        Zone = w.Add("TeleportZone", parent: Barrel).AddComponent<TeleportZone>();
        Zone.Id = id;
        Zone.Out = isOut;
        Zone.Force = force;
        if (life is { } uses) Zone.Life = uses; // null: the zone keeps its own default
        Zone.Particles = new List<GameObject> { w.EffectTemplate(name + " sparkle"), w.EffectTemplate(name + " blast") };
        Zone.Sounds = TestClips.List(TestClips.C);
        // The offset is in the barrel's own space, so the mouth turns with the yaw: a barrel at
        // (5, 0, 0) turned by 90 degrees has its mouth at (6.5, 0, 0).
        Mouth = w.Add("Out", position: new Vector3(0, 0, 1.5f), parent: Barrel);
        var model = w.Add("Model", "Model", parent: Barrel);
        Animation = model.AddComponent<Animation>();
        Animation.PlayAutomatically = false;
        Animation.Clips.Add(new AnimationClip { Name = "Idle", Keys = { new AnimationKey { Time = 0f }, new AnimationKey { Time = 1f } } });
        Animation.Clips.Add(new AnimationClip { Name = "Eat", Keys = { new AnimationKey { Time = 0f }, new AnimationKey { Time = 1f } } });
    }

    public GameObject Barrel { get; }
    public TeleportZone Zone { get; }
    public GameObject Mouth { get; }
    public Animation Animation { get; }
}
