/*
 * Builds a sorter that can be fed without physics: Drop makes an acorn and passes it to the intake
 * trigger by hand. The three kinds are templates kept on the shelf, tied in order to the first,
 * second and third outlets. A test then runs frames and watches the acorn, the rotor or the
 * ejector's animation. The intake has no collider, so a test with falling bodies must add a
 * trigger volume to it.
 */
using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Mechanisms.Support;

/// <summary>
/// A sorter at the origin with outlets below (first), left (second) and right (third), a rotor
/// with its ejector, an intake trigger and three acorn kinds.
/// </summary>
internal sealed class SorterRig
{
    public SorterRig(PropWorld w, float sortTime = 1f, float force = 6f)
    {
        World = w;
        Prop = w.Add("Sorter", layer: 8);
        Sorter = Prop.AddComponent<AcornSorter>();
        Sorter.SortTime = sortTime;
        Sorter.Force = force;
        Sorter.Sounds = TestClips.List(TestClips.A, TestClips.B);
        Effect = w.EffectTemplate("Spark");
        Sorter.Particles = new List<GameObject> { Effect };
        Red = w.Template("Red");
        Green = w.Template("Green");
        Blue = w.Template("Blue");
        (Sorter.FirstGameObject, Sorter.SecondGameObject, Sorter.ThirdGameObject) = (Red, Green, Blue);
        // The outlets lie in three different directions from the centre, so the direction in which
        // an acorn leaves tells which outlet was chosen: down, -x or +x.
        w.Add("FirstOut", position: new Vector3(0, -2, 0), parent: Prop);
        w.Add("SecondOut", position: new Vector3(-2, 0, 0), parent: Prop);
        w.Add("ThirdOut", position: new Vector3(2, 0, 0), parent: Prop);
        Rotor = w.Add("Rotor", "Model", parent: Prop);
        var ejector = w.Add("Trieur_Sortie", parent: Rotor);
        Shoot = ejector.AddComponent<Animation>();
        // Nothing plays until something starts a clip, so a playing "Shoot" can only come from a
        // later call.
        Shoot.PlayAutomatically = false;
        Shoot.Clips.Add(new AnimationClip { Name = "Idle", Keys = { new AnimationKey { Time = 0f } } });
        Shoot.Clips.Add(new AnimationClip { Name = "Shoot", Keys = { new AnimationKey { Time = 0f }, new AnimationKey { Time = 0.5f } } });
        Intake = w.Add("Intake", parent: Prop).AddComponent<TriggerSort>();
    }

    public PropWorld World { get; }
    public GameObject Prop { get; }
    public AcornSorter Sorter { get; }
    public GameObject Effect { get; }
    public GameObject Red { get; }
    public GameObject Green { get; }
    public GameObject Blue { get; }
    public GameObject Rotor { get; }
    public Animation Shoot { get; }
    public TriggerSort Intake { get; }

    /// <summary>An acorn of a kind, dropped into the intake.</summary>
    public GameObject Drop(string kind)
    {
        // The suffix gives the acorn the name a copy of the template would have, "Red(Clone)" for
        // "Red", so the kind should be the name of one of the three templates.
        var acorn = World.Acorn(kind + "(Clone)", new Vector3(0, 0.5f, 0));
        Intake.Enter(acorn);
        return acorn;
    }
}
