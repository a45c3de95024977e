using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>A wooden cross turning steadily about its own z axis; a tap negates <see cref="Way"/>.</summary>
public sealed class WoodCross : Behaviour
{
    public float Way = 1f;
    /// <summary>Degrees per second.</summary>
    public float speed;

    protected override void Update()
        => Transform.Rotate(0f, 0f, Way * speed * Game.Time.DeltaTime);
}
