using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Where the older advertising wrapper would place a banner.</summary>
public enum AdmobAdPosition { Top, Bottom }

/// <summary>An older advertising wrapper, made once per run on first use. None of its calls does anything.</summary>
public sealed class AdmobAd
{
    private AdmobAd() { }

    public static AdmobAd Instance() => Runtime.Current.Service(() => new AdmobAd());

    public void Init(string admobId) { }

    public void LoadBannerAd() { }
    public void LoadBannerAd(bool visible) { }
    public void LoadBannerAd(AdmobAdPosition position) { }
    public void LoadBannerAd(AdmobAdPosition position, bool visible) { }

    public void LoadInterstitialAd() { }
    public void LoadInterstitialAd(bool showWhenLoaded) { }

    public void ShowBannerAd() { }
    public void HideBannerAd() { }
    public void RefreshBannerAd() { }
    public void DestroyBannerAd() { }
    public void ShowInterstitialAd() { }
    public void SetTestMode(bool testMode) { }

    /// <summary>The native side of the wrapper; nothing here.</summary>
    public static class AdmobAdNativeHelper
    {
        public static void Call(string method) { }
        public static void Call(string method, params object[] args) { }
        public static void CreateInstance() { }
    }
}
