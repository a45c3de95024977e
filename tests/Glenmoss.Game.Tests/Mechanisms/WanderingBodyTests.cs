/*
 * Tests RandomMove, which kicks a rigid body about inside a box, and WindMove, which tilts the
 * children of its object. The wandering tests build their body through Wanderer and step a
 * PropWorld one frame at a time, reading velocity or position after each step. Kicks are not
 * observed directly: a test takes the difference between two successive velocities. Components
 * must be configured before the first frame. The frames are 0.02 s long, so 50 of them make a
 * second.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>Wandering bodies and swaying children.</summary>
public sealed class WanderingBodyTests
{
    /// <summary>
    /// In each of these cases Inward keeps the size of the kick and decides only its sign. With
    /// position 10 in the range -1 to 1, a kick of 0.5 becomes -0.5, while -0.5 already points back
    /// and is returned as it is.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10f, -1f, 1f, -0.5f)]   // outside above, kicked further out: turned back
    [InlineData(-0.5f, 10f, -1f, 1f, -0.5f)]  // outside above, already kicked inward: kept
    [InlineData(-0.5f, -10f, -1f, 1f, 0.5f)]  // outside below
    [InlineData(0.5f, 0f, -1f, 1f, 0.5f)]     // inside: any kick
    [InlineData(-0.5f, 0f, -1f, 1f, -0.5f)]
    [InlineData(0.5f, 1f, -1f, 1f, 0.5f)]     // exactly on the edge counts as inside
    public void A_kick_on_an_axis_where_the_body_is_outside_points_back_in(float kick, float position, float min, float max, float expected)
        => Assert.Equal(expected, RandomMove.Inward(kick, position, min, max));

    /// <summary>
    /// Builds a body whose box runs from -1 to 1 on the three axes, so a start position such as (5,
    /// -5, 5) is outside on all of them. Gravity is off because a steady pull would show up in the
    /// velocity differences as if it were a kick.
    /// </summary>
    private static (RandomMove Move, Rigidbody Body) Wanderer(PropWorld w, Vector3 at)
    {
        var go = w.Add("Firefly", position: at);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var move = go.AddComponent<RandomMove>();
        (move.XMin, move.XMax, move.YMin, move.YMax, move.ZMin, move.ZMax) = (-1f, 1f, -1f, 1f, -1f, 1f);
        move.speed = 2f;
        move.particle = w.EffectTemplate("Glow", loop: true);
        return (move, body);
    }

    /// <summary>
    /// The start lies above the box on X and Z and below it on Y, so both directions of correction
    /// are covered. An axis is checked only while the body is still outside on it, and zero is
    /// allowed because most frames bring no kick.
    /// </summary>
    [Fact]
    public void A_body_outside_its_box_is_only_ever_kicked_toward_it()
    {
        using var w = new PropWorld().WithLevel();
        var (_, body) = Wanderer(w, new Vector3(5, -5, 5));
        w.Frame();
        var last = body.Velocity;

        for (int i = 0; i < 200; i++)
        {
            w.Frame();
            var kick = body.Velocity - last;
            last = body.Velocity;
            if (body.Transform.Position.X > 1) Assert.True(kick.X <= 0f);
            if (body.Transform.Position.Y < -1) Assert.True(kick.Y >= 0f);
            if (body.Transform.Position.Z > 1) Assert.True(kick.Z <= 0f);
        }
    }

    [Fact]
    public void The_glow_follows_as_a_child_and_the_body_stops_dead_every_reset()
    {
        using var w = new PropWorld().WithLevel();
        var (move, body) = Wanderer(w, Vector3.Zero);
        move.TimeVelocityReset = 1f;
        w.Frame();
        Assert.Same(move.Transform, move.particle!.Transform.Parent);

        // Sixty frames last 1.2 s, enough to pass the one reset at 1 s. The time condition is
        // needed because the body is also at rest before its first kick, which would otherwise
        // count as a stop.
        bool stopped = false;
        for (int i = 0; i < 60 && !stopped; i++)
        {
            w.Frame();
            stopped = body.Velocity == Vector3.Zero && w.Now > 1f;
        }
        Assert.True(stopped);
    }

    [Fact]
    public void Kicks_come_every_update_interval_and_scale_with_it()
    {
        using var w = new PropWorld().WithLevel();
        var (move, body) = Wanderer(w, Vector3.Zero);
        move.TimeVelocityUpdate = 0.1f;
        w.Frame();

        int kicks = 0;
        var last = body.Velocity;
        // The interval must be exceeded, so with 0.02 s frames a kick needs about six frames, or
        // 0.12 s, and 50 frames give about eight. Frames without a change of velocity are skipped
        // and only real kicks are counted and measured.
        for (int i = 0; i < 50; i++)
        {
            w.Frame();
            var kick = body.Velocity - last;
            last = body.Velocity;
            if (kick == Vector3.Zero) continue;
            kicks++;
            // Each axis at most 1 × interval × speed.
            Assert.True(MathF.Abs(kick.X) <= 0.2f + 1e-6f && MathF.Abs(kick.Y) <= 0.2f + 1e-6f && MathF.Abs(kick.Z) <= 0.2f + 1e-6f);
        }
        // One kick per 0.1 s (a little more, since the interval must be exceeded) over a second.
        Assert.InRange(kicks, 7, 10);
    }

    [Fact]
    public void With_no_time_between_changes_the_tilt_flips_every_frame_and_the_children_barely_move()
    {
        using var w = new PropWorld().WithLevel();
        var tree = w.Add("Grass");
        var wind = tree.AddComponent<WindMove>();
        wind.TimeBetweenChangeAngle = 0f;
        wind.Speed = 0.1f;
        var blade = w.Add("Blade", parent: tree).Transform;
        w.Frame();

        // Each recorded sign must be the opposite of the one before it. Because the target swings
        // from side to side while a blade covers only a tenth of the distance per frame, the pulls
        // nearly cancel and the blade stays within one degree of upright.
        var signs = new List<float>();
        for (int i = 0; i < 10; i++) { w.Frame(); signs.Add(MathF.Sign(wind.Angle)); }

        Assert.All(signs.Zip(signs.Skip(1)), p => Assert.Equal(-p.First, p.Second));
        Assert.InRange(MathF.Abs(Mathf.DeltaAngle(0f, blade.EulerAngles.Z)), 0f, 1f);
    }

    /// <summary>
    /// The long change interval keeps the target at 10 degrees. Half of the remaining distance is
    /// covered each frame: 0 to 5, then 5 to 7.5. DeltaAngle turns the Euler angle into a signed
    /// difference from zero.
    /// </summary>
    [Fact]
    public void Children_ease_toward_the_tilt_by_the_fraction_each_frame()
    {
        using var w = new PropWorld().WithLevel();
        var tree = w.Add("Grass");
        var wind = tree.AddComponent<WindMove>();
        wind.TimeBetweenChangeAngle = 1000f;
        wind.Angle = 10f;
        wind.Speed = 0.5f;
        var blade = w.Add("Blade", parent: tree).Transform;
        w.Add("Grandchild", parent: blade.GameObject);

        w.Frame();
        Assert.Equal(5f, Mathf.DeltaAngle(0f, blade.EulerAngles.Z), 2);
        w.Frame();
        Assert.Equal(7.5f, Mathf.DeltaAngle(0f, blade.EulerAngles.Z), 2);
    }

    [Theory]
    [InlineData(6f, 0f, 0f)]
    [InlineData(0f, -6f, 0f)]
    [InlineData(0f, 0f, 6f)]
    [InlineData(-4f, 4f, -4f)]
    public void A_wandering_body_started_outside_drifts_back_into_its_box(float x, float y, float z)
    {
        using var w = new PropWorld().WithLevel();
        var (_, body) = Wanderer(w, new Vector3(x, y, z));

        bool inside = false;
        // Stops at the first frame that finds all three axes inside together, since later kicks
        // could carry the body out again. The limit of 600 frames is 12 s.
        for (int i = 0; i < 600 && !inside; i++)
        {
            w.Frame();
            var p = body.Transform.Position;
            inside = MathF.Abs(p.X) <= 1f && MathF.Abs(p.Y) <= 1f && MathF.Abs(p.Z) <= 1f;
        }

        Assert.True(inside, $"still outside at {body.Transform.Position}");
    }
}
