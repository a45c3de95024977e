/*
 * Drives the drag camera with simulated presses and moves and compares the velocity of its
 * Rigidbody with figures worked out by hand. Rig supplies the menu world, the main camera with a
 * gravity-free body, and MoveCamera with wide bounds; Press must come before MoveTo, as a drag is
 * measured from the press. Several tests set the velocity directly to isolate damping or reversal
 * from the push. The last two tests leave Rig aside and check CameraRandomMove on an object of
 * their own.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>The drag camera: its threshold, the push against the finger, reversal, damping and soft bounds; and the rocking camera.</summary>
public sealed class MoveCameraTests
{
    /// <summary>
    /// Both the rig's default frame time and the expected values use this, so the two stay in step.
    /// </summary>
    private const float Dt = 1f / 60f;

    private sealed class Rig : IDisposable
    {
        public Rig(bool x = true, bool y = true, float maxY = 100f, Vector3? start = null, float frameTime = Dt)
        {
            W = new MenuWorld(frameTime: frameTime).Start();
            Camera = GameObject.FindWithTag("MainCamera")!;
            Camera.Transform.Position = start ?? Vector3.Zero;
            Body = Camera.AddComponent<Rigidbody>();
            // Gravity would add to the vertical speed and spoil the exact comparisons.
            Body.UseGravity = false;
            Move = Camera.AddComponent<MoveCamera>();
            (Move.X, Move.Y, Move.MinX, Move.MaxX, Move.MinY, Move.MaxY) = (x, y, -100f, 100f, -100f, maxY);
            W.Frame();
        }

        public MenuWorld W { get; }
        public GameObject Camera { get; }
        public Rigidbody Body { get; }
        public MoveCamera Move { get; }
        public Vector2 Centre => W.Game.ScreenOfViewport(0.5f, 0.5f);

        public void Press(Vector2 at) => W.Game.Press(at);
        public void MoveTo(Vector2 at) => W.Game.Move(at);
        /// <summary>
        /// Releases where the pointer already is, so that letting go adds no movement of its own.
        /// </summary>
        public void Release() => W.Game.Release(W.Game.Host.Input.PointerPosition);
        public void Dispose() => W.Dispose();
    }

    [Theory]
    [InlineData(0.019f, false)]
    [InlineData(0.021f, true)]
    public void A_drag_starts_only_past_its_threshold_measured_from_the_press(float viewport, bool drags)
    {
        using var r = new Rig();
        r.Press(r.Centre);
        // On a screen 1280 pixels wide the two cases are 24.3 and 26.9 pixels, either side of a
        // threshold of 0.02, or 25.6 pixels.
        r.MoveTo(r.Centre + new Vector2(viewport * 1280f, 0f));
        r.W.Frames(5);

        Assert.Equal(drags, r.Move.dragok);
        Assert.Equal(drags, r.Body.Velocity != Vector3.Zero);
    }

    [Fact]
    public void A_press_on_a_prop_never_pans_the_camera()
    {
        using var r = new Rig();
        r.W.Hand.PointedObject = r.W.Add("Prop");
        r.W.Manager.GetComponent<Hand>()!.Enabled = false; // keep the pointed prop as set
        r.Press(r.Centre);
        // Ends 400 pixels from the press, far past the drag threshold, so only the pointed prop
        // can be holding the camera still.
        for (int i = 1; i <= 10; i++) r.MoveTo(r.Centre + new Vector2(40f * i, 0f));

        Assert.False(r.Move.firstdragok);
        Assert.Equal(Vector3.Zero, r.Body.Velocity);
    }

    [Fact]
    public void Each_dragging_frame_pushes_the_camera_against_the_finger_by_the_acceleration_times_the_frame()
    {
        using var r = new Rig();
        r.Press(r.Centre);
        var speeds = new List<float>();
        for (int i = 1; i <= 6; i++)
        {
            r.MoveTo(r.Centre + new Vector2(30f * i, 0f));
            speeds.Add(r.Body.Velocity.X);
        }

        // the first move passes the threshold and already pushes; each later frame adds 20 × dt, leftwards
        for (int i = 1; i < speeds.Count; i++) Assert.Equal(-20f * Dt, speeds[i] - speeds[i - 1], 4);
        Assert.Equal(0f, r.Body.Velocity.Y, 5);
    }

    /// <summary>The camera's place and speed after the same drag (300 pixels right and 120 down in half a second) and a one-second glide.</summary>
    private static (Vector3 Released, Vector3 Speed, Vector3 Glided) PanAt(float fps)
    {
        using var r = new Rig(frameTime: 1f / fps);
        // Half a second of frames: 15 at 30 fps, 30 at 60 and 72 at 144.
        int frames = (int)MathF.Round(fps / 2f);
        r.Press(r.Centre);
        // Each position is a share of the whole offset measured from the centre, so the last one
        // lands on (300, -120) whatever the frame count.
        for (int i = 1; i <= frames; i++) r.MoveTo(r.Centre + new Vector2(300f, -120f) * (i / (float)frames));
        var released = r.Camera.Transform.Position;
        var speed = r.Body.Velocity;
        r.Release();
        r.W.Game.RunSeconds(1f);
        return (released, speed, r.Camera.Transform.Position);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void The_same_drag_pans_and_glides_as_far_at_any_frame_rate(float fps)
    {
        var at60 = PanAt(60f);
        var other = PanAt(fps);

        // The tolerances are shares of the 60 fps result, since stepping at different rates gives
        // close but not identical sums.
        Assert.True(Vector3.Distance(at60.Speed, other.Speed) < 0.02f * at60.Speed.Length(), $"{other.Speed} against {at60.Speed}");
        Assert.True(Vector3.Distance(at60.Released, other.Released) < 0.05f * at60.Released.Length(), $"{other.Released} against {at60.Released}");
        Assert.True(Vector3.Distance(at60.Glided, other.Glided) < 0.03f * at60.Glided.Length(), $"{other.Glided} against {at60.Glided}");
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void The_glide_loses_the_same_share_of_speed_in_half_a_second_at_any_frame_rate(float fps)
    {
        var v = new Vector3(50f, 0f, 0f);
        for (int i = 0; i < (int)(fps / 2f); i++) v = MoveCamera.Damped(v, 1f / fps);

        // Thirty steps at 60 fps divide the speed by (7/6)^30, about 102, leaving roughly 0.49 of
        // the 50. The other rates take 15 or 72 steps and must arrive at the same figure.
        Assert.Equal(50f / MathF.Pow(1f + 10f / 60f, 30f), v.X, 4);
    }

    [Fact]
    public void A_push_that_would_pass_the_top_speed_is_not_applied()
    {
        using var r = new Rig();
        r.Move.MaxSpeed = 1f;
        r.Press(r.Centre);
        for (int i = 1; i <= 200; i++) r.MoveTo(r.Centre + new Vector2(30f * i, 0f));

        // One push is worth 20 / 60, about 0.33. A push that would go beyond 1 is dropped whole
        // and not trimmed to fit, so the speed may settle anywhere from 0.67 to 1.
        Assert.InRange(r.Body.Velocity.X, -1f, -1f + 20f * Dt);
    }

    [Fact]
    public void Reversing_the_drag_stops_that_axis_before_the_new_push()
    {
        using var r = new Rig();
        r.Press(r.Centre);
        for (int i = 1; i <= 5; i++) r.MoveTo(r.Centre + new Vector2(30f * i, 0f));
        Assert.True(r.Body.Velocity.X < -0.1f);

        // The finger comes back from 150 to 120 pixels, still to the right of the press, so
        // direction is judged by the latest movement and not by the distance from the press.
        r.MoveTo(r.Centre + new Vector2(30f * 4, 0f));

        // Exactly one push to the right: had the old leftward speed been kept, the sum would be
        // lower.
        Assert.Equal(20f * Dt, r.Body.Velocity.X, 4);
    }

    [Fact]
    public void After_release_the_speed_decays_by_the_damping_law_and_snaps_to_zero_at_0_1()
    {
        using var r = new Rig();
        r.Press(r.Centre);
        // Press and release at one point start no drag, so the speed set next is changed by
        // damping alone.
        r.Release();
        r.Body.Velocity = new Vector3(1f, 0f, 0f);
        var speeds = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            r.W.Frame();
            speeds.Add(r.Body.Velocity.X);
        }

        float factor = 1f / (1f + 10f * Dt);
        Assert.Equal(factor, speeds[0], 5);
        Assert.Equal(factor * factor, speeds[1], 5);
        int stop = speeds.FindIndex(s => s == 0f);
        // The factor is 6/7, and fifteen steps bring 1 down to about 0.099, the first value not
        // above 0.1. That value is still seen for one frame, and the next frame sets zero.
        Assert.True(stop > 0 && speeds[stop - 1] <= 0.1f && speeds[stop - 1] > 0.1f * factor);
        Assert.All(speeds.Skip(stop), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Above_the_top_bound_an_upward_drag_adds_nothing_and_the_rise_decays_a_downward_drag_applies()
    {
        // The camera starts one unit above its top bound of 0.
        using var r = new Rig(maxY: 0f, start: new Vector3(0f, 1f, 0f));
        r.Press(r.Centre);
        r.MoveTo(r.Centre + new Vector2(0f, -30f)); // the drag starts; finger down pushes up
        Assert.True(r.Move.dragok);

        r.Body.Velocity = new Vector3(0f, 2f, 0f);
        r.MoveTo(r.Centre + new Vector2(0f, -60f));
        // Damping alone takes 2 to about 1.71; an upward push would have added 0.33.
        Assert.Equal(2f / (1f + 10f * Dt), r.Body.Velocity.Y, 4);

        r.Body.Velocity = new Vector3(0f, 2f, 0f);
        r.MoveTo(r.Centre + new Vector2(0f, -30f)); // finger up: pushes down, against the rise
        // The rise of 2 is cleared by the reversal first, which leaves just the single downward
        // push.
        Assert.Equal(-20f * Dt, r.Body.Velocity.Y, 4);
    }

    [Fact]
    public void With_panning_off_on_one_axis_the_camera_moves_only_on_the_other()
    {
        using var r = new Rig(x: false);
        r.Press(r.Centre);
        for (int i = 1; i <= 5; i++) r.MoveTo(r.Centre + new Vector2(30f * i, 30f * i));

        // Compared exactly, without tolerance, because the diagonal drag must add nothing at all
        // on the disabled axis.
        Assert.Equal(0f, r.Body.Velocity.X);
        Assert.True(r.Body.Velocity.Y < 0f);
    }

    [Fact]
    public void With_both_axes_off_the_camera_only_glides()
    {
        using var r = new Rig(x: false, y: false);
        r.Press(r.Centre);
        for (int i = 1; i <= 5; i++) r.MoveTo(r.Centre + new Vector2(30f * i, 30f * i));

        Assert.Equal(Vector3.Zero, r.Body.Velocity);
    }

    [Fact]
    public void Without_a_hand_on_the_manager_nothing_happens()
    {
        using var r = new Rig();
        // The Hand component goes with its manager object.
        GameObject.DestroyImmediate(r.W.Manager);
        r.Body.Velocity = new Vector3(1f, 0f, 0f);

        r.W.Frame();

        // Even damping is skipped, or the speed would have dropped to about 0.86.
        Assert.Equal(1f, r.Body.Velocity.X);
    }

    [Theory]
    [InlineData(359f, -1f, 1f)]   // just past 0 on the negative side reads above the upper limit: turns positive
    [InlineData(359f, 1f, 1f)]
    [InlineData(5f, 1f, -1f)]     // just past 0 on the positive side reads below the lower limit: turns negative
    [InlineData(5f, -1f, -1f)]
    public void The_rocking_camera_turns_its_push_back_towards_angle_0(float angle, float inverter, float after)
    {
        using var w = new MenuWorld().Start();
        var camera = w.Add("Rocking");
        camera.Transform.EulerAngles = new Vector3(0f, 0f, angle);
        camera.AddComponent<Rigidbody>().UseGravity = false;
        var rock = camera.AddComponent<CameraRandomMove>();
        (rock.XMax, rock.XMin, rock.speed, rock.inverter) = (10f, 355f, 0f, inverter);

        w.Frames(2); // the first physics step comes in the second frame

        // A speed of 0 holds the angle still. 359 is above XMax of 10 and gives 1, while 5 is
        // below XMin of 355 and gives -1, whichever sign the inverter had before.
        Assert.Equal(after, rock.inverter);
    }

    [Fact]
    public void The_rocking_push_adds_its_speed_times_the_step_about_z()
    {
        using var w = new MenuWorld().Start();
        var camera = w.Add("Rocking");
        var body = camera.AddComponent<Rigidbody>();
        (body.UseGravity, body.AngularDrag) = (false, 0f);
        // The angle starts at 0 and rises, staying within the limits of 0 and 90, so the inverter
        // holds at 1 and every step adds in the same direction. With no angular drag the sum after
        // 0.1 seconds is 0.05.
        var rock = camera.AddComponent<CameraRandomMove>();
        (rock.XMax, rock.XMin, rock.speed, rock.inverter) = (90f, 0f, 0.5f, 1f);

        w.Game.RunSeconds(0.1f);

        Assert.Equal(0.5f * 0.1f, body.AngularVelocity.Z, 3);
    }
}
