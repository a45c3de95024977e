/*
 * Takes a world point to the screen in two ways and expects the same place: through the engine
 * camera's own projection, and through the GlConventions matrices as ThroughGl applies them.
 * MakeCamera sets up the camera inside a headless game, which is disposed after the test. Two
 * smaller tests pin the direction of the eye's axes and the detection of mirroring scales.
 */
using System.Numerics;
using Glenmoss.Desktop.Rendering;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Rendering;

/// <summary>What the renderer draws must land where the engine's camera maths says (taps, GUI, tests).</summary>
public class GlConventionsTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private Engine.Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        // The GameObject constructor is given no game, so this test's runtime has to be current
        // before it is called.
        _game.Runtime.MakeCurrent();
        var go = new GameObject("Cam") { Tag = "MainCamera" };
        go.Transform.Position = position;
        go.Transform.Rotation = Rotations.Euler(euler);
        var cam = go.AddComponent<Engine.Camera>();
        cam.FieldOfView = fov;
        return cam;
    }

    /// <summary>World point → viewport through the matrices handed to GL (raylib layout: column vectors).</summary>
    private static Vector3 ThroughGl(Engine.Camera cam, Vector3 world, float aspect)
    {
        var view = GlConventions.ViewMatrix(cam.Transform.Position, cam.Transform.Rotation);
        var proj = GlConventions.Perspective(cam.FieldOfView, aspect, cam.NearClip, cam.FarClip);
        // Raylib matrices are column-vector maths: clip = P * V * p, i.e. p * Vᵀ * Pᵀ with row vectors.
        var clip = Vector4.Transform(new Vector4(world, 1f), Matrix4x4.Transpose(view) * Matrix4x4.Transpose(proj));
        // Dividing by W gives -1 to 1, and halving plus 0.5 turns that into 0 to 1. The third
        // value is W itself, the depth in front of the eye, to match what the engine camera
        // returns.
        return new Vector3(clip.X / clip.W * 0.5f + 0.5f, clip.Y / clip.W * 0.5f + 0.5f, clip.W);
    }

    /// <summary>
    /// The turns go from none to all three axes. In the second row the camera stands at z = -10
    /// unturned and the point at z = 5, so the depth is 15.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Cases => new()
    {
        { new Vector3(0, 4, -14), new Vector3(13, 0, 0), new Vector3(2, 1, 0) },
        { new Vector3(0, 0, -10), Vector3.Zero, new Vector3(-3, -2, 5) },
        { new Vector3(5, 2, -3), new Vector3(10, 35, 20), new Vector3(6, 1, 4) },
    };

    [Theory, MemberData(nameof(Cases))]
    public void A_world_point_is_drawn_where_the_engine_camera_projects_it(Vector3 camPos, Vector3 camEuler, Vector3 world)
    {
        var cam = MakeCamera(camPos, camEuler);
        var expected = cam.WorldToViewportPoint(world);
        var drawn = ThroughGl(cam, world, _game.Runtime.Screen.Aspect);
        Assert.Equal(expected.X, drawn.X, 3);
        Assert.Equal(expected.Y, drawn.Y, 3);
        Assert.Equal(expected.Z, drawn.Z, 3); // depth along the view
    }

    [Fact]
    public void The_gl_eye_looks_down_negative_z_with_x_to_the_right()
    {
        // Transposed because Vector3.Transform works with row vectors. From an eye at z = -10 the
        // origin lies 10 ahead and comes out at z = -10.
        var view = Matrix4x4.Transpose(GlConventions.ViewMatrix(new Vector3(0, 0, -10), Quaternion.Identity));
        var ahead = Vector3.Transform(new Vector3(0, 0, 0), view);
        var right = Vector3.Transform(new Vector3(1, 0, -10), view);
        Assert.Equal(-10f, ahead.Z, 4);
        Assert.Equal(1f, right.X, 4);
    }

    /// <summary>
    /// An odd number of negative factors mirrors: -1 · -1 · 1 is positive and only turns the shape,
    /// while 1 · 1 · -2 is negative.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, false)]
    [InlineData(-1f, 1f, 1f, true)]
    [InlineData(-1f, -1f, 1f, false)]
    [InlineData(1f, 1f, -2f, true)]
    public void Mirroring_scales_are_recognised(float x, float y, float z, bool mirrors)
        => Assert.Equal(mirrors, GlConventions.Mirrors(new Vector3(x, y, z)));

    public void Dispose() => _game.Dispose();
}
