/*
 * Turns mediation callbacks into debug log lines, and asks for a new ad after three of the load
 * failures. Most handlers pass their own name and a suffix built by `ForInstance`, `WithInfo` or
 * `Coded` to `Got`, which adds the prefix. The handlers that settle a rewarded video, finish an
 * interstitial or book revenue are in the other part of `ManagerAds`, which also owns the load and
 * show methods called here. Before giving a logging handler an effect, check whether its twin
 * already has it, because the network may send both for one outcome.
 */
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// The network events that only write what they report to the debug log, and the two failures
/// that reload.
public partial class ManagerAds
{
    /// <summary>
    /// The first loads do not wait for this event: `Init` requests them right after registering the
    /// handlers.
    /// </summary>
    public void SdkInitializationCompletedEvent() => Got(nameof(SdkInitializationCompletedEvent));

    /// <summary>
    /// Sends no revenue, because `ImpressionDataReadyEvent` does. Its lines start with
    /// `RevenuePrefix`, which has spaces around the hyphen, so a log search for `Prefix` does not
    /// find them.
    /// </summary>
    public void ImpressionSuccessEvent(AdImpression impression)
    {
        Log.Debug(RevenuePrefix + "I got ImpressionSuccessEvent ToString(): " + impression);
        Log.Debug(RevenuePrefix + "I got ImpressionSuccessEvent allData: " + impression.AllData);
    }

    public void RewardedVideoAdOpenedEvent() => Got(nameof(RewardedVideoAdOpenedEvent));
    public void RewardedVideoAdStartedEvent() => Got(nameof(RewardedVideoAdStartedEvent));
    public void RewardedVideoAdEndedEvent() => Got(nameof(RewardedVideoAdEndedEvent));
    /// <summary>
    /// The value is not stored. `ShowRewarded` asks `IsRewardedVideoAvailable` at the moment it
    /// needs a video, so no flag here can go stale.
    /// </summary>
    public void RewardedVideoAvailabilityChangedEvent(bool available) => Got(nameof(RewardedVideoAvailabilityChangedEvent), ", value = " + available);
    public void RewardedVideoAdClickedEvent(AdPlacement placement) => Got(nameof(RewardedVideoAdClickedEvent), ", name = " + placement.RewardName);
    public void RewardedVideoAdLoadedDemandOnlyEvent(string instanceId) => Got(nameof(RewardedVideoAdLoadedDemandOnlyEvent), ForInstance(instanceId));
    public void RewardedVideoAdOpenedDemandOnlyEvent(string instanceId) => Got(nameof(RewardedVideoAdOpenedDemandOnlyEvent), ForInstance(instanceId));
    /// <summary>
    /// Grants nothing: the pending `OnCompleteRewardMethod` is left for
    /// `RewardedVideoAdRewardedEvent` to run.
    /// </summary>
    public void RewardedVideoAdRewardedDemandOnlyEvent(string instanceId) => Got(nameof(RewardedVideoAdRewardedDemandOnlyEvent), ForInstance(instanceId));
    public void RewardedVideoAdClosedDemandOnlyEvent(string instanceId) => Got(nameof(RewardedVideoAdClosedDemandOnlyEvent), ForInstance(instanceId));
    public void RewardedVideoAdClickedDemandOnlyEvent(string instanceId) => Got(nameof(RewardedVideoAdClickedDemandOnlyEvent), ForInstance(instanceId));
    /// <summary>
    /// Both suffixes join into one line: instance "7" with code 3 and description "no fill" ends in
    /// " for instance: 7, code :  3, description : no fill".
    /// </summary>
    public void RewardedVideoAdLoadFailedDemandOnlyEvent(string instanceId, AdError error) =>
        Got(nameof(RewardedVideoAdLoadFailedDemandOnlyEvent), ForInstance(instanceId) + Coded(error));
    public void RewardedVideoAdShowFailedDemandOnlyEvent(string instanceId, AdError error) =>
        Got(nameof(RewardedVideoAdShowFailedDemandOnlyEvent), ForInstance(instanceId) + Coded(error));
    public void ReardedVideoOnAdOpenedEvent(AdInfo info) => Got(nameof(ReardedVideoOnAdOpenedEvent), WithInfo(info));
    public void ReardedVideoOnAdClosedEvent(AdInfo info) => Got(nameof(ReardedVideoOnAdClosedEvent), WithInfo(info));
    public void ReardedVideoOnAdAvailable(AdInfo info) => Got(nameof(ReardedVideoOnAdAvailable), WithInfo(info));
    public void ReardedVideoOnAdUnavailable() => Got(nameof(ReardedVideoOnAdUnavailable));
    /// <summary>
    /// Leaves the pending callback alone; `RewardedVideoAdShowFailedEvent` reports the failure to
    /// the feature and requests the next video.
    /// </summary>
    public void ReardedVideoOnAdShowFailedEvent(AdError error, AdInfo info) =>
        Got(nameof(ReardedVideoOnAdShowFailedEvent), " With Error" + error + "And AdInfo " + info);
    public void ReardedVideoOnAdRewardedEvent(AdPlacement placement, AdInfo info) =>
        Got(nameof(ReardedVideoOnAdRewardedEvent), " With Placement" + placement + "And AdInfo " + info);
    public void ReardedVideoOnAdClickedEvent(AdPlacement placement, AdInfo info) =>
        Got(nameof(ReardedVideoOnAdClickedEvent), " With Placement" + placement + "And AdInfo " + info);

    /// <summary>
    /// Readiness is not recorded here; `ShowInterstitial` asks `IsInterstitialReady` when an ad is
    /// due.
    /// </summary>
    public void InterstitialOnAdReadyEvent(AdInfo info) => Got(nameof(InterstitialOnAdReadyEvent), WithInfo(info));
    public void InterstitialOnAdOpenedEvent(AdInfo info) => Got(nameof(InterstitialOnAdOpenedEvent), WithInfo(info));
    public void InterstitialOnAdClickedEvent(AdInfo info) => Got(nameof(InterstitialOnAdClickedEvent), WithInfo(info));
    public void InterstitialOnAdShowSucceededEvent(AdInfo info) => Got(nameof(InterstitialOnAdShowSucceededEvent), WithInfo(info));
    /// <summary>
    /// Restoring the time scale, loading the next ad and running the callback belong to
    /// `InterstitialAdClosedEvent`. Repeating them here would request two loads when both events
    /// arrive.
    /// </summary>
    public void InterstitialOnAdClosedEvent(AdInfo info) => Got(nameof(InterstitialOnAdClosedEvent), WithInfo(info));
    /// <summary>
    /// Does not reload, since `InterstitialAdLoadFailedEvent` does; reloading in both could send
    /// two requests for one failure.
    /// </summary>
    public void InterstitialOnAdLoadFailed(AdError error) => Got(nameof(InterstitialOnAdLoadFailed), " With Error " + error);
    public void InterstitialOnAdShowFailedEvent(AdError error, AdInfo info) =>
        Got(nameof(InterstitialOnAdShowFailedEvent), " With Error " + error + " And AdInfo " + info);
    public void InterstitialAdReadyEvent() => Got(nameof(InterstitialAdReadyEvent));
    public void InterstitialAdShowSucceededEvent() => Got(nameof(InterstitialAdShowSucceededEvent));
    public void InterstitialAdClickedEvent() => Got(nameof(InterstitialAdClickedEvent));
    public void InterstitialAdOpenedEvent() => Got(nameof(InterstitialAdOpenedEvent));

    public void InterstitialAdLoadFailedEvent(AdError error)
    {
        Got(nameof(InterstitialAdLoadFailedEvent), ", code: " + error.Code + ", description : " + error.Description);
        // `ShowInterstitial` never loads an ad itself, and the usual next load follows a close
        // event. Without this request a failed load would leave nothing to show and so nothing to
        // close. The request goes out at once, with no delay or attempt count kept here.
        LoadInterstitial();
    }

    public void InterstitialAdShowFailedEvent(AdError error) => Got(nameof(InterstitialAdShowFailedEvent), Coded(error));
    public void InterstitialAdReadyDemandOnlyEvent(string instanceId) => Got(nameof(InterstitialAdReadyDemandOnlyEvent), ForInstance(instanceId));
    public void InterstitialAdClickedDemandOnlyEvent(string instanceId) => Got(nameof(InterstitialAdClickedDemandOnlyEvent), ForInstance(instanceId));
    public void InterstitialAdOpenedDemandOnlyEvent(string instanceId) => Got(nameof(InterstitialAdOpenedDemandOnlyEvent), ForInstance(instanceId));
    public void InterstitialAdClosedDemandOnlyEvent(string instanceId) => Got(nameof(InterstitialAdClosedDemandOnlyEvent), ForInstance(instanceId));

    public void InterstitialAdLoadFailedDemandOnlyEvent(string instanceId, AdError error)
    {
        Got(nameof(InterstitialAdLoadFailedDemandOnlyEvent), ForInstance(instanceId) + ", error code: " + error.Code + ",error description : " + error.Description);
        // The instance id goes no further than the log: `LoadInterstitial` takes none, so this is
        // the same general request as after an ordinary load failure.
        LoadInterstitial();
    }

    /// <summary>
    /// Builds its own error text instead of using `Coded`, so the line reads "error code" and
    /// "error description"; a log search has to allow for both wordings.
    /// </summary>
    public void InterstitialAdShowFailedDemandOnlyEvent(string instanceId, AdError error) =>
        Got(nameof(InterstitialAdShowFailedDemandOnlyEvent), ForInstance(instanceId) + ", error code :  " + error.Code + ",error description : " + error.Description);

    public void BannerOnAdLoadedEvent(AdInfo info) => Got(nameof(BannerOnAdLoadedEvent), WithInfo(info));
    public void BannerOnAdClickedEvent(AdInfo info) => Got(nameof(BannerOnAdClickedEvent), WithInfo(info));
    public void BannerOnAdScreenPresentedEvent(AdInfo info) => Got(nameof(BannerOnAdScreenPresentedEvent), WithInfo(info));
    public void BannerOnAdScreenDismissedEvent(AdInfo info) => Got(nameof(BannerOnAdScreenDismissedEvent), WithInfo(info));
    public void BannerOnAdLeftApplicationEvent(AdInfo info) => Got(nameof(BannerOnAdLeftApplicationEvent), WithInfo(info));

    // A failed banner is thrown away and asked for again at once.
    public void BannerOnAdLoadFailedEvent(AdError error)
    {
        Got(nameof(BannerOnAdLoadFailedEvent), " With Error " + error);
        // The old banner goes first, because `ShowBanner` just requests a load and removes
        // nothing.
        HideBanner();
        // Returns without a request when `checkNotShowAds` is set, so with ads off a failure ends
        // with the banner destroyed and none asked for.
        ShowBanner();
    }

    public void BannerAdLoadedEvent() => Got(nameof(BannerAdLoadedEvent));
    public void BannerAdClickedEvent() => Got(nameof(BannerAdClickedEvent));
    public void BannerAdScreenPresentedEvent() => Got(nameof(BannerAdScreenPresentedEvent));
    public void BannerAdScreenDismissedEvent() => Got(nameof(BannerAdScreenDismissedEvent));
    public void BannerAdLeftApplicationEvent() => Got(nameof(BannerAdLeftApplicationEvent));
    /// <summary>
    /// Logs without reloading; a second reload for the same failure would destroy the banner that
    /// `BannerOnAdLoadFailedEvent` has just requested.
    /// </summary>
    public void BannerAdLoadFailedEvent(AdError error) => Got(nameof(BannerAdLoadFailedEvent), ", code: " + error.Code + ", description : " + error.Description);

    // The game never opens the offer wall; its lines carry no prefix.
    public void OfferwallOpenedEvent() => Log.Debug("I got " + nameof(OfferwallOpenedEvent));
    public void OfferwallClosedEvent() => Log.Debug("I got " + nameof(OfferwallClosedEvent));
    public void OfferwallShowFailedEvent(AdError error) => Log.Debug("I got " + nameof(OfferwallShowFailedEvent) + Coded(error));
    public void GetOfferwallCreditsFailedEvent(AdError error) => Log.Debug("I got " + nameof(GetOfferwallCreditsFailedEvent) + Coded(error));
    /// <summary>
    /// Needs both keys, "credits" and "totalCredits": the indexer throws on a missing one, and then
    /// no line is written. The values may be of any type, as they are joined as text.
    /// </summary>
    public void OfferwallAdCreditedEvent(IReadOnlyDictionary<string, object> credits) =>
        Log.Debug("I got " + nameof(OfferwallAdCreditedEvent) + ", current credits = " + credits["credits"] + " totalCredits = " + credits["totalCredits"]);
    public void OfferwallAvailableEvent(bool available) => Log.Debug("I got " + nameof(OfferwallAvailableEvent) + ", value = " + available);

    private static void Got(string handler, string suffix = "") => Log.Debug(Prefix + "I got " + handler + suffix);

    private static string ForInstance(string instanceId) => " for instance: " + instanceId;

    private static string WithInfo(AdInfo info) => " With AdInfo " + info;

    /// <summary>
    /// Starts with a comma so that it can follow a bare handler name or the text from
    /// `ForInstance`. The offer wall handlers use it too, without going through `Got`.
    /// </summary>
    private static string Coded(AdError error) => ", code :  " + error.Code + ", description : " + error.Description;
}
