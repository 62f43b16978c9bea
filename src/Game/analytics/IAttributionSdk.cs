namespace Hushfall.Game;

public enum AttributionEnvironment { Sandbox, Production }

public enum AttributionLogLevel { Verbose, Debug, Info, Warn, Error, Suppress }

/// Where the install came from, as the tracker sees it; absent fields are null.
public sealed record AttributionData(string? TrackerName, string? TrackerToken, string? Network, string? Campaign,
    string? Adgroup, string? Creative, string? ClickLabel, string? Adid);

/// A tracked event or session, and whether the tracker will send it again after a failure.
public sealed record TrackingResult(string? Message, string? Timestamp, string? Adid, string? EventToken, string? CallbackId,
    string? JsonResponse, bool WillRetry);

/// One ad impression's revenue for the tracker.
public sealed record AdRevenue(string Source, double Revenue, string Currency, string AdRevenueNetwork, string AdRevenueUnit, string AdRevenuePlacement);

/// How the tracker starts: the app token, where it reports, and who hears what it reports.
public sealed class AttributionConfig(string appToken, AttributionEnvironment environment)
{
    public string AppToken { get; } = appToken;
    public AttributionEnvironment Environment { get; } = environment;
    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Info;
    public Action<string>? LogDelegate { get; set; }
    public string SceneName { get; set; } = "";
    public Action<AttributionData>? AttributionChanged { get; set; }
    public Action<TrackingResult>? EventSuccess { get; set; }
    public Action<TrackingResult>? EventFailure { get; set; }
    public Action<TrackingResult>? SessionSuccess { get; set; }
    public Action<TrackingResult>? SessionFailure { get; set; }
    public Action<string?>? DeferredDeeplink { get; set; }
}

/// The install-attribution tracker: started once per launch; ad revenue is reported to it.
public interface IAttributionSdk
{
    void Start(AttributionConfig config);
    void TrackAdRevenue(AdRevenue revenue);
}
