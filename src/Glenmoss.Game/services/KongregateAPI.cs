using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>A web portal's interface; not used by this game.</summary>
public sealed class KongregateAPI : Behaviour
{
    public void Main() { }
}
