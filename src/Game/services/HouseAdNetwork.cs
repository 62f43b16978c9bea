/*
 * Simulates an ad network in-process: a load is a timed coroutine, a show is handed to `screen`,
 * and results go back as events to the one registered handler object. Banners appear as soon as
 * their load succeeds, while interstitials and rewarded videos only set a ready flag that a later
 * show call uses up. Handlers, `screen` and a valid app key need to be in place before the first
 * load. Nothing here reloads by itself, so the caller asks again after a failure or a show.
 */
using System.Collections;
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// The desktop's ad mediation network: house ads drawn in the game window. Loads take a moment
/// of real time; events reach the game on the main thread, one frame later, in the order a
/// mediation network sends them. `fill` and `rewardedAvailable` say whether there is anything to
/// show, so a build (or a test) can run with no ads at all.
public sealed class HouseAdNetwork : Behaviour, IAdMediation
{
    public const string Network = "house";
    public const float VideoSeconds = 5f;
    public const float CloseAfterSeconds = 3f;
    public const float LoadSeconds = 1f;
    // An empty answer comes slowly, so that a caller reloading at once does not flood the log.
    public const float NoFillSeconds = 30f;

    public static readonly AdInfo BannerInfo = new(Network, "banner", "house-banner");
    public static readonly AdInfo InterstitialInfo = new(Network, "interstitial", "house-interstitial");
    public static readonly AdInfo RewardedInfo = new(Network, "rewarded_video", "house-rewarded");
    public static readonly AdPlacement RewardedPlacement = new("DefaultRewardedVideo", "Reward", 1);
    public static readonly AdError NoFill = new(509, "no house ad to show");
    public static readonly AdError NotReady = new(510, "no ad loaded");
    public static readonly AdError NotInitialised = new(508, "the network is not initialised with a valid app key");

    // What one impression of each format is worth, in US dollars.
    private const double BannerRevenue = 0.0004, InterstitialRevenue = 0.006, RewardedRevenue = 0.012;

    /// <summary>
    /// Has to be assigned before a pause, a show or a successful banner load, all of which call it
    /// without a null check.
    /// </summary>
    public IHouseAdScreen screen = null!;
    /// <summary>
    /// Covers banners and interstitials only; rewarded videos look at `rewardedAvailable` instead,
    /// so either can be off while the other still loads.
    /// </summary>
    public bool fill = true;
    public bool rewardedAvailable = true;

    private static readonly WaitForSecondsRealtime LoadWait = new(LoadSeconds), NoFillWait = new(NoFillSeconds);
    /// <summary>
    /// While this is null, events are dropped rather than kept for later.
    /// </summary>
    private IAdMediationEvents? handlers;
    private bool initialised, interstitialReady, rewardedReady;
    /// <summary>
    /// A non-null handle means a load of that format is under way, and another request for it is
    /// ignored.
    /// </summary>
    private Coroutine? bannerLoad, interstitialLoad, rewardedLoad;
    private readonly Action bannerClicked;

    public HouseAdNetwork() => bannerClicked = () =>
    {
        Send(static h => h.BannerAdClickedEvent());
        Send(static h => h.BannerOnAdClickedEvent(BannerInfo));
    };

    public string PluginVersion => "1.0.0";
    public string PlatformName => "house_ads";

    public void ValidateIntegration() => Log.Debug("house ads: integration is complete (banner, interstitial, rewarded video)");

    public void Init(string appKey)
    {
        // The key must be eight lower-case hexadecimal digits. A later call with a bad key turns
        // loading off again, but an ad already marked ready can still be shown.
        initialised = GameSettings.IsAppKey(appKey);
        if (!initialised)
        {
            // The handlers hear nothing at this point; they learn of it when a load fails with
            // `NotInitialised`.
            Log.Write("house ads: no valid app key is set up; no ads will load");
            return;
        }
        Send(static h => h.SdkInitializationCompletedEvent());
    }

    public void SetEventHandlers(IAdMediationEvents eventHandlers) => handlers = eventHandlers;

    public void SetApplicationPaused(bool paused) => screen.SetPaused(paused);

    // ---- banner ----

    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        if (bannerLoad != null) return;
        // `Load` waits before it calls back, so the handle is stored here before either callback
        // clears it.
        bannerLoad = StartCoroutine(Load(() =>
        {
            bannerLoad = null;
            screen.ShowBanner(position, bannerClicked);
            Send(static h => h.BannerAdLoadedEvent());
            Send(static h => h.BannerOnAdLoadedEvent(BannerInfo));
            // A banner's impression counts on loading, because loading also displays it; the other
            // formats count theirs when shown.
            Impression(BannerInfo, "Banner", BannerRevenue);
        }, error =>
        {
            bannerLoad = null;
            Send(h => h.BannerAdLoadFailedEvent(error));
            Send(h => h.BannerOnAdLoadFailedEvent(error));
        }));
    }

    public void DestroyBanner()
    {
        // Stopping a load still in progress keeps it from putting up a banner after this call.
        // Clearing the handle then lets `LoadBanner` start afresh, since a stopped load never
        // reaches the callback that would do so.
        StopCoroutine(bannerLoad);
        bannerLoad = null;
        screen.HideBanner();
    }

    // ---- interstitials ----

    public void LoadInterstitial()
    {
        // An unused ad blocks a new load, so at most one interstitial is held at a time.
        if (interstitialReady || interstitialLoad != null) return;
        interstitialLoad = StartCoroutine(Load(() =>
        {
            interstitialLoad = null;
            interstitialReady = true;
            Send(static h => h.InterstitialAdReadyEvent());
            Send(static h => h.InterstitialOnAdReadyEvent(InterstitialInfo));
        }, error =>
        {
            interstitialLoad = null;
            Send(h => h.InterstitialAdLoadFailedEvent(error));
            Send(h => h.InterstitialOnAdLoadFailed(error));
        }));
    }

    public bool IsInterstitialReady() => interstitialReady;

    public void ShowInterstitial()
    {
        if (!interstitialReady)
        {
            Send(static h => h.InterstitialAdShowFailedEvent(NotReady));
            Send(static h => h.InterstitialOnAdShowFailedEvent(NotReady, InterstitialInfo));
            return;
        }
        // Cleared before the card goes up: each load pays for one show, and the next load may
        // begin while this ad is still on screen.
        interstitialReady = false;
        screen.ShowCard("HOUSE AD", CloseAfterSeconds, () =>
        {
            Send(static h => h.InterstitialAdClosedEvent());
            Send(static h => h.InterstitialOnAdClosedEvent(InterstitialInfo));
        });
        Send(static h => h.InterstitialAdOpenedEvent());
        Send(static h => h.InterstitialOnAdOpenedEvent(InterstitialInfo));
        Send(static h => h.InterstitialAdShowSucceededEvent());
        Send(static h => h.InterstitialOnAdShowSucceededEvent(InterstitialInfo));
        Impression(InterstitialInfo, "DefaultInterstitial", InterstitialRevenue);
    }

    // ---- rewarded videos ----

    public void LoadRewardedVideo()
    {
        if (rewardedReady || rewardedLoad != null) return;
        rewardedLoad = StartCoroutine(Load(() =>
        {
            rewardedLoad = null;
            rewardedReady = true;
            Send(static h => h.RewardedVideoAvailabilityChangedEvent(true));
            Send(static h => h.ReardedVideoOnAdAvailable(RewardedInfo));
        }, _ =>
        {
            rewardedLoad = null;
            Send(static h => h.RewardedVideoAvailabilityChangedEvent(false));
            Send(static h => h.ReardedVideoOnAdUnavailable());
        }, rewarded: true));
    }

    public bool IsRewardedVideoAvailable() => rewardedReady;

    public void ShowRewardedVideo()
    {
        if (!rewardedReady)
        {
            Send(static h => h.RewardedVideoAdShowFailedEvent(NotReady));
            Send(static h => h.ReardedVideoOnAdShowFailedEvent(NotReady, RewardedInfo));
            return;
        }
        rewardedReady = false;
        // The reward hangs on the first callback and closing on the second, so a close alone
        // grants nothing.
        screen.ShowVideo(VideoSeconds, () =>
        {
            Send(static h => h.RewardedVideoAdEndedEvent());
            Send(static h => h.RewardedVideoAdRewardedEvent(RewardedPlacement));
            Send(static h => h.ReardedVideoOnAdRewardedEvent(RewardedPlacement, RewardedInfo));
        }, () =>
        {
            Send(static h => h.RewardedVideoAdClosedEvent());
            Send(static h => h.ReardedVideoOnAdClosedEvent(RewardedInfo));
        });
        Send(static h => h.RewardedVideoAdOpenedEvent());
        Send(static h => h.ReardedVideoOnAdOpenedEvent(RewardedInfo));
        Send(static h => h.RewardedVideoAdStartedEvent());
        Impression(RewardedInfo, RewardedPlacement.PlacementName, RewardedRevenue);
    }

    // ---- shared ----

    // One load: a moment's wait, then an ad or, much later, the reason there is none.
    private IEnumerator Load(Action loaded, Action<AdError> failed, bool rewarded = false)
    {
        yield return LoadWait;
        // Read after the first wait, so a key or switch set during that second still counts for
        // this load.
        if (initialised && (rewarded ? rewardedAvailable : fill))
        {
            loaded();
            yield break;
        }
        // Added to the first wait: a failure is reported after about 1 + 30 = 31 seconds, and the
        // format's handle blocks new requests until then.
        yield return NoFillWait;
        failed(initialised ? NoFill : NotInitialised);
    }

    private void Impression(AdInfo info, string placement, double revenue)
    {
        var impression = new AdImpression(info.AdNetwork, info.AdUnit, info.InstanceName, placement, revenue);
        Send(h => h.ImpressionDataReadyEvent(impression));
        Send(h => h.ImpressionSuccessEvent(impression));
    }

    // Events go out on the main thread's queue: a frame later, in the order they were sent.
    private void Send(Action<IAdMediationEvents> raise)
    {
        // The receiver is fixed when the event is sent, so events already queued still go to the
        // old handlers if `SetEventHandlers` is called before they run.
        var to = handlers;
        if (to != null) Runtime.Current.MainThread.Post(() => raise(to));
    }
}
