using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The desktop's app-open ad network: house cards drawn in the game window. A load answers after
/// `HouseAdNetwork.LoadSeconds` of real time on the main thread, so a request made at start
/// finds nothing loaded yet. It also reports the window losing and regaining focus.
public sealed class HouseAppOpenNetwork : Behaviour, IAppOpenAdNetwork
{
    public IHouseAdScreen screen = null!;
    public bool fill = true;

    private static readonly WaitForSecondsRealtime LoadWait = new(HouseAdNetwork.LoadSeconds);

    public event Action<AppState>? AppStateChanged;

    public void Initialize(Action onInitialized) => Runtime.Current.MainThread.Post(onInitialized);

    public void LoadAppOpenAd(string adUnitId, AdOrientation orientation, Action<IAppOpenAd?, string?> loaded) =>
        StartCoroutine(Load(adUnitId, loaded));

    private IEnumerator Load(string adUnitId, Action<IAppOpenAd?, string?> loaded)
    {
        yield return LoadWait;
        if (!GameSettings.IsAppOpenUnitId(adUnitId)) loaded(null, "the ad unit id is not one of this network's");
        else if (!fill) loaded(null, "no house ad to show");
        else loaded(new HouseAppOpenAd(screen), null);
    }

    protected override void OnApplicationPause(bool paused) => AppStateChanged?.Invoke(paused ? AppState.Background : AppState.Foreground);
}
