/*
 * Configures the attribution tracker in `Start`, then serves as the target of its callbacks.
 * Events and sessions have a success and a failure callback each, which log a headline and pass
 * the result to `EventLines` or `SessionLines`; those, like the attribution callback, print
 * through `Line`, which drops missing values. Nothing reported here is stored or changes the game.
 */
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// Starts the install-attribution tracker once per launch and writes what it reports to the log.
public class AttributionManager : Behaviour
{
    /// The tracker's app token; a build setting.
    public string appToken = "";

    /// <summary>
    /// Must be set before `Start` runs, which uses it without a null check. `ManagerAds` has an
    /// `attribution` field of its own for ad revenue, and setting this one does not fill it.
    /// </summary>
    public IAttributionSdk attribution = null!;

    // The tracker expects to be told the scene it was started from.
    private const string SceneName = "AttributionManager";

    protected override void Start()
    {
        // Reads `appToken` now, so the token has to be in place before `Start`.
        var config = new AttributionConfig(appToken, AttributionEnvironment.Production)
        {
            LogLevel = AttributionLogLevel.Verbose,
            LogDelegate = Log.Debug,
            SceneName = SceneName,
            EventSuccess = EventSuccessCallback,
            EventFailure = EventFailureCallback,
            SessionSuccess = SessionSuccessCallback,
            SessionFailure = SessionFailureCallback,
            DeferredDeeplink = DeferredDeeplinkCallback,
            AttributionChanged = AttributionChangedCallback,
        };
        // Comes after the callbacks are in the configuration, so that even the earliest report has
        // a handler.
        attribution.Start(config);
    }

    public void AttributionChangedCallback(AttributionData data)
    {
        Log.Debug("Attribution changed!");
        Line("Tracker name: ", data.TrackerName);
        Line("Tracker token: ", data.TrackerToken);
        Line("Network: ", data.Network);
        Line("Campaign: ", data.Campaign);
        Line("Adgroup: ", data.Adgroup);
        Line("Creative: ", data.Creative);
        Line("Click label: ", data.ClickLabel);
        Line("ADID: ", data.Adid);
    }

    public void EventSuccessCallback(TrackingResult result)
    {
        Log.Debug("Event tracked successfully!");
        EventLines(result);
    }

    public void EventFailureCallback(TrackingResult result)
    {
        Log.Debug("Event tracking failed!");
        EventLines(result);
        // Logged for failures alone, here and for sessions; it tells whether the tracker reports
        // that it will try again.
        Log.Debug("WillRetry: " + result.WillRetry);
    }

    public void SessionSuccessCallback(TrackingResult result)
    {
        Log.Debug("Session tracked successfully!");
        SessionLines(result);
    }

    public void SessionFailureCallback(TrackingResult result)
    {
        Log.Debug("Session tracking failed!");
        SessionLines(result);
        Log.Debug("WillRetry: " + result.WillRetry);
    }

    /// <summary>
    /// The link is logged and not followed. A null link still gets a line, unlike the null values
    /// that `Line` leaves out.
    /// </summary>
    public void DeferredDeeplinkCallback(string? deeplinkUrl)
    {
        Log.Debug("Deferred deeplink reported!");
        Log.Debug(deeplinkUrl != null ? "Deeplink URL: " + deeplinkUrl : "Deeplink URL is null!");
    }

    private static void EventLines(TrackingResult r)
    {
        Line("Message: ", r.Message);
        Line("Timestamp: ", r.Timestamp);
        Line("Adid: ", r.Adid);
        Line("EventToken: ", r.EventToken);
        Line("CallbackId: ", r.CallbackId);
        Line("JsonResponse: ", r.JsonResponse);
    }

    /// <summary>
    /// Leaves out `EventToken` and `CallbackId`, which `EventLines` prints for events.
    /// </summary>
    private static void SessionLines(TrackingResult r)
    {
        Line("Message: ", r.Message);
        Line("Timestamp: ", r.Timestamp);
        Line("Adid: ", r.Adid);
        Line("JsonResponse: ", r.JsonResponse);
    }

    /// <summary>
    /// Skips null but not empty text: a null network writes no line, while an empty one writes
    /// "Network: " with nothing after it.
    /// </summary>
    private static void Line(string label, string? value)
    {
        if (value != null) Log.Debug(label + value);
    }
}
