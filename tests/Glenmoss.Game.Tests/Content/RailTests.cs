using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Content;

/// <summary>The fans that slide on a beam stay on it however far the finger drags.</summary>
public sealed class RailTests
{
    [Theory]
    [InlineData("World111", "Rail", 1200f)]
    [InlineData("World111", "Rail", -1200f)]
    [InlineData("World116", "Rail", 1200f)]
    [InlineData("World116", "Rail", -1200f)]
    public void A_fan_dragged_far_stays_over_its_beam(string level, string rail, float pixels)
    {
        using var game = ContentFolder.Game();
        game.Load(level);
        game.RunFrames(3);
        game.Runtime.MakeCurrent();
        var fan = GameObject.Find("Fan")!;
        // Fans on one rail slide together (a drag over any of them moves them all); their bounds are
        // offsets along their own axes from where they start, so fans that start apart share them.
        var fans = GameObject.FindObjectsOfType<Movable>().Select(m => m.GameObject).ToList();
        var beam = GameObject.Find(rail)!;
        float half = 2f * beam.Transform.LocalScale.X; // the beam is 4 units long at scale 1

        // short drags from wherever the fan is, as a player follows it with the finger
        for (int i = 0; i < 12; i++)
        {
            var start = game.ScreenOf(fan.Transform.Position + new Vector3(0f, 0f, -0.5f));
            game.Drag(start, start + new Vector2(pixels / 12f, 0f), frames: 10);
        }

        float centre = beam.Transform.Position.X;
        foreach (var f in fans) Assert.InRange(f.Transform.Position.X, centre - half, centre + half);
        float farthest = fans.Max(f => MathF.Abs(f.Transform.Position.X - centre));
        Assert.True(farthest > half - 1.5f, $"the fans stopped short of the beam's end: {string.Join(", ", fans.Select(f => f.Transform.Position.X))}"); // they did travel to the end
    }
}
