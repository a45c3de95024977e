using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Fades its overlay out once the linked prop has been tapped for the first time. While the prop
/// no longer exists (a tap destroyed it) nothing happens, so such an overlay stays partly faded.
/// </summary>
public sealed class DestroyIfLinkedIsClicked : LinkedFade
{
    protected override bool LinkDealtWith()
        => Link is { IsDestroyed: false } && Link.GetComponent<ActionOnClick>() is { FirstClick: true };
}
