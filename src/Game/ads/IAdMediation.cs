namespace Hushfall.Game;

/// What the game asks of its ad mediation network: banner, interstitials and rewarded videos.
/// Its events reach `IAdMediationEvents` on the main thread.
public interface IAdMediation
{
    /// The version of the network's engine plug-in, for the start-up log.
    string PluginVersion { get; }

    /// The platform name the network reports revenue under ("ad_platform").
    string PlatformName { get; }

    void ValidateIntegration();
    void Init(string appKey);
    void SetEventHandlers(IAdMediationEvents handlers);

    void LoadBanner(BannerSize size, BannerPosition position);
    void DestroyBanner();

    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial();

    void LoadRewardedVideo();
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo();

    /// The app went to the background (true) or came back (false).
    void SetApplicationPaused(bool paused);
}
