using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Fades its overlay out once the linked object no longer exists (or was never set).</summary>
public sealed class LinkedDestroy : LinkedFade
{
    protected override bool LinkDealtWith() => Link == null || Link.IsDestroyed;
}
