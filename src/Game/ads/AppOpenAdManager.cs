using Hushfall.Engine;

namespace Hushfall.Game;

/// App-open ads of the second network.
public class AppOpenAdManager : Behaviour
{
    public static AppOpenAdManager? ins;

    protected override void Awake() => ins = this;

    public void ShowAppOpenAds() { }
}
