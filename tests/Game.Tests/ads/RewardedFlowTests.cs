/*
 * Runs rewarded videos through the ad manager of an AdWorld and checks what the feature that asked
 * for them is told. The callback is usually the Add method of a list, so a second answer would
 * show up as a second entry. Tests start a video with ShowRewarded or the HUD's boost, step the
 * host to let it play, then close it or send late network events by hand. ShowFails stands in
 * front of the house network to reach the path where a video is reported ready but does not play.
 */
using Hushfall.Content.Ads;
using Hushfall.Game.Tests.ui;

namespace Hushfall.Game.Tests.ads;

/// A rewarded video's outcome reaches the feature exactly once, whatever the network sends after.
public class RewardedFlowTests
{
    /// <summary>
    /// The video lasts five seconds, so closing after 2 leaves three unwatched and earns nothing,
    /// while 5.5 is past the end.
    /// </summary>
    [Theory]
    [InlineData(2.0, false)] // closed with three seconds still to watch
    [InlineData(HouseAdNetwork.VideoSeconds + 0.5, true)]
    public void TheCompletionRunsOnceWithWhetherTheVideoWasWatchedToTheEnd(double closeAfter, bool earned)
    {
        using var ads = new AdWorld().Loaded();
        var outcomes = new List<bool>();

        ads.Ads.ShowRewarded(outcomes.Add);
        ads.Host.StepSeconds(closeAfter);
        PanelWorld.Press(ads.Overlay.videoClose);
        ads.Host.Step(2);
        Assert.Equal(new[] { earned }, outcomes);

        // A late reward or a second close from the network finds nothing to run.
        ads.Ads.RewardedVideoAdRewardedEvent(HouseAdNetwork.RewardedPlacement);
        ads.Ads.RewardedVideoAdClosedEvent();
        Assert.Equal(new[] { earned }, outcomes);
        // The late events must not count as another showing either.
        Assert.Equal(1, ads.Count("VIDEO_REWARD_AD_SHOW"));
    }

    [Fact]
    public void TheNetworkSendsOpenedStartedEndedRewardedClosedInThatOrder()
    {
        using var ads = new AdWorld().Loaded();
        // Drops what was logged while the world loaded, so only events of this one video are
        // compared.
        ads.Log.Clear();

        ads.Ads.ShowRewarded(_ => { });
        // Goes past the end, because a video closed early earns no reward and the expected list
        // has one.
        ads.Host.StepSeconds(HouseAdNetwork.VideoSeconds + 0.5);
        ads.Overlay.CloseVideo();
        ads.Host.Step(2);

        var order = ads.Log.Lines.Where(l => l.StartsWith("DEBUG quarn-script: I got RewardedVideoAd", StringComparison.Ordinal))
            .Select(l => l["DEBUG quarn-script: I got ".Length..].Split(',')[0]).ToArray();
        Assert.Equal(new[]
        {
            "RewardedVideoAdOpenedEvent", "RewardedVideoAdStartedEvent", "RewardedVideoAdEndedEvent",
            "RewardedVideoAdRewardedEvent", "RewardedVideoAdClosedEvent",
        }, order);
    }

    [Fact]
    public void AVideoThatFailsToShowAnswersFalseOnceAndSaysSo()
    {
        using var ads = new AdWorld().Loaded();
        // Swapped in after loading, so the world is set up with the real network and only the
        // showing goes wrong. The ad manager is passed as the handler that receives the failure.
        ads.Ads.mediation = new ShowFails(ads.Network, ads.Ads);
        var outcomes = new List<bool>();

        ads.Ads.ShowRewarded(outcomes.Add);

        // ShowFails reports the failure inside the call to ShowRewarded, so the answer is there
        // without stepping a frame.
        Assert.Equal(new[] { false }, outcomes);
        Assert.True(ads.Overlay.notice.activeSelf);
        Assert.Equal(HouseAdOverlay.VideoFailedNotice, ads.Overlay.noticeText.text);
        ads.Ads.RewardedVideoAdClosedEvent();
        Assert.Equal(new[] { false }, outcomes);
        // The notice takes itself away once its time is up; the extra tenth carries the clock past
        // that moment.
        ads.Host.StepSeconds(HouseAdOverlay.NoticeSeconds + 0.1);
        Assert.False(ads.Overlay.notice.activeSelf);
    }

    [Fact]
    public void WithNoVideoAvailableTheFeatureHearsFalseAtOnceAndNothingShows()
    {
        using var ads = new AdWorld(rewardedAvailable: false).Loaded();
        var outcomes = new List<bool>();

        // No frame is stepped before the checks, so the answer has to come within this call.
        ads.Ads.ShowRewarded(outcomes.Add);

        Assert.Equal(new[] { false }, outcomes);
        Assert.False(ads.Overlay.video.activeSelf);
        Assert.Equal(0, ads.Count("VIDEO_REWARD_AD_SHOW"));
    }

    [Fact]
    public void TheSpeedBoostPlaysAVideoWithAVisibleCountDownAndDoublesTheSpeedOnlyWhenEarned()
    {
        using var ads = new AdWorld().Loaded();
        ads.PlayChapter();
        ads.Host.Step();
        var hud = ads.World.UI.gamePlay;

        hud.RewardsBoost();
        // After 1.5 of five seconds, 3.5 are left, which the count-down rounds up to 4.
        ads.Host.StepSeconds(1.5);
        Assert.Equal("REWARD IN 4", ads.Overlay.videoCountdown.text);
        Assert.Equal(HouseAdOverlay.SkipCaption, ads.Overlay.videoCloseLabel.text);
        Assert.False(hud.panelSpeed.activeSelf);

        // Brings the total to 5.5 seconds, past the end. Nothing has pressed close, so the boost
        // is granted for watching to the end and does not wait for the video to be closed.
        ads.Host.StepSeconds(4);
        Assert.Equal(HouseAdOverlay.CloseCaption, ads.Overlay.videoCloseLabel.text);
        Assert.True(hud.panelSpeed.activeSelf);
    }

    // Reports a video ready, then fails to play it, as a network does when the ad expired.
    private sealed class ShowFails(HouseAdNetwork inner, IAdMediationEvents handlers) : IAdMediation
    {
        public string PluginVersion => inner.PluginVersion;
        public string PlatformName => inner.PlatformName;
        public void ValidateIntegration() => inner.ValidateIntegration();
        public void Init(string appKey) => inner.Init(appKey);
        public void SetEventHandlers(IAdMediationEvents h) => inner.SetEventHandlers(h);
        public void LoadBanner(BannerSize size, BannerPosition position) => inner.LoadBanner(size, position);
        public void DestroyBanner() => inner.DestroyBanner();
        public void LoadInterstitial() => inner.LoadInterstitial();
        public bool IsInterstitialReady() => inner.IsInterstitialReady();
        public void ShowInterstitial() => inner.ShowInterstitial();
        public void LoadRewardedVideo() => inner.LoadRewardedVideo();
        /// <summary>
        /// True whatever the inner network says, so the ad manager goes on to show the video
        /// instead of answering false straight away.
        /// </summary>
        public bool IsRewardedVideoAvailable() => true;
        /// <summary>
        /// Calls the failure handler directly and never passes the request on, so the inner network
        /// plays nothing.
        /// </summary>
        public void ShowRewardedVideo() => handlers.RewardedVideoAdShowFailedEvent(HouseAdNetwork.NotReady);
        public void SetApplicationPaused(bool paused) => inner.SetApplicationPaused(paused);
    }
}
