/*
 * Drives AppOpenAdManager against the house app-open network on a headless host, checking the
 * overlay and the log for what was shown. The constructor wires manager, network and overlay
 * together for each test, but loading begins only with the first step. Tests therefore step once,
 * wait with Loaded, and only then expect an ad.
 */
using Hushfall.Content.Ads;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.ads;

/// The app-open ad loads while the game starts, so the game's one request at start finds none.
public class AppOpenAdTests : IDisposable
{
    private const string Unit = "hf-app-pub-4817302956184420/7305918264";
    private readonly HeadlessHost host = new();
    private readonly LogRecorder log = new();
    private readonly HouseAdOverlay overlay;
    private readonly AppOpenAdManager manager;

    public AppOpenAdTests()
    {
        var go = new GameObject("Ads");
        overlay = AdLayer.BuildOverlay(go.transform);
        var network = go.Add(new HouseAppOpenNetwork { screen = overlay });
        manager = go.Add(new AppOpenAdManager { appOpenAdUnitID = Unit, network = network });
    }

    /// <summary>
    /// xUnit creates and disposes an instance per test, so no host or log carries over.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Steps a tenth of a second past the load time, so a load already started has finished.
    /// </summary>
    private void Loaded() => host.StepSeconds(HouseAdNetwork.LoadSeconds + 0.1);

    [Fact]
    public void ARequestBeforeTheLoadCompletesShowsNothingAndIsNotRepeated()
    {
        host.Step(); // the load starts in this frame, as the game's request does

        manager.ShowAppOpenAds();
        Loaded();

        // The ad is ready now but the overlay stays clear: the early request was dropped, not
        // queued.
        Assert.True(manager.IsAdAvailable);
        Assert.False(overlay.IsCovering);
        Assert.DoesNotContain("DEBUG Displayed app open ad", log.Lines);
    }

    [Fact]
    public void ADismissalLoadsTheNextAdSoALaterRequestShowsAgain()
    {
        host.Step();
        Loaded();

        manager.ShowAppOpenAds();
        host.Step();
        Assert.True(manager.isShowingAd);
        // Were this request honoured, the display count at the end would be 3 instead of 2.
        manager.ShowAppOpenAds(); // on screen already: nothing
        overlay.cardClose.gameObject.SetActive(true);
        overlay.CloseCard();
        host.Step();
        // Closing discards the used ad, so a new one must load before the next request can show.
        Assert.Null(manager.appOpenAd);
        Loaded();
        manager.ShowAppOpenAds();
        host.Step();

        Assert.Equal(2, log.Lines.Count(l => l == "DEBUG Displayed app open ad"));
        // Only one close is logged because the second ad is still on screen.
        Assert.Equal(1, log.Lines.Count(l => l == "DEBUG Closed app open ad"));
        Assert.Contains("DEBUG Received paid event. (currency: USD, value: 3000", log.Lines);
    }

    [Fact]
    public void AUnitOfAnotherNetworkFailsToLoadWithTheReason()
    {
        // The unit must change before the first step, which starts the load.
        manager.appOpenAdUnitID = "not-a-unit";
        host.Step();
        Loaded();

        Assert.False(manager.IsAdAvailable);
        Assert.Contains("DEBUG Failed to load the ad. (reason: the ad unit id is not one of this network's)", log.Lines);
    }
}
