namespace Glenmoss.Game;

/// <summary>The second advertising client's callbacks; none of them acts.</summary>
public partial class AdBuddizListener
{
    public void failToLoadAd(string cause) { }
}
