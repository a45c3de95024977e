namespace Glenmoss.Game.Tests.Interaction;

/// <summary>The notch correction of a turning prop: onto the nearest notch of the helper's angle.</summary>
public sealed class NotchTests
{
    [Theory]
    [InlineData(100f, 8, 10f)]     // remainder 10, not above half a step of 22.5
    [InlineData(130f, 8, -5f)]     // remainder 40, above: 40 - 45
    [InlineData(22.5f, 8, 22.5f)]  // exactly half a step takes the first case
    [InlineData(23f, 8, -22f)]
    [InlineData(0f, 8, 0f)]
    [InlineData(45f, 8, 0f)]
    [InlineData(359f, 8, -1f)]
    [InlineData(100f, 4, 10f)]     // 90-degree notches
    [InlineData(50f, 3, 50f)]      // 120-degree notches: 50 is below 60
    public void The_correction_is_the_remainder_or_the_remainder_less_a_step(float helperZ, int notches, float correction)
        => Assert.Equal(correction, Rotable.NotchCorrection(helperZ, notches), 4);
}
