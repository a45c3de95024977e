/*
 * Drives banner, interstitial and rewarded video ads from one surviving component. Start claims
 * Instance, starts the ad client, launches the configuration routine, which ends by asking for the
 * first banner, and preloads an interstitial. Update then polls two real-time deadlines: the
 * banner retry, fed by isBarLoadError and lastLoadBarTime from the banner's callbacks, and a
 * delayed interstitial. Closing an interstitial requests the next one, so the cycle keeps itself
 * going.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The advertising pacing, one per run: the first instance survives scene loads, later copies
/// destroy themselves. It fetches the chances once per run, keeps a banner up (retrying a failed
/// one every 120 s of real time) and shows interstitials when they fall due.
/// </summary>
public partial class AdmobScript
{
    public const float BannerRetrySeconds = 120f;

    /// <summary>
    /// Null while no banner is held, which includes the time after a draw that did not pass.
    /// </summary>
    public BannerAd? bannerView;
    public InterstitialAd? interstitial;
    public RewardedVideoAd? rewardBasedVideo;

    /// <summary>The last banner failed to load.</summary>
    public bool isBarLoadError;

    /// <summary>Real time of the last banner load result or retry.</summary>
    public float lastLoadBarTime;

    /// <summary>The advertising account's identifiers; empty ones are taken from the settings.</summary>
    public string appId = "";
    public string adBarUnitId = "";
    public string adInterstitialUnitId = "";
    public string adRewardVideoUnitId = "";

    protected override void Start()
    {
        // A previous holder that is itself destroyed, or whose object is, does not count, so a new
        // instance can take its place.
        if (Instance is { } other && other != this && !other.IsDestroyed && !other.GameObject.IsDestroyed)
        {
            Destroy(GameObject);
            // Leaving here keeps a duplicate from registering callbacks or requesting ads a second
            // time.
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        // Has to come before Initialize and the ad requests, which all read these identifiers.
        FillIdentifiersFromSettings();

        AdClient.Initialize(appId);
        rewardBasedVideo = AdClient.RewardedVideo;
        RegisterRewardedVideoCallbacks(rewardBasedVideo);

        if (!requireConfig)
        {
            // Set before the routine starts, and kept per run rather than per instance, so a later
            // instance does not ask the server again.
            requireConfig = true;
            ConfigRoutine = StartCoroutine(RequireConfig());
        }
        // Need not wait for the configuration, because the interstitial chance is drawn when the
        // ad is shown, not when it is loaded.
        RequestInterstitial();
    }

    protected override void Update()
    {
        float now = Game.Time.RealTime;
        // A failure at 30 s is retried from 150 s on. The time is renewed before the request, so
        // if the draw does not pass and the error flag stays set, the next try still waits a full
        // interval instead of coming on the next frame.
        if (isBarLoadError && now - lastLoadBarTime >= BannerRetrySeconds)
        {
            lastLoadBarTime = now;
            RequestBanner();
        }
        if (delayInterstitial && now >= delayTime)
        {
            // Cleared first so that one delay gives one attempt. If no ad is loaded by then,
            // ShowInterstitial only requests one and this attempt is spent.
            delayInterstitial = false;
            ShowInterstitial();
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed from Start also ends up here and must not clear the survivor's
        // claim.
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// An identifier already set on the component wins over the settings.
    /// </summary>
    private void FillIdentifiersFromSettings()
    {
        if (appId.Length == 0) appId = ServiceSettings.OrDefault(ServiceSettings.AdAppId, "");
        if (adBarUnitId.Length == 0) adBarUnitId = ServiceSettings.OrDefault(ServiceSettings.AdBannerUnitId, "");
        if (adInterstitialUnitId.Length == 0) adInterstitialUnitId = ServiceSettings.OrDefault(ServiceSettings.AdInterstitialUnitId, "");
        if (adRewardVideoUnitId.Length == 0) adRewardVideoUnitId = ServiceSettings.OrDefault(ServiceSettings.AdRewardVideoUnitId, "");
    }

    /// <summary>A draw from 0 to 99 that passes when it is at most the chance.</summary>
    private bool Chance(int chance) => Game.Random.Range(0, 99) <= chance;

    public void RequestBanner()
    {
        // The old banner goes before the draw, so a draw that does not pass leaves no banner at
        // all. With a chance of 85, draws of 0 to 85 pass; 100 or the initial 101 lets every draw
        // through.
        DestroyBanner();
        if (!Chance(s_showAdBar)) return;
        var banner = new BannerAd(adBarUnitId, AdSize.Banner, AdPosition.Bottom);
        banner.Loaded += () =>
        {
            isBarLoadError = false;
            lastLoadBarTime = Game.Time.RealTime;
            Debug.Log("Banner loaded");
        };
        banner.FailedToLoad += reason =>
        {
            isBarLoadError = true;
            lastLoadBarTime = Game.Time.RealTime;
            Debug.Log("Banner failed to load: " + reason);
        };
        banner.Opening += () => Debug.Log("Banner opened");
        banner.Closed += () => Debug.Log("Banner closed");
        // Drops the banner without setting isBarLoadError, so this alone does not start a retry.
        banner.LeavingApplication += DestroyBanner;
        bannerView = banner;
        // Loading comes last, so that the handlers and bannerView are in place whenever a callback
        // arrives.
        banner.LoadAd(new AdRequest());
    }

    public void ShowBanner() => RequestBanner();

    public void HideBanner() => DestroyBanner();

    public void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    public void RequestInterstitial()
    {
        // Any ad still held is destroyed first, so at most one interstitial is held at a time.
        DestoryInterstitial();
        var ad = new InterstitialAd(adInterstitialUnitId);
        ad.Loaded += () => Debug.Log("Interstitial loaded");
        ad.FailedToLoad += reason => Debug.Log("Interstitial failed to load: " + reason);
        ad.Opening += () => Debug.Log("Interstitial opened");
        // The closed ad is replaced at once, giving the next one time to load before it is due.
        ad.Closed += RequestInterstitial;
        // Nothing is requested here; the next ShowInterstitial finds null and asks again.
        ad.LeavingApplication += DestoryInterstitial;
        interstitial = ad;
        ad.LoadAd(new AdRequest());
    }

    /// <summary>Shows a loaded interstitial by the interstitial chance; one that is missing or still loading is asked for again.</summary>
    public void ShowInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded())
        {
            // When the draw does not pass, the loaded ad is kept for a later call.
            if (Chance(s_showInterstitial)) interstitial.Show();
        }
        else RequestInterstitial();
    }

    public void DestoryInterstitial()
    {
        interstitial?.Destroy();
        interstitial = null;
    }

    /// <summary>
    /// Shows the video only if it is already loaded. Otherwise the call just starts loading, and
    /// the caller has to ask again later; IsRewardVideoReady tells when that will show it.
    /// </summary>
    public void ShowRewardVideo()
    {
        if (rewardBasedVideo == null) return;
        if (rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show();
        else rewardBasedVideo.LoadAd(new AdRequest(), adRewardVideoUnitId);
    }

    public bool IsRewardVideoReady() => rewardBasedVideo != null && rewardBasedVideo.IsLoaded();

    /// <summary>
    /// These handlers only write to the log and change no game state.
    /// </summary>
    private static void RegisterRewardedVideoCallbacks(RewardedVideoAd video)
    {
        video.Loaded += () => Debug.Log("Rewarded video loaded");
        video.FailedToLoad += reason => Debug.Log("Rewarded video failed to load: " + reason);
        video.Opening += () => Debug.Log("Rewarded video opened");
        video.Started += () => Debug.Log("Rewarded video started");
        video.Closed += () => Debug.Log("Rewarded video closed");
        video.Rewarded += (type, amount) => Debug.Log("Rewarded video rewarded");
        video.LeftApplication += () => Debug.Log("Rewarded video left the application");
    }
}
