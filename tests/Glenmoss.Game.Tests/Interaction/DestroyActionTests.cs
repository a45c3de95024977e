/*
 * Covers the destroy action in its dismantling kind, called directly on the click component
 * instead of through a tap. The action has immediate effects (sound, pointer, loose pieces) and a
 * delayed one, the removal of the prop, so the tests check the first group before running a frame
 * and the removal after it. The dismantling test replays the random draws from a second generator
 * with the same seed, which ties it to the order in which the action draws.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Interaction;

/// <summary>Props that a tap breaks: sound, pointer, removal at the end of the frame, flying pieces.</summary>
public sealed class DestroyActionTests
{
    /// <summary>
    /// The order of the effects matters: dismantling spawns the second one, once per model piece,
    /// and leaves the first unused.
    /// </summary>
    private static ActionOnClick Breakable(PropWorld w, DestroyType kind, params GameObject[] effects)
    {
        var prop = w.Add("Plank", layer: 8, position: new Vector3(1, 2, 0));
        var click = prop.AddComponent<ActionOnClick>();
        click.Type = ActionType.Destroy;
        click.Destroytype = kind;
        click.Sounds = TestClips.List(TestClips.A);
        click.Particles = effects.ToList();
        return click;
    }

    [Fact]
    public void The_pointer_is_cleared_at_once_and_the_prop_goes_at_the_end_of_the_frame()
    {
        using var w = new PropWorld().WithLevel();
        w.Frame();
        var click = Breakable(w, DestroyType.Dementelement, w.EffectTemplate("Fx0"), w.EffectTemplate("Fx1"));
        w.Hand!.PointedObject = click.GameObject;

        click.Action();

        Assert.Null(w.Hand.PointedObject);
        Assert.False(click.GameObject.IsDestroyed);
        w.Frame();
        Assert.True(click.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_pointer_is_left_alone_when_it_points_at_something_else()
    {
        using var w = new PropWorld().WithLevel();
        var other = w.Add("Other");
        var click = Breakable(w, DestroyType.Dementelement, w.EffectTemplate("Fx0"), w.EffectTemplate("Fx1"));
        w.Hand!.PointedObject = other;

        click.Action();

        Assert.Same(other, w.Hand.PointedObject);
    }

    [Fact]
    public void Dismantling_replaces_each_model_piece_by_a_loose_piece_of_its_scale()
    {
        using var w = new PropWorld().WithLevel();
        var fx0 = w.EffectTemplate("Fx0");
        var fx1 = w.EffectTemplate("Fx1");
        var click = Breakable(w, DestroyType.Dementelement, fx0, fx1);
        var left = w.Add("Left", "Model", new Vector3(-1, 0, 0), click.GameObject);
        left.Transform.LocalScale = new Vector3(2, 1, 0.5f);
        left.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var right = w.Add("Right", "Model", new Vector3(1, 0, 0), click.GameObject);
        right.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        // Has no Model tag, so it must yield no piece; the count of two below depends on that.
        w.Add("Not a model", parent: click.GameObject);

        w.Runtime.Random.Reseed(7);
        click.Action();

        var pieces = w.AllNamed("Debris(Clone)");
        Assert.Equal(2, pieces.Length);
        Assert.Empty(w.AllNamed("Fx0(Clone)"));
        Assert.Equal(2, w.AllNamed("Fx1(Clone)").Length);

        // Draws: the pitch, then a, b, c per model piece; the offset is (a, c, b).
        var expect = new GameRandom(7);
        float pitch = expect.Range(0.8f, 1.2f);
        Assert.Equal(pitch, Assert.Single(w.Played).Pitch, 5);
        // Pairs by position, so the loose pieces must be created in the order the models were
        // added; otherwise both the draws and the scales would be compared with the wrong piece.
        foreach (var (model, piece) in new[] { left, right }.Zip(pieces))
        {
            // The models can still be read because no frame has run since the action, so the prop
            // and its children are not yet removed.
            var s = model.Transform.LocalScale;
            float a = expect.Range(-s.X / 2, s.X / 2), b = expect.Range(-s.Y / 2, s.Y / 2), c = expect.Range(-s.Z / 2, s.Z / 2);
            var o = new Vector3(a, c, b);
            var body = piece.GetComponent<Rigidbody>()!;
            Assert.True(Vector3.Distance(o * 5, body.Velocity) < 1e-5f);
            Assert.True(Vector3.Distance(o * 5, body.AngularVelocity) < 1e-5f);
            Assert.Equal(s, piece.Transform.LocalScale);
            // The mass is the cube of the x scale alone: 2 gives 8 for the left piece and 0.5
            // gives 0.125 for the right, whatever y and z are.
            Assert.Equal(s.X * s.X * s.X, body.Mass, 5);
            Assert.Equal(12, piece.Layer);
            // Compares world positions: the left model sits at -1 under a prop at (1, 2, 0), so
            // its piece belongs at (0, 2, 0).
            Assert.True(Vector3.Distance(model.Transform.Position, piece.Transform.Position) < 1e-5f);
            Assert.True(Rotations.Angle(model.Transform.Rotation, piece.Transform.Rotation) < 0.01f);
        }
    }

    [Fact]
    public void Dismantling_without_model_pieces_only_plays_the_sound_and_removes_the_prop()
    {
        using var w = new PropWorld().WithLevel();
        var click = Breakable(w, DestroyType.Dementelement, w.EffectTemplate("Fx0"), w.EffectTemplate("Fx1"));
        // Counted before the action; the prop still counts afterwards because it goes only when
        // the frame ends.
        int before = w.Runtime.Objects.Count;

        click.Action();

        Assert.Equal("clipA", Assert.Single(w.Played).Clip);
        Assert.Equal(0.5f, w.Played[0].Volume);
        Assert.InRange(w.Played[0].Pitch, 0.8f, 1.2f);
        // Only the sound object is new.
        Assert.Equal(before + 1, w.Runtime.Objects.Count);
        w.Frame();
        Assert.True(click.GameObject.IsDestroyed);
    }
}
