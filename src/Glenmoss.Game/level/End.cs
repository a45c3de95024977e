using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>A marker with no fields and no work.</summary>
public class End : Behaviour
{
}
