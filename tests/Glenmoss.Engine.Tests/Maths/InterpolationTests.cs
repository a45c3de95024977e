/*
 * Checks interpolation and angle wrapping against values worked out by hand. Rotations are
 * compared as turns about y, so each expected result is a single yaw. Fractions outside 0 to 1
 * must give the nearer end, and angle differences must take the shorter way round.
 */
using System.Numerics;

namespace Glenmoss.Engine.Tests.Maths;

/// <summary>Interpolations clamp their fraction to [0, 1]; Slerp takes the short way.</summary>
public sealed class InterpolationTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    [InlineData(2f, 90f)]
    public void Slerp_clamps_the_fraction(float t, float expectedYaw)
    {
        var q = Rotations.Slerp(Quaternion.Identity, Rotations.Euler(0, 90, 0), t);

        Approx.SameRotation(Rotations.Euler(0, expectedYaw, 0), q);
    }

    /// <summary>
    /// From 10 to 350 is a turn of -20, so halfway is 0 and not 180; from 0 to 270 is -90, so
    /// halfway is -45, or 315.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 270f, 315f)]
    [InlineData(170f, 200f, 185f)]
    public void Slerp_takes_the_short_way(float fromYaw, float toYaw, float halfwayYaw)
    {
        var from = Rotations.Euler(0, fromYaw, 0);
        var to = Rotations.Euler(0, toYaw, 0);

        Approx.SameRotation(Rotations.Euler(0, halfwayYaw, 0), Rotations.Slerp(from, to, 0.5f));
        // The same turn written with the opposite sign changes nothing.
        Approx.SameRotation(Rotations.Euler(0, halfwayYaw, 0), Rotations.Slerp(from, Quaternion.Negate(to), 0.5f));
    }

    /// <summary>
    /// Unclamped, -0.5 would give 0 and 1.5 would give 8.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 2f)]
    [InlineData(0.25f, 3f)]
    [InlineData(1.5f, 6f)]
    public void Lerps_clamp_the_fraction(float t, float expected)
    {
        Assert.Equal(expected, Mathf.Lerp(2f, 6f, t));
        Assert.Equal(new Vector3(expected, 0, 0), VectorMath.Lerp(new Vector3(2, 0, 0), new Vector3(6, 0, 0), t));
        // The colour runs from 0.2 to 0.6, a tenth of the other ranges, and is compared to five
        // places because those fractions are not exact floats.
        Assert.Equal(expected / 10f, Color.Lerp(new Color(0.2f, 0, 0), new Color(0.6f, 0, 0), t).R, 5);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-90f, 270f)]
    public void WrapAngle_gives_degrees_in_0_to_360(float degrees, float expected)
    {
        Assert.Equal(expected, Mathf.WrapAngle(degrees), 4);
    }

    /// <summary>
    /// A half turn comes out as +180 from either side, so -180 is not a result; 90 to -270 is a
    /// whole turn and gives 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(90f, -270f, 0f)]
    public void DeltaAngle_is_the_shortest_signed_turn(float from, float to, float expected)
    {
        Assert.Equal(expected, Mathf.DeltaAngle(from, to), 4);
    }
}
