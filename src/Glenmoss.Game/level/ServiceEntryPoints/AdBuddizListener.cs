using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>On the manager object: whether it is enabled gates the menu buttons' interstitial requests.</summary>
public partial class AdBuddizListener : Behaviour
{
}
