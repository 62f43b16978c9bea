using Hushfall.Content.Ads;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.ads;

/// The in-level count-down, the badge and the interval lock, stepped in game time.
public class AdPacingTests
{
    private const string Shown = "INTER_AD_SHOW";

    [Fact]
    public void TheFirstInterstitialOfAChapterComesSixtySecondsIn()
    {
        using var ads = new AdWorld().Loaded();
        ads.PlayChapter();

        ads.Host.StepSeconds(59.5);
        Assert.Equal(0, ads.Count(Shown));
        Assert.False(ads.Overlay.card.activeSelf);

        ads.Host.StepSeconds(0.6);
        Assert.Equal(1, ads.Count(Shown));
        Assert.True(ads.Overlay.card.activeSelf);
        Assert.Equal(0f, Time.timeScale); // the game stands still behind the card
    }

    [Fact]
    public void AnIntervalOfFiveShowsTheBadgeAtThreeAfterTwoSecondsAndTheAdAfterFive()
    {
        using var ads = new AdWorld().Loaded();
        ads.Ads.timeShowAds = 5f;
        var hud = ads.World.UI.gamePlay;
        ads.PlayChapter();

        ads.Host.StepSeconds(1.95);
        Assert.False(hud.adsInGame.activeSelf);
        ads.Host.StepSeconds(0.1);
        Assert.True(hud.adsInGame.activeSelf);
        Assert.Equal("00:03", hud.txtAdsInGame.text);

        ads.Host.StepSeconds(2.9);
        Assert.Equal(0, ads.Count(Shown));
        ads.Host.StepSeconds(0.1);
        Assert.Equal(1, ads.Count(Shown));
        Assert.False(hud.adsInGame.activeSelf);
    }

    // After the first interstitial the player loses and declines; the lock lasts one interval
    // of game time from the moment the ad was shown.
    [Theory]
    [InlineData(30.0, 1)]
    [InlineData(59.0, 1)]
    [InlineData(61.0, 2)]
    public void LeavingTheLosePanelWithinTheIntervalShowsNoSecondInterstitial(double secondsLater, int expectedShown)
    {
        using var ads = new AdWorld().Loaded();
        ads.PlayChapter();
        ads.Host.StepSeconds(60.1);
        ads.Overlay.CloseCard();
        ads.Lose();

        ads.Host.StepSeconds(secondsLater);
        Assert.True(ads.Network.IsInterstitialReady()); // a fresh ad is waiting: only the lock can hold it back
        ads.World.Lose.NoThanks();

        Assert.Equal(expectedShown, ads.Count(Shown));
        Assert.Equal(expectedShown == 2, ads.Overlay.card.activeSelf);
    }

    [Fact]
    public void ARevivePlaysAVideoAndRestartsTheCountDownAtTheFullInterval()
    {
        using var ads = new AdWorld().Loaded();
        ads.PlayChapter();
        ads.Host.StepSeconds(40);
        ads.Lose();
        ads.Host.StepSeconds(2);

        ads.World.Lose.Revive();
        ads.Host.Step(2);
        Assert.True(ads.Overlay.video.activeSelf);
        ads.Host.StepSeconds(HouseAdNetwork.VideoSeconds + 0.1);
        ads.Overlay.CloseVideo();
        ads.Host.Step(2);
        Assert.True(ads.World.Controller.inGame);
        Assert.Equal(60f, ads.Ads.timeShowAdsInGame);

        ads.Host.StepSeconds(59.5);
        Assert.Equal(0, ads.Count(Shown));
        ads.Host.StepSeconds(0.6);
        Assert.Equal(1, ads.Count(Shown));
    }

    public enum Restart { Revive, PlayAgain }

    // The old attempt's count-down is still between two ticks when the new one starts.
    [Theory]
    [InlineData(Restart.Revive)]
    [InlineData(Restart.PlayAgain)]
    public void AnAttemptStartedJustAfterOneEndsRunsOneCountDownAtTheFullInterval(Restart how)
    {
        using var ads = new AdWorld().Loaded();
        ads.PlayChapter();
        ads.Host.StepSeconds(30.5);
        ads.Lose();
        ads.Host.StepSeconds(0.2);

        if (how == Restart.Revive) ads.World.Lose.ShowRewardsRevive();
        else ads.PlayChapter();
        ads.Events.Clear();

        ads.Host.StepSeconds(59.5);
        Assert.Equal(0, ads.Count(Shown));
        ads.Host.StepSeconds(0.6);
        Assert.Equal(1, ads.Count(Shown));
    }

    // No card follows with ads off, so no count-down may promise one.
    [Fact]
    public void WithAdsOffNoBadgeBannerOrInterstitialShows()
    {
        using var ads = new AdWorld(adsOff: true).Loaded();
        var hud = ads.World.UI.gamePlay;
        ads.Ads.ShowBanner();
        ads.PlayChapter();

        bool badgeSeen = false;
        for (double end = ads.Host.Runtime.Clock.RealTime + 60.05; ads.Host.Runtime.Clock.RealTime < end;)
        {
            ads.Host.Step();
            badgeSeen |= hud.adsInGame.activeSelf;
        }

        Assert.False(badgeSeen);
        Assert.False(ads.Overlay.bannerStrip.gameObject.activeSelf);
        Assert.False(ads.Overlay.card.activeSelf);
        Assert.Equal(0, ads.Count(Shown)); // an ad is recorded only when one shows
        Assert.Equal(1f, Time.timeScale);
    }

    public enum Feature { Revive, SpeedBoost }

    // With ads off each rewarded feature grants its reward at once, without a video.
    [Theory]
    [InlineData(Feature.Revive)]
    [InlineData(Feature.SpeedBoost)]
    public void WithAdsOffEveryRewardedFeatureIsGrantedAtOnce(Feature feature)
    {
        using var ads = new AdWorld(adsOff: true).Loaded();
        ads.PlayChapter();
        ads.Host.Step();
        var world = ads.World;

        bool granted;
        if (feature == Feature.Revive)
        {
            ads.Lose();
            world.Lose.Revive();
            granted = world.Controller.inGame && world.UI.gamePlay.gameObject.activeSelf;
        }
        else
        {
            world.UI.gamePlay.RewardsBoost();
            granted = world.UI.gamePlay.panelSpeed.activeSelf;
        }

        Assert.True(granted);
        Assert.False(ads.Overlay.video.activeSelf);
    }
}
