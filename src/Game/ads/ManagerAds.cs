using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// The game's side of the ad layer. Until an ad network is wired in, there is nothing to show:
/// rewarded videos are unavailable, so only `checkNotShowAds` grants rewards.
public class ManagerAds : Behaviour
{
    public static ManagerAds ins = null!;

    public bool checkNotShowAds;

    protected override void Awake()
    {
        ins = this;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    public void ShowBanner()
    {
        if (!checkNotShowAds) Log.Write("quarn-script: no ad network, no banner");
    }

    public void CheckShowAds(float timeInter) { }

    public void ShowInterstitial(Action? callback) => callback?.Invoke();

    public void ShowRewarded(Action<bool> callback)
    {
        Log.Write("quarn-script: no rewarded video available");
        callback(false);
    }
}
