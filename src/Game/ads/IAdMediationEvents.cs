/*
 * Carries what the mediation network reports back to the game, from start-up and impression
 * revenue to rewarded videos, interstitials, banners and the offer wall. `ManagerAds` implements
 * it and registers itself through `IAdMediation.SetEventHandlers`, after the network's own `Init`
 * and before the first loads. Since one outcome may arrive through two members, just one of them
 * should change game state; `ManagerAds` logs the other.
 */
namespace Hushfall.Game;

/// Every event the mediation network can send. Networks send the older and the newer event of a
/// pair as they please, so the game listens to all of them.
public interface IAdMediationEvents
{
    void SdkInitializationCompletedEvent();
    /// <summary>
    /// `ManagerAds` books revenue from this event and merely logs `ImpressionSuccessEvent`; booking
    /// from both would count an impression twice when the network sends both.
    /// </summary>
    void ImpressionDataReadyEvent(AdImpression impression);
    void ImpressionSuccessEvent(AdImpression impression);

    void RewardedVideoAdOpenedEvent();
    void RewardedVideoAdStartedEvent();
    void RewardedVideoAdEndedEvent();
    /// <summary>
    /// Runs the waiting feature's callback with true and marks the reward as received, so a close
    /// event that follows does not report false.
    /// </summary>
    void RewardedVideoAdRewardedEvent(AdPlacement placement);
    /// <summary>
    /// Closing without an earlier reward event counts as a refusal: the waiting callback gets
    /// false. In both cases the next video is requested.
    /// </summary>
    void RewardedVideoAdClosedEvent();
    void RewardedVideoAdShowFailedEvent(AdError error);
    void RewardedVideoAvailabilityChangedEvent(bool available);
    void RewardedVideoAdClickedEvent(AdPlacement placement);
    void RewardedVideoAdLoadedDemandOnlyEvent(string instanceId);
    void RewardedVideoAdOpenedDemandOnlyEvent(string instanceId);
    void RewardedVideoAdRewardedDemandOnlyEvent(string instanceId);
    void RewardedVideoAdClosedDemandOnlyEvent(string instanceId);
    void RewardedVideoAdClickedDemandOnlyEvent(string instanceId);
    void RewardedVideoAdLoadFailedDemandOnlyEvent(string instanceId, AdError error);
    void RewardedVideoAdShowFailedDemandOnlyEvent(string instanceId, AdError error);
    /// <summary>
    /// `ManagerAds` writes these names to the log through `nameof`, so renaming one changes the
    /// interface, the class and the log text together.
    /// </summary>
    void ReardedVideoOnAdOpenedEvent(AdInfo info);
    void ReardedVideoOnAdClosedEvent(AdInfo info);
    void ReardedVideoOnAdAvailable(AdInfo info);
    void ReardedVideoOnAdUnavailable();
    void ReardedVideoOnAdShowFailedEvent(AdError error, AdInfo info);
    void ReardedVideoOnAdRewardedEvent(AdPlacement placement, AdInfo info);
    void ReardedVideoOnAdClickedEvent(AdPlacement placement, AdInfo info);

    void InterstitialOnAdReadyEvent(AdInfo info);
    void InterstitialOnAdOpenedEvent(AdInfo info);
    void InterstitialOnAdClickedEvent(AdInfo info);
    void InterstitialOnAdShowSucceededEvent(AdInfo info);
    void InterstitialOnAdClosedEvent(AdInfo info);
    void InterstitialOnAdLoadFailed(AdError error);
    void InterstitialOnAdShowFailedEvent(AdError error, AdInfo info);
    void InterstitialAdReadyEvent();
    void InterstitialAdShowSucceededEvent();
    void InterstitialAdClickedEvent();
    void InterstitialAdOpenedEvent();
    /// <summary>
    /// The interstitial event that resumes play: `ManagerAds` sets the time scale back to 1,
    /// requests the next ad and runs the waiting callback here.
    /// </summary>
    void InterstitialAdClosedEvent();
    void InterstitialAdLoadFailedEvent(AdError error);
    void InterstitialAdShowFailedEvent(AdError error);
    void InterstitialAdReadyDemandOnlyEvent(string instanceId);
    void InterstitialAdClickedDemandOnlyEvent(string instanceId);
    void InterstitialAdOpenedDemandOnlyEvent(string instanceId);
    void InterstitialAdClosedDemandOnlyEvent(string instanceId);
    void InterstitialAdLoadFailedDemandOnlyEvent(string instanceId, AdError error);
    void InterstitialAdShowFailedDemandOnlyEvent(string instanceId, AdError error);

    void BannerOnAdLoadedEvent(AdInfo info);
    void BannerOnAdClickedEvent(AdInfo info);
    void BannerOnAdScreenPresentedEvent(AdInfo info);
    void BannerOnAdScreenDismissedEvent(AdInfo info);
    void BannerOnAdLeftApplicationEvent(AdInfo info);
    /// <summary>
    /// Replaces the failed banner, while `BannerAdLoadFailedEvent` is just logged, so a failure
    /// reported through both leads to one new request.
    /// </summary>
    void BannerOnAdLoadFailedEvent(AdError error);
    void BannerAdLoadedEvent();
    void BannerAdClickedEvent();
    void BannerAdScreenPresentedEvent();
    void BannerAdScreenDismissedEvent();
    void BannerAdLeftApplicationEvent();
    void BannerAdLoadFailedEvent(AdError error);

    void OfferwallOpenedEvent();
    void OfferwallClosedEvent();
    void OfferwallShowFailedEvent(AdError error);
    void GetOfferwallCreditsFailedEvent(AdError error);
    void OfferwallAdCreditedEvent(IReadOnlyDictionary<string, object> credits);
    void OfferwallAvailableEvent(bool available);
}
