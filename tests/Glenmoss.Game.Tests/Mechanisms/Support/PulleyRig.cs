/*
 * Builds a balanced two-sided pulley whose sides differ only in the sign of x. Each plate carries
 * its own WeightCounter, and a test tips the balance by calling Load, then running frames on the
 * same PropWorld. The world is kept because Load and Sound need it after construction.
 */
using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Mechanisms.Support;

/// <summary>A pulley with its wheels at height 6 (so both tops at 1), plates at 0 two units either side, each with a weight counter.</summary>
internal sealed class PulleyRig
{
    public PulleyRig(PropWorld w)
    {
        World = w;
        Root = w.Add("Pulley");
        Pulley = Root.AddComponent<PolleyMoves>();
        Pulley.Sounds = TestClips.List(TestClips.Pulley, TestClips.B);
        Pulley.Particles = new List<GameObject> { w.EffectTemplate("Dust") };
        // The root stays at the origin, so these local positions are also world positions until a
        // test moves it.
        PivotA = w.Add("PivotA", position: new Vector3(-2, 6, 0), parent: Root).Transform;
        PivotB = w.Add("PivotB", position: new Vector3(2, 6, 0), parent: Root).Transform;
        A = w.Add("PlateauA", position: new Vector3(-2, 0, 0), parent: Root).Transform;
        B = w.Add("PlateauB", position: new Vector3(2, 0, 0), parent: Root).Transform;
        CounterA = A.GameObject.AddComponent<WeightCounter>();
        CounterB = B.GameObject.AddComponent<WeightCounter>();
        w.Add("RodinA", parent: A.GameObject);
        w.Add("RodinB", parent: B.GameObject);
    }

    public PropWorld World { get; }
    public GameObject Root { get; }
    public PolleyMoves Pulley { get; }
    public Transform PivotA { get; }
    public Transform PivotB { get; }
    public Transform A { get; }
    public Transform B { get; }
    public WeightCounter CounterA { get; }
    public WeightCounter CounterB { get; }

    /// <summary>
    /// Fills the counter's list directly, with no body falling on the plate. Calls add up: Load(c,
    /// 2) then Load(c, 1, 1) leaves three acorns and one rock on c.
    /// </summary>
    public void Load(WeightCounter counter, int acorns, int rocks = 0)
    {
        for (int i = 0; i < acorns; i++) counter.Balls.Add(World.Add("Acorn", "Ball"));
        for (int i = 0; i < rocks; i++) counter.Balls.Add(World.Add("Rock", "Rock"));
    }

    /// <summary>
    /// Looked up by name on each read, so a test sees the sound object as it is at that moment and
    /// must allow for null.
    /// </summary>
    public GameObject? Sound => World.Named(PolleyMoves.RunningSoundObject);
}
