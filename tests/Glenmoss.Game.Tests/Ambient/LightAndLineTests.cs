/*
 * Checks two small scene behaviours: GrowingLight, which raises a light from dark to its set
 * intensity, and LineRendererAnchor, which ties the two ends of a line to its own object and to an
 * anchor. The tests build the objects by hand, step a headless game with a fixed frame time, and
 * compare the light or the line points after given frames. MoveOnUpdate moves the anchor in the
 * middle of a frame, to show that the line is set after such moves.
 */
using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Ambient;

public sealed class LightAndLineTests
{
    private static HeadlessGame Game(float frame = 0.1f) => new(frameTime: frame, componentAssemblies: new[] { typeof(SceneParam).Assembly });

    /// <summary>
    /// The intensity given here becomes the target: GrowingLight keeps it as LightForce and sets
    /// the light itself to 0 when it starts. It must therefore be set before the first frame.
    /// </summary>
    private static (Light Light, GrowingLight Growing) Lamp(float intensity, float speed)
    {
        var go = new GameObject("Lamp");
        var light = go.AddComponent<Light>();
        light.Intensity = intensity;
        var growing = go.AddComponent<GrowingLight>();
        growing.Speed = speed;
        return (light, growing);
    }

    [Fact]
    public void A_growing_light_with_speed_0_stays_dark()
    {
        using var g = Game();
        var (light, growing) = Lamp(2f, 0f);
        g.RunSeconds(5f);
        Assert.Equal(0f, light.Intensity);
        Assert.Equal(2f, growing.LightForce);
    }

    [Fact]
    public void A_growing_light_ramps_up_by_its_speed_may_overshoot_for_one_frame_and_then_holds()
    {
        using var g = Game(0.1f);
        var (light, _) = Lamp(1f, 3f);
        g.Frame(); // starts dark, then the first step adds 0.3
        Assert.Equal(0.3f, light.Intensity, 4);
        g.Frame();
        g.Frame();
        // Three steps of 3 × 0.1 give 0.9, still below the target of 1, so a full step follows and
        // reaches 1.2. Only the frame after that brings the light back to 1.
        Assert.Equal(0.9f, light.Intensity, 4);
        g.Frame();
        Assert.Equal(1.2f, light.Intensity, 4); // overshoot
        g.Frame();
        // No tolerance is needed, because the light is set to the target itself and not reached by
        // adding steps.
        Assert.Equal(1f, light.Intensity);
        g.RunFrames(5);
        Assert.Equal(1f, light.Intensity);
    }

    [Fact]
    public void Moving_the_anchor_moves_the_far_end_of_the_line_in_the_same_frame()
    {
        using var g = Game();
        var anchor = new GameObject("Anchor");
        anchor.Transform.Position = new Vector3(0, 5, 0);
        // Moves the anchor during the frame, before the line is set.
        anchor.AddComponent<MoveOnUpdate>().To = new Vector3(2, 6, 0);
        var rope = new GameObject("Rope");
        rope.Transform.Position = new Vector3(1, 0, 0);
        var line = rope.AddComponent<LineRenderer>();
        var anchored = rope.AddComponent<LineRendererAnchor>();
        (anchored.Anchor, anchored.AnchorOffSet, anchored.BaseOffSet) = (anchor.Transform, new Vector3(0, -0.5f, 0), new Vector3(0, 0.25f, 0));
        g.Frame();

        // Point 1 is the anchor's new position plus its offset: (2, 6, 0) + (0, -0.5, 0). An x of
        // 0 would mean that the line was set before the anchor moved.
        Assert.Equal(new Vector3(2, 5.5f, 0), line.Positions[1]);
        Assert.Equal(new Vector3(1, 0.25f, 0), line.Positions[0]);
    }

    [Fact]
    public void A_line_in_its_own_space_gets_the_world_points_converted()
    {
        using var g = Game();
        var anchor = new GameObject("Anchor");
        anchor.Transform.Position = new Vector3(0, 5, 0);
        var rope = new GameObject("Rope");
        rope.Transform.Position = new Vector3(1, 0, 0);
        var line = rope.AddComponent<LineRenderer>();
        // The points are now stored relative to the rope at (1, 0, 0), so the anchor at (0, 5, 0)
        // has to be stored as (-1, 5, 0). WorldPositions converts back, and unconverted points
        // would come out shifted by 1 in x.
        line.UseWorldSpace = false;
        rope.AddComponent<LineRendererAnchor>().Anchor = anchor.Transform;
        g.Frame();
        Assert.Equal(new Vector3(0, 5, 0), line.WorldPositions().ElementAt(1));
        Assert.Equal(new Vector3(1, 0, 0), line.WorldPositions().ElementAt(0));
    }

    [Fact]
    public void Without_an_anchor_the_line_is_left_as_it_is()
    {
        using var g = Game();
        var line = new GameObject("Rope").AddComponent<LineRenderer>();
        line.GameObject.AddComponent<LineRendererAnchor>();
        g.Frame();
        // A new line has no points, so a count of 0 shows that the component wrote none, not even
        // the near end.
        Assert.Equal(0, line.PositionCount);
    }
}

/// <summary>Moves its object in its frame step (created before the line, so it runs first).</summary>
public sealed class MoveOnUpdate : Behaviour
{
    public Vector3 To;
    protected override void Update() => Transform.Position = To;
}
