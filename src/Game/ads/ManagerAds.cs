using System.Collections;
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// Drives the ad mediation network: the banner, interstitials paced by `timeShowAds`, rewarded
/// videos for the five rewarded features, and the revenue of every impression.
public partial class ManagerAds : Behaviour, IAdMediationEvents
{
    public static ManagerAds ins = null!;

    public string appKeyAndroid = "";
    public string appKeyIOS = "";
    public string appKeyUnexpected = "unexpected_platform";
    /// Starts the network with the test key; ours is the shipped Android key, so both start alike.
    public bool enableTestMode;
    public bool autoStartBanner = true;
    public BannerPosition bannerPosition = BannerPosition.BOTTOM;
    public string appKey = "";
    public bool interstitialIsCountingDown;
    public string show_interstitial_ads_interval = "show_interstitial_ads_interval";
    public bool receivedRewardComplete;
    public Action? OnInterstitialClosed;
    public Action<bool>? OnCompleteRewardMethod;
    public bool checkShowFull;
    public float timeShowAdsInGame;
    public float timePlayGame;
    public float timeShowAds = 60f;
    public bool checkNotShowAds;

    /// Says on screen that a rewarded video could not be shown.
    public Action? OnRewardedShowFailed;

    /// The mediation network; none in a build without ads, where nothing is ever ready to show.
    public IAdMediation? mediation;

    /// Where impression revenue goes besides analytics; none when no tracker is set up.
    public IAttributionSdk? attribution;

    private const string Prefix = "quarn-script: ";
    private const string RevenuePrefix = "quarn - script: ";
    private const string Usd = "USD";
    private static readonly WaitForSeconds OneSecond = new(1f);
    private Coroutine? countDown;

    protected override void Awake()
    {
        ins = this;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ins == this) ins = null!;
    }

    protected override void Start()
    {
        if (mediation == null)
        {
            Log.Write(Prefix + "no ad network in this build; no ads will show");
            return;
        }
        appKey = appKeyAndroid;
        Log.Debug(Prefix + "ValidateIntegration, plug-in version " + mediation.PluginVersion);
        mediation.ValidateIntegration();
        Log.Debug(Prefix + "init");
        mediation.Init(appKey);
        Init();
    }

    public void Init()
    {
        mediation?.SetEventHandlers(this);
        LoadInterstitial();
        LoadRewardedAd();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Debug(Prefix + "OnApplicationPause = " + paused);
        mediation?.SetApplicationPaused(paused);
    }

    // ---- banner ----

    public void ShowBanner()
    {
        if (checkNotShowAds) return;
        mediation?.LoadBanner(BannerSize.BANNER, bannerPosition);
    }

    public void HideBanner() => mediation?.DestroyBanner();

    // ---- interstitials ----

    public void LoadInterstitial() => mediation?.LoadInterstitial();

    /// The in-level count-down; `timeInter` is not used, the interval comes from remote configuration.
    /// One at a time: an attempt started within a second of the last one ending must not leave
    /// the old count-down running beside the new one.
    public void CheckShowAds(float timeInter)
    {
        StopCoroutine(countDown);
        countDown = StartCoroutine(IECheckShowAds());
    }

    private IEnumerator IECheckShowAds()
    {
        timeShowAdsInGame = timeShowAds;
        while (GameController.ins.inGame)
        {
            if (timeShowAdsInGame == 0f) timeShowAdsInGame = timeShowAds;
            yield return OneSecond;
            // A scene holds the count where it is; it goes on once the scene is over.
            if (GameController.ins.InScene) continue;
            timeShowAdsInGame -= 1f;
            // With ads off no card follows, so nothing counts down to one.
            if (timeShowAdsInGame <= 3f && !checkNotShowAds) UIManager.ins.gamePlay.ShowAdsInGame(true, timeShowAdsInGame);
            if (timeShowAdsInGame == 0f)
            {
                UIManager.ins.gamePlay.ShowAdsInGame(false, 0f);
                ShowInterstitial(null);
            }
        }
    }

    public void ShowInterstitial(Action? callback)
    {
        if (!checkShowFull)
        {
            // Without a network nothing is shown, and the line would be written every minute of play.
            if (mediation != null) Log.Debug(Prefix + "CountingDown " + interstitialIsCountingDown);
            if (interstitialIsCountingDown) OnInterstitialClosed = callback;
            else if (mediation != null && mediation.IsInterstitialReady())
            {
                StandStill();
                checkShowFull = true;
                StartCoroutine(IEIntervalLock());
                // The lock holds with ads off too, but only an ad really shown is recorded and
                // waited for.
                if (!checkNotShowAds)
                {
                    OnInterstitialClosed = callback;
                    mediation.ShowInterstitial();
                    Analytics.LogEvent(PreConsts.FB_INTER_AD_SHOW);
                    return;
                }
            }
        }
        callback?.Invoke();
    }

    private IEnumerator IEIntervalLock()
    {
        if (!checkShowFull) yield break;
        yield return new WaitForSeconds(timeShowAds);
        checkShowFull = false;
    }

    public void InterstitialAdClosedEvent()
    {
        Log.Debug(Prefix + "I got InterstitialAdClosedEvent");
        Time.timeScale = 1f;
        LoadInterstitial();
        CompleteInterstitial();
    }

    public void CompleteInterstitial()
    {
        var then = OnInterstitialClosed;
        OnInterstitialClosed = null;
        then?.Invoke();
    }

    // ---- rewarded videos ----

    public void LoadRewardedAd() => mediation?.LoadRewardedVideo();

    public void ShowRewarded(Action<bool> callback)
    {
        OnCompleteRewardMethod = callback;
        receivedRewardComplete = false;
        if (checkNotShowAds) CompleteRewardedVideo(true); // with ads off every feature is granted at once
        else if (mediation != null && mediation.IsRewardedVideoAvailable())
        {
            StandStill();
            mediation.ShowRewardedVideo();
            Analytics.LogEvent(PreConsts.FB_VIDEO_REWARD_AD_SHOW);
        }
        else CompleteRewardedVideo(false);
    }

    public void RewardedVideoAdRewardedEvent(AdPlacement placement)
    {
        Log.Debug(Prefix + "I got RewardedVideoAdRewardedEvent, amount = " + placement.RewardAmount + " name = " + placement.RewardName);
        receivedRewardComplete = true;
        CompleteRewardedVideo(true);
    }

    public void RewardedVideoAdClosedEvent()
    {
        Log.Debug(Prefix + "I got RewardedVideoAdClosedEvent");
        LoadRewardedAd();
        if (!receivedRewardComplete) CompleteRewardedVideo(false);
    }

    // The player hears no otherwise: the feature gets false and the panel says the video failed.
    public void RewardedVideoAdShowFailedEvent(AdError error)
    {
        Log.Debug(Prefix + "I got RewardedVideoAdShowFailedEvent, code :  " + error.Code + ", description : " + error.Description);
        LoadRewardedAd();
        if (OnCompleteRewardMethod == null) return;
        OnRewardedShowFailed?.Invoke();
        CompleteRewardedVideo(false);
    }

    /// Runs the pending completion once; a second outcome of the same video finds none.
    public void CompleteRewardedVideo(bool canAction)
    {
        var then = OnCompleteRewardMethod;
        OnCompleteRewardMethod = null;
        then?.Invoke(canAction);
    }

    // The player stands still behind a full-screen ad.
    private static void StandStill()
    {
        AudioManager.ins?.StopOtherJumpAndMove("Step");
        var stick = UIManager.ins.gamePlay.floatingJoystick;
        stick.ResetAndHide();
    }

    // ---- impression revenue ----

    public void ImpressionDataReadyEvent(AdImpression impression)
    {
        if (impression.Revenue is not { } revenue) return;
        SendRevenueToAttribution(impression, revenue);
        SendRevenueToAnalytics(impression, revenue);
        Log.Debug(RevenuePrefix + "I got ImpressionDataReadyEvent ToString(): " + impression);
        Log.Debug(RevenuePrefix + "I got ImpressionDataReadyEvent allData: " + impression.AllData);
    }

    public void SendRevenueToAttribution(AdImpression impression, double revenue) =>
        attribution?.TrackAdRevenue(new AdRevenue(AdRevenueSource.HouseMediation, revenue, Usd, impression.AdNetwork, impression.AdUnit, impression.Placement));

    public void SendRevenueToAnalytics(AdImpression impression, double revenue) =>
        Analytics.LogEvent("ad_impression",
        [
            ("ad_platform", mediation?.PlatformName ?? ""),
            ("ad_source", impression.AdNetwork),
            ("ad_unit_name", impression.AdUnit),
            ("ad_format", impression.InstanceName),
            ("currency", Usd),
            ("value", revenue),
        ]);
}
