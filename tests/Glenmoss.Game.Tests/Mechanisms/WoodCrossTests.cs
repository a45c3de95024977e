/*
 * Checks that a WoodCross turns steadily and that a click action on the same object reverses it.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

public sealed class WoodCrossTests
{
    [Fact]
    public void A_cross_turns_at_its_speed_and_a_tap_turns_it_back()
    {
        using var w = new PropWorld().WithLevel();
        var prop = w.Add("Cross", layer: 8);
        var cross = prop.AddComponent<WoodCross>();
        cross.speed = 30f;
        var click = prop.AddComponent<ActionOnClick>();
        click.Type = ActionType.WoodCross;
        click.Sounds = TestClips.List(TestClips.A, TestClips.B);
        click.Particles = new List<GameObject> { w.EffectTemplate("Puff") };
        w.Frame();
        float start = prop.Transform.LocalEulerAngles.Z;

        // Fifty frames of 0.02 s at 30 degrees per second give 30 degrees. After the tap the same
        // time undoes them, so the difference from the recorded start returns to zero.
        w.Frames(50);
        Assert.Equal(30f, Mathf.DeltaAngle(start, prop.Transform.LocalEulerAngles.Z), 2);

        click.Action();
        w.Frames(50);
        Assert.Equal(0f, Mathf.DeltaAngle(start, prop.Transform.LocalEulerAngles.Z), 2);
    }
}
