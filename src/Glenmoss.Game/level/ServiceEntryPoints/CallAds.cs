using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>On the manager object: when the menu buttons last asked for an interstitial.</summary>
public partial class CallAds : Behaviour
{
    /// <summary>Game time of the last interstitial request made by the menu buttons.</summary>
    public float Timer;
}
