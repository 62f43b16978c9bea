/*
 * Follows ad impressions from the ad manager to the two outside services that receive revenue.
 * Recorders replace the analytics and attribution SDKs and keep what they are sent. One test shows
 * a real house interstitial and checks both records; the other hands the manager an impression
 * with no revenue and expects silence.
 */
using Hushfall.Content.Ads;

namespace Hushfall.Game.Tests.ads;

/// Every impression with a revenue reaches analytics as "ad_impression" and the attribution
/// tracker as an ad-revenue record; one without a revenue reaches neither.
public class AdRevenueTests
{
    /// <summary>
    /// Both overloads add to the same list, an event without parameters getting an empty one, so
    /// the empty check below covers either way of logging.
    /// </summary>
    private sealed class ParameterRecorder : IAnalyticsSdk
    {
        public List<(string name, IReadOnlyList<(string name, object value)> parameters)> Events { get; } = new();
        public void LogEvent(string name) => Events.Add((name, []));
        public void LogEvent(string name, IReadOnlyList<(string name, object value)> parameters) => Events.Add((name, parameters));
    }

    private sealed class RevenueRecorder : IAttributionSdk
    {
        public List<AdRevenue> Records { get; } = new();
        public void Start(AttributionConfig config) { }
        public void TrackAdRevenue(AdRevenue revenue) => Records.Add(revenue);
    }

    [Fact]
    public void AnInterstitialImpressionIsForwardedWithItsSixParametersInOrder()
    {
        using var ads = new AdWorld().Loaded();
        var analytics = new ParameterRecorder();
        var attribution = new RevenueRecorder();
        // Analytics.Sdk is static while the attribution SDK belongs to this manager; both must be
        // in place before the ad shows.
        Analytics.Sdk = analytics;
        ads.Ads.attribution = attribution;

        ads.Ads.ShowInterstitial(null);
        ads.Host.Step(2);

        // The filter lets other events reach analytics, but a second impression event would fail.
        var impression = Assert.Single(analytics.Events, e => e.name == "ad_impression");
        // The arrays are compared position by position, so the order counts as well as the values.
        // The "ad_format" entry carries the instance name.
        Assert.Equal(new (string, object)[]
        {
            ("ad_platform", ads.Network.PlatformName),
            ("ad_source", HouseAdNetwork.Network),
            ("ad_unit_name", HouseAdNetwork.InterstitialInfo.AdUnit),
            ("ad_format", HouseAdNetwork.InterstitialInfo.InstanceName),
            ("currency", "USD"),
            ("value", 0.006),
        }, impression.parameters);
        var record = Assert.Single(attribution.Records);
        Assert.Equal(new AdRevenue(AdRevenueSource.HouseMediation, 0.006, "USD", HouseAdNetwork.Network,
            HouseAdNetwork.InterstitialInfo.AdUnit, "DefaultInterstitial"), record);
    }

    [Fact]
    public void AnImpressionWithoutARevenueIsNotForwarded()
    {
        using var ads = new AdWorld();
        var analytics = new ParameterRecorder();
        var attribution = new RevenueRecorder();
        Analytics.Sdk = analytics;
        ads.Ads.attribution = attribution;

        // The final null is the missing revenue.
        ads.Ads.ImpressionDataReadyEvent(new AdImpression("house", "banner", "house-banner", "Banner", null));

        Assert.Empty(analytics.Events);
        Assert.Empty(attribution.Records);
        // Nothing may be logged either, not even by building the world, as the log is not cleared
        // first.
        Assert.Empty(ads.Log.Lines);
    }
}
