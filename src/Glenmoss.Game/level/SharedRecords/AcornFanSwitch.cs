using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>The record half of a fan: whether it runs. The fan's work is the other part of this partial class.</summary>
public partial class AcornFan : Behaviour
{
    public bool On;
}
