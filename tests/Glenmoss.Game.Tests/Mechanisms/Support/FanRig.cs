/*
 * Assembles a fan with the click action on the prop itself and the blades and AcornFan on its
 * children. The constructor's three settings go straight to the AcornFan. No collider is added, so
 * a test that wants falling bodies caught must put a trigger volume on the fan's object.
 */
using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Mechanisms.Support;

/// <summary>A fan prop: click action with an air-stream template, blades, and the "FanTrigger" child.</summary>
internal sealed class FanRig
{
    public FanRig(PropWorld w, bool on, float force = 1f, bool naturalForce = false)
    {
        Prop = w.Add("Fan", layer: 8);
        Click = Prop.AddComponent<ActionOnClick>();
        Click.Type = ActionType.ActivateFan;
        Click.Sounds = TestClips.List(TestClips.A, TestClips.B);
        Click.Particles = new List<GameObject> { w.EffectTemplate("Air", loop: true) };
        Blades = w.Add("Blades", "Model", parent: Prop).AddComponent<Rigidbody>();
        Blades.UseGravity = false;
        Fan = w.Add("FanTrigger", parent: Prop).AddComponent<AcornFan>();
        Fan.On = on;
        Fan.Force = force;
        Fan.NaturalForce = naturalForce;
    }

    public GameObject Prop { get; }
    public ActionOnClick Click { get; }
    public Rigidbody Blades { get; }
    public AcornFan Fan { get; }

    /// <summary>
    /// The object must carry a Rigidbody, as those from PropWorld.Acorn do; without one this
    /// throws.
    /// </summary>
    public static Vector3 Velocity(GameObject acorn) => acorn.GetComponent<Rigidbody>()!.Velocity;
}
