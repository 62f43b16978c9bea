/*
 * Runs the cycle of one app-open ad: Start initialises the network and requests an ad, Loaded
 * stores it in appOpenAd, ShowAppOpenAds attaches the handlers and shows it, and a dismissal or
 * failed presentation clears it and requests another. isShowingAd follows the opened and closed
 * events rather than the call to Show. The network must be assigned before Start; with none, Start
 * and LoadAd do nothing.
 */
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// Keeps at most one app-open ad loaded, shows it when asked, and loads the next one after each
/// show or failure. A request before the first load completes shows nothing.
public class AppOpenAdManager : Behaviour
{
    public static AppOpenAdManager ins = null!;

    public string appOpenAdUnitID = "";
    public IAppOpenAd? appOpenAd;
    public bool isShowingAd;
    public bool showAppOpen;

    /// The app-open network; none in a build without ads.
    public IAppOpenAdNetwork? network;

    /// <summary>
    /// Made once in the constructor, so repeated loads and shows pass the same delegates without
    /// allocating new ones.
    /// </summary>
    private readonly Action<IAppOpenAd?, string?> onLoaded;
    private readonly Action onDismissed, onPresented, onImpression;
    private readonly Action<string> onFailedToPresent;
    private readonly Action<AdValue> onPaid;
    private readonly Action<AppState> onAppStateChanged;

    public AppOpenAdManager()
    {
        onLoaded = Loaded;
        onDismissed = HandleAdDidDismissFullScreenContent;
        onPresented = HandleAdDidPresentFullScreenContent;
        onImpression = HandleAdDidRecordImpression;
        onFailedToPresent = HandleAdFailedToPresentFullScreenContent;
        onPaid = HandlePaidEvent;
        onAppStateChanged = OnAppStateChanged;
    }

    public bool IsAdAvailable => appOpenAd != null;

    protected override void Awake() => ins = this;

    protected override void Start()
    {
        if (network == null) return;
        network.Initialize(static () => { });
        LoadAd();
        network.AppStateChanged += onAppStateChanged;
    }

    protected override void OnDestroy()
    {
        // A later instance's Awake may have taken over ins, so only the current holder clears it.
        if (ins == this) ins = null!;
        if (network != null) network.AppStateChanged -= onAppStateChanged;
    }

    protected override void Update()
    {
        if (DebugKeys.Down(Key.L)) ShowAppOpenAds();
    }

    /// <summary>
    /// The ad stays in appOpenAd while it is on screen, so a loaded ad alone does not mean one can
    /// be shown.
    /// </summary>
    public bool IsAdvailable() => IsAdAvailable && !isShowingAd;

    public void LoadAd() => network?.LoadAppOpenAd(appOpenAdUnitID, AdOrientation.Portrait, onLoaded);

    private void Loaded(IAppOpenAd? ad, string? error)
    {
        if (error != null)
        {
            Log.Debug(string.Format("Failed to load the ad. (reason: {0})", error));
            // Leaves appOpenAd as it was and starts no new load; the next one needs another LoadAd
            // call.
            return;
        }
        appOpenAd = ad;
    }

    public void ShowAppOpenAds()
    {
        var ad = appOpenAd;
        if (ad == null || isShowingAd) return;
        ad.OnAdFullScreenContentClosed += onDismissed;
        ad.OnAdFullScreenContentFailed += onFailedToPresent;
        ad.OnAdFullScreenContentOpened += onPresented;
        ad.OnAdImpressionRecorded += onImpression;
        ad.OnAdPaid += onPaid;
        // Comes last, so events raised during Show already have their handlers.
        ad.Show();
    }

    public void HandleAdDidDismissFullScreenContent()
    {
        Log.Debug("Closed app open ad");
        // Cleared before LoadAd: if the network calls back at once, a later clear would throw away
        // the new ad.
        appOpenAd = null;
        isShowingAd = false;
        LoadAd();
    }

    public void HandleAdFailedToPresentFullScreenContent(string error)
    {
        Log.Debug(string.Format("Failed to present the ad (reason: {0})", error));
        appOpenAd = null;
        LoadAd();
    }

    public void HandleAdDidPresentFullScreenContent()
    {
        Log.Debug("Displayed app open ad");
        isShowingAd = true;
    }

    public void HandleAdDidRecordImpression() => Log.Debug("Recorded ad impression");

    // The line has no closing parenthesis; log readers match it as it is.
    public void HandlePaidEvent(AdValue value) =>
        Log.Debug(string.Format("Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value));

    /// <summary>
    /// Only logs; a change of state shows no ad here.
    /// </summary>
    public void OnAppStateChanged(AppState state) => Log.Debug("App State is " + state);
}
