using Hushfall.Engine;

namespace Hushfall.Game;

/// One house app-open ad; it can be shown once. Its events come a frame later on the main thread.
public sealed class HouseAppOpenAd(IHouseAdScreen screen) : IAppOpenAd
{
    public const float CloseAfterSeconds = 2f;
    // Micros of a dollar, as the network counts.
    public static readonly AdValue Paid = new("USD", 3000);

    private bool shown;

    public event Action? OnAdFullScreenContentClosed;
    public event Action<string>? OnAdFullScreenContentFailed;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdImpressionRecorded;
    public event Action<AdValue>? OnAdPaid;

    public void Show()
    {
        var main = Runtime.Current.MainThread;
        if (shown)
        {
            main.Post(() => OnAdFullScreenContentFailed?.Invoke("this ad was already shown"));
            return;
        }
        shown = true;
        screen.ShowCard("WELCOME BACK", CloseAfterSeconds, () => main.Post(() => OnAdFullScreenContentClosed?.Invoke()));
        main.Post(() =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(Paid);
        });
    }
}
