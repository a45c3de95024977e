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
        var beam = GameObject.Find(rail)!;
        float half = 2f * beam.Transform.LocalScale.X; // the beam is 4 units long at scale 1

        // short drags from wherever the fan is, as a player follows it with the finger
        for (int i = 0; i < 12; i++)
        {
            var start = game.ScreenOf(fan.Transform.Position + new Vector3(0f, 0f, -0.5f));
            game.Drag(start, start + new Vector2(pixels / 12f, 0f), frames: 10);
        }

        float x = fan.Transform.Position.X, centre = beam.Transform.Position.X;
        Assert.InRange(x, centre - half, centre + half);
        Assert.True(MathF.Abs(x - centre) > half - 1.5f, $"the fan stopped at {x}, short of the beam's end"); // it did travel to the end
    }
}
