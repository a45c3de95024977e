namespace Glenmoss.Game;

public partial class CallAds
{
    // The menu buttons do the pacing; nothing to set up.
    protected override void Start() { }
}
