/*
 * Pins down the Euler convention from both sides: angles to rotation by turning known vectors, and
 * rotation to angles by reading triples back. Many triples describe the same turn, so exact angles
 * are compared only for chosen cases, while awkward and random ones are rebuilt into a rotation
 * and compared as such. The last tests carry the convention over to Transform, with parents, local
 * and world axes.
 */
using System.Numerics;

namespace Glenmoss.Engine.Tests.Maths;

/// <summary>Euler angles in degrees, applied z first, then x, then y; read back in [0, 360).</summary>
public sealed class EulerTests
{
    /// <summary>
    /// The cosine of 30 degrees; the sine is the 0.5 beside it in the table.
    /// </summary>
    private static readonly float Half = MathF.Sqrt(3f) / 2f;

    /// <summary>
    /// The combined rows tell the orders apart. For (90, 90, 0), x leaves +x alone and y then takes
    /// it to -z; with y first, x would carry that -z on to +y.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Turns => new()
    {
        // A positive turn about +z takes +x toward +y (counter-clockwise on screen).
        { new(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        { new(0, 0, 30), Vector3.UnitX, new(Half, 0.5f, 0) },
        { new(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        // y is applied after x ...
        { new(90, 90, 0), Vector3.UnitX, -Vector3.UnitZ },
        // ... and z before both.
        { new(0, 90, 90), Vector3.UnitX, Vector3.UnitY },
        { new(90, 0, 90), Vector3.UnitX, Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Euler_angles_turn_vectors_in_z_x_y_order(Vector3 euler, Vector3 input, Vector3 expected)
    {
        Approx.Equal(expected, Vector3.Transform(input, Rotations.Euler(euler)));
    }

    /// <summary>
    /// Whole turns drop out, so (370, -10, 720) reads as (10, 350, 0). At x = 90 only y - z
    /// matters, so 30 and 20 give 10; at x = -90 it is y + z, which gives 50.
    /// </summary>
    public static TheoryData<Vector3, Vector3> ReadBacks => new()
    {
        { new(10, 20, 30), new(10, 20, 30) },
        { new(0, 0, 0), new(0, 0, 0) },
        { new(-30, 0, 0), new(330, 0, 0) },
        { new(0, -90, 0), new(0, 270, 0) },
        { new(0, 0, -45), new(0, 0, 315) },
        { new(370, -10, 720), new(10, 350, 0) },
        { new(360, 360, 360), new(0, 0, 0) },
        // The same turn with x inside [-90, 90].
        { new(180, 0, 0), new(0, 180, 180) },
        { new(100, 0, 0), new(80, 180, 180) },
        // Straight up or down: y and z turn about one axis and are folded into y.
        { new(90, 30, 20), new(90, 10, 0) },
        { new(-90, 30, 20), new(270, 50, 0) },
        { new(270, 0, 0), new(270, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(ReadBacks))]
    public void Reading_angles_back_gives_known_values(Vector3 set, Vector3 expected)
    {
        var read = Rotations.ToEuler(Rotations.Euler(set));

        // Rounding to three decimals allows an exact comparison, but a zero read as just under 360
        // would round to 360 and fail. The range check below takes the unrounded values.
        Assert.Equal(expected, Round(read));
        AssertInRange(read);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    private static void AssertInRange(Vector3 read)
    {
        // InRange includes its ends, so the top lies just below 360 to keep 360 itself out.
        Assert.InRange(read.X, 0f, 359.9999f);
        Assert.InRange(read.Y, 0f, 359.9999f);
        Assert.InRange(read.Z, 0f, 359.9999f);
    }

    /// <summary>
    /// These sit just short of or just past vertical, where y and z nearly share an axis, or close
    /// to a wrap or to no turn at all.
    /// </summary>
    public static TheoryData<Vector3> Awkward => new()
    {
        new(89.9f, 40, 25),
        new(89.99f, 40, 25),
        new(90.05f, 40, 25),
        new(-89.95f, 10, -70),
        new(45, 179.999f, -0.001f),
        new(0.0001f, 0, 0),
    };

    [Theory]
    [MemberData(nameof(Awkward))]
    public void Read_back_angles_give_the_same_rotation_near_straight_up(Vector3 set)
    {
        var q = Rotations.Euler(set);
        var read = Rotations.ToEuler(q);

        Approx.SameRotation(q, Rotations.Euler(read));
        AssertInRange(read);
    }

    [Fact]
    public void Read_back_angles_give_the_same_rotation_for_many_orientations()
    {
        var random = new GameRandom(5);
        // Even passes take x from the whole range; the odd ones alternate between the
        // neighbourhoods of +90 and -90.
        for (int i = 0; i < 4000; i++)
        {
            // Every other one within half a degree of straight up or down.
            float x = i % 2 == 0 ? random.Range(-400f, 400f) : (i % 4 == 1 ? 90f : -90f) + random.Range(-0.5f, 0.5f);
            var set = new Vector3(x, random.Range(-400f, 400f), random.Range(-400f, 400f));
            var q = Rotations.Euler(set);
            var read = Rotations.ToEuler(q);

            // The angles themselves may differ, since set goes up to 400 degrees either way and x
            // may be folded; the turn may not.
            Approx.SameRotation(q, Rotations.Euler(read));
            AssertInRange(read);
        }
    }

    [Fact]
    public void A_childs_world_and_local_angles_convert_through_the_parent()
    {
        using var game = new HeadlessGame(contentRoot: Path.GetTempPath());
        var parent = new GameObject("Parent");
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform, keepWorld: false);

        child.Transform.LocalEulerAngles = new Vector3(0, 0, 30);

        // The child's own z turn comes first and the parent's y turn after it, which is the z, x,
        // y order, so the angles simply combine.
        Approx.Angles(new Vector3(0, 90, 30), child.Transform.EulerAngles);
        child.Transform.EulerAngles = new Vector3(0, 180, 0);
        // The world angle is set to 180 and the parent supplies 90, so 90 is left for the child.
        Approx.Angles(new Vector3(0, 90, 0), child.Transform.LocalEulerAngles);
    }

    /// <summary>
    /// After the yaw the object faces +x. Pitching about its own x axis tips the nose straight
    /// down, while a turn about the world x axis runs along the facing and leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(Space.Self, 0, -1, 0)]
    [InlineData(Space.World, 1, 0, 0)]
    public void Rotate_turns_about_the_local_or_the_world_axes(Space space, float x, float y, float z)
    {
        using var game = new HeadlessGame(contentRoot: Path.GetTempPath());
        var t = new GameObject("T").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);

        t.Rotate(90, 0, 0, space);

        Approx.Equal(new Vector3(x, y, z), t.Forward);
    }

    [Fact]
    public void A_turn_about_z_brings_right_onto_up()
    {
        using var game = new HeadlessGame(contentRoot: Path.GetTempPath());
        var t = new GameObject("T").Transform;

        // The object starts unturned, so its own axes and the world's are the same here.
        t.Rotate(0, 0, 90);

        Approx.Equal(Vector3.UnitY, t.Right);
        Approx.Equal(-Vector3.UnitX, t.Up);
        Approx.Equal(Vector3.UnitZ, t.Forward);
    }
}
