using System.Numerics;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>
/// Which plate of the pulley moves once the plates stand at given heights: equal loads sink the
/// lower plate, and no plate rises past its top (1 in the rig, five below its wheel).
/// </summary>
public sealed class PulleyHeightTests
{
    private const int Frames = 10;

    /// <summary>Loads the plates, lets the counters weigh them, then puts the plates at the heights and runs ten steps.</summary>
    private static (float MovedA, float MovedB, PulleyRig Rig) Run(PropWorld w, int acornsA, int acornsB, float heightA, float heightB)
    {
        var rig = new PulleyRig(w);
        rig.Load(rig.CounterA, acornsA);
        rig.Load(rig.CounterB, acornsB);
        w.Frames(2); // the counters weigh in their frame step, after the first physics step
        rig.A.LocalPosition = new Vector3(-2, heightA, 0);
        rig.B.LocalPosition = new Vector3(2, heightB, 0);

        w.Frames(Frames);

        return (rig.A.LocalPosition.Y - heightA, rig.B.LocalPosition.Y - heightB, rig);
    }

    public static TheoryData<int, int, float, float, float> EqualLoads => new()
    {
        // acorns A, acorns B, height A, height B -> how far A moves in ten steps (1 unit a second)
        { 0, 0, 0f, 0f, -Frames * PropWorld.Step },        // level plates: A sinks
        { 2, 2, 0f, 0f, -Frames * PropWorld.Step },
        { 2, 2, -0.5f, 0.5f, -Frames * PropWorld.Step },   // A lower: A sinks
        { 2, 2, 0.5f, -0.5f, Frames * PropWorld.Step },    // B lower: B sinks
        { 0, 0, 0.5f, -0.5f, Frames * PropWorld.Step },
        { 2, 2, 0.5f, 0.499f, Frames * PropWorld.Step },   // B only just lower
    };

    [Theory]
    [MemberData(nameof(EqualLoads))]
    public void With_equal_loads_the_lower_plate_sinks_at_one_unit_a_second(int acornsA, int acornsB, float heightA, float heightB, float movedA)
    {
        using var w = new PropWorld().WithLevel();
        var (a, b, rig) = Run(w, acornsA, acornsB, heightA, heightB);

        Assert.Equal(movedA, a, 3);
        Assert.Equal(-movedA, b, 3);
        Assert.Equal(1.02f, rig.Sound!.GetComponent<Engine.AudioSource>()!.Pitch, 4);
    }

    public static TheoryData<int, int, float, float, float> AtTheTop => new()
    {
        // acorns A, acorns B, height A, height B -> how far A moves in ten steps
        { 3, 0, 0f, 1f, 0f },                            // A heavier, B already at its top: still
        { 3, 0, 0f, 0.99f, -3f * PropWorld.Step },       // B just under it: one step, then over the top
        { 0, 3, 1f, 0f, 0f },                            // B heavier, A at its top
        { 0, 3, 0.99f, 0f, 3f * PropWorld.Step },
        { 2, 2, -0.5f, 1f, 0f },                         // equal loads, A lower, but B at its top
        { 2, 2, -0.5f, 0.99f, -PropWorld.Step },
        { 2, 2, 1f, -0.5f, 0f },                         // equal loads, B lower, but A at its top
        { 2, 2, 0.99f, -0.5f, PropWorld.Step },
    };

    [Theory]
    [MemberData(nameof(AtTheTop))]
    public void A_plate_at_its_top_rises_no_further_and_one_just_under_it_takes_one_more_step(int acornsA, int acornsB, float heightA, float heightB, float movedA)
    {
        using var w = new PropWorld().WithLevel();
        var (a, b, _) = Run(w, acornsA, acornsB, heightA, heightB);

        Assert.Equal(movedA, a, 4);
        Assert.Equal(-movedA, b, 4);
    }
}
