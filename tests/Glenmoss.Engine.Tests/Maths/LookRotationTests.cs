/*
 * Checks LookRotation by where it sends the local axes, first against known Euler angles and then
 * against a frame built from cross products. Directions of any length are accepted, so expected
 * ones are normalized before comparing. A forward parallel to up is tested apart, and the last
 * test goes through Transform.LookAt.
 */
using System.Numerics;

namespace Glenmoss.Engine.Tests.Maths;

/// <summary>LookRotation puts local +z onto the forward and local +y as close to up as it can.</summary>
public sealed class LookRotationTests
{
    /// <summary>
    /// A positive x turn tips +z downward, so looking up at 45 degrees along (0, 1, 1) reads as
    /// 315. In the last row the forward stays put and up moves from +y to +x, a turn of -90 about
    /// z, or 270.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Known => new()
    {
        { Vector3.UnitZ, Vector3.UnitY, new(0, 0, 0) },
        { Vector3.UnitX, Vector3.UnitY, new(0, 90, 0) },
        { -Vector3.UnitZ, Vector3.UnitY, new(0, 180, 0) },
        { -Vector3.UnitX, Vector3.UnitY, new(0, 270, 0) },
        { -Vector3.UnitY, Vector3.UnitZ, new(90, 0, 0) },
        { new(0, 1, 1), Vector3.UnitY, new(315, 0, 0) },
        { Vector3.UnitZ, Vector3.UnitX, new(0, 0, 270) },
    };

    [Theory]
    [MemberData(nameof(Known))]
    public void Known_directions_give_known_angles(Vector3 forward, Vector3 up, Vector3 euler)
    {
        var q = Rotations.LookRotation(forward, up);

        Approx.Angles(euler, Rotations.ToEuler(q));
        Approx.Equal(Vector3.Normalize(forward), Vector3.Transform(Vector3.UnitZ, q));
    }

    public static TheoryData<Vector3, Vector3> Pairs => new()
    {
        { new(1, 2, 3), Vector3.UnitY },
        { new(0, 0, 5), new(0, 1, 1) },
        { new(-2, 0.5f, -1), new(0.3f, 1, -0.2f) },
        { new(0.1f, -1, 0), Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Right_is_up_cross_forward_and_up_leans_toward_the_given_up(Vector3 forward, Vector3 up)
    {
        var q = Rotations.LookRotation(forward, up);
        var f = Vector3.Normalize(forward);

        Approx.Equal(f, Vector3.Transform(Vector3.UnitZ, q));
        // The order of the cross product matters: +y cross +z is +x, and swapping them would point
        // right to the left.
        Approx.Equal(Vector3.Normalize(Vector3.Cross(up, f)), Vector3.Transform(Vector3.UnitX, q));
        // The local up is the given up with its forward part removed.
        var expectedUp = Vector3.Normalize(up - Vector3.Dot(up, f) * f);
        // For forward +z and up (0, 1, 1) the forward part is (0, 0, 1), which leaves +y.
        Approx.Equal(expectedUp, Vector3.Transform(Vector3.UnitY, q));
    }

    /// <summary>
    /// Here up cross forward is zero and gives no right axis. Only unit length and the forward
    /// direction are checked, so the roll about it is left open.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, -3, 0)]
    public void An_up_along_the_forward_still_gives_a_proper_rotation(float x, float y, float z)
    {
        var forward = new Vector3(x, y, z);

        var q = Rotations.LookRotation(forward, Vector3.UnitY);

        Assert.Equal(1f, q.Length(), 4);
        Approx.Equal(Vector3.Normalize(forward), Vector3.Transform(Vector3.UnitZ, q));
    }

    [Fact]
    public void LookAt_turns_an_object_toward_the_target()
    {
        using var game = new HeadlessGame(contentRoot: Path.GetTempPath());
        var t = new GameObject("Eye").Transform;
        t.Position = new Vector3(5, 0, 0);

        // From x = 5 the origin lies along -x, which is a yaw of 270.
        t.LookAt(Vector3.Zero);

        Approx.Equal(-Vector3.UnitX, t.Forward);
        Approx.Angles(new Vector3(0, 270, 0), t.EulerAngles);
        // The target shares the eye's x, so the direction is +z, and the given up of +x rolls the
        // object.
        t.LookAt(new Vector3(5, 0, 10), Vector3.UnitX);
        Approx.Equal(Vector3.UnitZ, t.Forward);
        Approx.Equal(Vector3.UnitX, t.Up);
    }
}
