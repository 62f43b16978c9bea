namespace Hushfall.Game;

/// Whether the app is in front of the player.
public enum AppState { Foreground, Background }

/// What an ad is worth, as the app-open network reports it: micros of `CurrencyCode`.
public readonly record struct AdValue(string CurrencyCode, long Value);

/// The app-open ad network, apart from the mediation network. Loads complete on the main thread.
public interface IAppOpenAdNetwork
{
    void Initialize(Action onInitialized);

    /// Asks for one ad; `loaded` receives it, or the reason why there is none.
    void LoadAppOpenAd(string adUnitId, AdOrientation orientation, Action<IAppOpenAd?, string?> loaded);

    event Action<AppState>? AppStateChanged;
}

public enum AdOrientation { Portrait, Landscape }

/// One loaded app-open ad. Its events come on the main thread, while and after it shows.
public interface IAppOpenAd
{
    event Action? OnAdFullScreenContentClosed;
    event Action<string>? OnAdFullScreenContentFailed;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdImpressionRecorded;
    event Action<AdValue>? OnAdPaid;

    void Show();
}
