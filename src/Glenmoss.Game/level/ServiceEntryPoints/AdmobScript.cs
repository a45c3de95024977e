using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The entry points of the advertising pacing that level play reaches. Nothing sets
/// <see cref="Instance"/> here; the advertising glue (the other part of this partial class) does
/// when its behaviour starts.
/// </summary>
public partial class AdmobScript : Behaviour
{
    /// <summary>An interstitial is due.</summary>
    public bool delayInterstitial;

    /// <summary>Real time at which the due interstitial is shown.</summary>
    public float delayTime;

    private sealed class Holder { public AdmobScript? Value; }

    /// <summary>The single advertising-pacing behaviour of the run, or null while none exists.</summary>
    public static AdmobScript? Instance
    {
        get => Runtime.Current.Service(() => new Holder()).Value;
        internal set => Runtime.Current.Service(() => new Holder()).Value = value;
    }

    /// <summary>Asks for an interstitial after some seconds of real time; a later call replaces the due time.</summary>
    public void DelayShowInterstitial(float time)
    {
        delayTime = Game.Time.RealTime + time;
        delayInterstitial = true;
    }
}
