/*
 * Checks a camera's conversions between world, screen and viewport points, and the rays it casts
 * through pixels, against values worked out by hand. The constructor puts one tagged camera ten
 * units behind the origin, so the plane z = 0 lies at depth 10, where HalfHeight and HalfWidth
 * reach the screen edges. The third component of a screen or viewport point is that depth in world
 * units, not a normalised value.
 */
using System.Numerics;
using Glenmoss.Engine.Tests.Maths;

namespace Glenmoss.Engine.Tests.Rendering;

/// <summary>
/// Screen and world points through a perspective camera at negative z looking along +z, on a
/// 1280 × 720 screen whose pixel origin is the bottom left.
/// </summary>
public sealed class CameraProjectionTests : IDisposable
{
    /// <summary>
    /// Half of the 60° angle is 30°, so this is about 5.77 units, and HalfWidth is about 10.26
    /// after the aspect ratio.
    /// </summary>
    private static readonly float HalfHeight = 10f * MathF.Tan(30f * Mathf.Deg2Rad); // at depth 10, 60° field of view
    private static readonly float HalfWidth = HalfHeight * 1280f / 720f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the game exists by the time the
    /// camera object is created.
    /// </summary>
    private readonly HeadlessGame _game = new(contentRoot: Path.GetTempPath());
    private readonly Camera _camera;

    public CameraProjectionTests()
    {
        var go = new GameObject("Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        _camera = go.AddComponent<Camera>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// In the fifth row the depth doubles to 20, so the same offset covers half as many pixels: 640
    /// + 320 = 960 and 360 + 180 = 540. The last row lies behind the camera and keeps a negative
    /// depth.
    /// </summary>
    public static TheoryData<Vector3, Vector3> WorldToScreen => new()
    {
        { new(0, 0, 0), new(640, 360, 10) },
        { new(0, HalfHeight, 0), new(640, 720, 10) },
        { new(HalfWidth, 0, 0), new(1280, 360, 10) },
        { new(-HalfWidth, -HalfHeight, 0), new(0, 0, 10) },
        { new(HalfWidth, HalfHeight, 10), new(960, 540, 20) },
        { new(0, 0, -15), new(640, 360, -5) },
    };

    [Theory]
    [MemberData(nameof(WorldToScreen))]
    public void World_points_land_on_known_pixels(Vector3 world, Vector3 screen)
    {
        Approx.Equal(screen, _camera.WorldToScreenPoint(world), 1e-2f);
        Approx.Equal(world, _camera.ScreenToWorldPoint(screen), 1e-3f);
    }

    [Fact]
    public void The_screen_centre_ray_runs_along_the_view()
    {
        var ray = _camera.ScreenPointToRay(new Vector2(640, 360));

        Approx.Equal(Vector3.UnitZ, ray.Direction);
        Approx.Equal(new Vector3(0, 0, -10 + _camera.NearClip), ray.Origin);
    }

    public static TheoryData<float, float> Pixels => new()
    {
        { 0, 0 },
        { 1280, 720 },
        { 100, 600 },
        { 1000, 50 },
    };

    [Theory]
    [MemberData(nameof(Pixels))]
    public void Points_along_a_pixels_ray_map_back_to_that_pixel(float x, float y)
    {
        // The camera is moved and turned off the axes, so a conversion that ignored its position
        // or rotation would miss the pixel.
        _camera.Transform.Position = new Vector3(3, 4, -8);
        _camera.Transform.LookAt(Vector3.Zero);

        var ray = _camera.ScreenPointToRay(new Vector2(x, y));

        foreach (float distance in new[] { 0f, 1f, 7.5f, 40f })
        {
            var screen = _camera.WorldToScreenPoint(ray.GetPoint(distance));
            Approx.Equal(new Vector2(x, y), new Vector2(screen.X, screen.Y), 1e-2f);
        }
        Assert.Equal(1f, ray.Direction.Length(), 4);
    }

    [Fact]
    public void Viewport_and_screen_points_convert_both_ways()
    {
        // 0.25 × 1280 is 320 and 0.75 × 720 is 540; the depth of 2 passes through unchanged.
        Approx.Equal(new Vector3(320, 540, 2), _camera.ViewportToScreenPoint(new Vector3(0.25f, 0.75f, 2)));
        Approx.Equal(new Vector3(0.25f, 0.75f, 2), _camera.ScreenToViewportPoint(new Vector3(320, 540, 2)));
        Approx.Equal(new Vector3(0.5f, 1f, 10), _camera.WorldToViewportPoint(new Vector3(0, HalfHeight, 0)));
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_MainCamera()
    {
        Assert.Same(_camera, Camera.Main);
        _camera.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
