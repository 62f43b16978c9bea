using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;

namespace Hushfall.Content.Ads;

/// Puts the ad, analytics, remote-configuration and attribution layers on the game scene's
/// manager object, with the desktop's local services behind them and the house ad overlay under
/// it. Each behaviour gets its values before it wakes, whether or not a scene is being built.
public static class AdLayer
{
    /// Drawn above every panel and popup of the game.
    public const int OverlaySortingOrder = 1000;

    /// How long the remote configuration may take before the game gives up on it.
    public static readonly TimeSpan RemoteConfigTimeout = TimeSpan.FromSeconds(5);

    public static void Install(GameObject managers, GameSettings settings, string dataFolder)
    {
        var file = new AnalyticsFile(dataFolder);
        var analytics = new LocalAnalytics(file);
        Analytics.Sdk = analytics;
        var attribution = new LocalAttributionSdk(file);
        var overlay = BuildOverlay(managers.transform);

        var mediation = managers.Add(new HouseAdNetwork { screen = overlay, fill = settings.AdFill, rewardedAvailable = settings.RewardedVideoAvailable });
        var appOpen = managers.Add(new HouseAppOpenNetwork { screen = overlay, fill = settings.AdFill });
        managers.Add(new ManagerAds
        {
            appKeyAndroid = settings.AdAppKeyAndroid,
            appKeyIOS = settings.AdAppKeyIOS,
            checkNotShowAds = settings.CheckNotShowAds,
            mediation = mediation,
            attribution = attribution,
            OnRewardedShowFailed = overlay.ShowVideoFailed,
        });
        managers.Add(new AppOpenAdManager { appOpenAdUnitID = settings.AppOpenAdUnitId, network = appOpen });
        managers.Add(new InitAnalytics { analytics = analytics, social = new LocalSocialSdk() });
        managers.Add(new ConfigRemote { remoteConfig = new HttpRemoteConfig(settings.RemoteConfigUrl, RemoteConfigTimeout) });
        managers.Add(new AttributionManager { appToken = settings.AttributionToken, attribution = attribution });
    }

    /// The house ad overlay under `parent`; built switched off, so it wakes with every part in place.
    public static HouseAdOverlay BuildOverlay(Transform parent)
    {
        var go = new GameObject("House Ads");
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        var screen = go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = OverlaySortingOrder;
        var overlay = go.AddComponent<HouseAdOverlay>();
        var (strip, bannerButton) = BannerStrip.Build(screen);
        var (card, headline, cardClose) = InterstitialCard.Build(screen, overlay.CloseCard);
        var (video, countdown, bar, videoClose, closeLabel) = RewardedCard.Build(screen, overlay.CloseVideo);
        bannerButton.onClick.AddListener(overlay.ClickBanner);
        overlay.bannerStrip = strip;
        overlay.bannerButton = bannerButton;
        overlay.card = card;
        overlay.cardHeadline = headline;
        overlay.cardClose = cardClose;
        overlay.video = video;
        overlay.videoCountdown = countdown;
        overlay.videoBar = bar;
        overlay.videoClose = videoClose;
        overlay.videoCloseLabel = closeLabel;
        (overlay.notice, overlay.noticeText) = NoticeStrip.Build(screen);
        go.SetActive(true);
        return overlay;
    }
}
