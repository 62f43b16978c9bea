using System.Globalization;
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// The desktop's attribution tracker. Every install is organic here: once started it reports
/// one tracked session and an organic attribution, and it writes ad revenue records to the
/// analytics file. Its callbacks come on the main thread. The app token is checked for its form
/// only, and never logged.
public sealed class LocalAttributionSdk(AnalyticsFile file) : IAttributionSdk
{
    private const string RevenueKind = "ad_revenue";
    private const string Organic = "Organic";
    private AttributionConfig? config;

    public bool IsStarted => config != null;

    public void Start(AttributionConfig startWith)
    {
        if (!GameSettings.IsAttributionToken(startWith.AppToken))
        {
            // Said whatever the SDK log level: the one line a missing service gets.
            Log.Write("attribution: no valid app token is set up; tracking is off");
            return;
        }
        config = startWith;
        Say(startWith, $"attribution: started in {startWith.Environment} for {startWith.SceneName}");
        string now = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);
        Runtime.Current.MainThread.Post(() =>
        {
            startWith.SessionSuccess?.Invoke(new TrackingResult("Session tracked on this machine", now, null, null, null, "{}", false));
            startWith.AttributionChanged?.Invoke(new AttributionData(Organic, null, Organic, null, null, null, null, null));
        });
    }

    public void TrackAdRevenue(AdRevenue revenue)
    {
        if (config == null) return;
        file.Append(RevenueKind, revenue.Source,
        [
            ("revenue", revenue.Revenue),
            ("currency", revenue.Currency),
            ("ad_revenue_network", revenue.AdRevenueNetwork),
            ("ad_revenue_unit", revenue.AdRevenueUnit),
            ("ad_revenue_placement", revenue.AdRevenuePlacement),
        ]);
        Say(config, $"attribution: ad revenue {revenue.Revenue.ToString(CultureInfo.InvariantCulture)} {revenue.Currency} from {revenue.AdRevenueNetwork}");
    }

    private static void Say(AttributionConfig to, string line)
    {
        if (to.LogLevel <= AttributionLogLevel.Info) to.LogDelegate?.Invoke(line);
    }
}
