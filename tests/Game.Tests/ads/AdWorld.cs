using Hushfall.Content.Ads;
using Hushfall.Engine;
using Hushfall.Game.Tests.ui;

namespace Hushfall.Game.Tests.ads;

/// The menu panels' small game scene with the house ad network and its overlay behind the ad
/// manager, as the desktop runs them. Nothing runs until the first step.
internal sealed class AdWorld : IDisposable
{
    public const string AppKey = "0a1b2c3d";

    public PanelWorld World { get; }
    public HouseAdNetwork Network { get; }
    public HouseAdOverlay Overlay { get; }
    public LogRecorder Log { get; } = new();
    public ManagerAds Ads => World.Ads;
    public HeadlessHost Host => World.Host;
    public List<string> Events => World.Events.Names;

    public AdWorld(bool adsOff = false, bool fill = true, bool rewardedAvailable = true)
    {
        World = new PanelWorld(adsOff);
        Overlay = AdLayer.BuildOverlay(Ads.transform);
        Network = Ads.gameObject.Add(new HouseAdNetwork { screen = Overlay, fill = fill, rewardedAvailable = rewardedAvailable });
        Ads.mediation = Network;
        Ads.OnRewardedShowFailed = Overlay.ShowVideoFailed;
        Ads.appKeyAndroid = AppKey;
    }

    /// Steps past the start-up until the first interstitial and rewarded video have loaded.
    public AdWorld Loaded()
    {
        Host.StepSeconds(HouseAdNetwork.LoadSeconds + 0.1);
        return this;
    }

    /// A chapter attempt from its first frame, as the home panel's play button starts one.
    public void PlayChapter()
    {
        World.Controller.PlayGame();
        World.UI.ShowUI(MenuUI.GamePlay);
        Events.Clear();
    }

    /// The attempt ends on the lose panel, as a monster's catch leaves it.
    public void Lose()
    {
        World.UI.ShowUI(MenuUI.LoseUI);
        World.Controller.inGame = false;
        World.Controller.mapController!.gameObject.SetActive(false);
    }

    public int Count(string eventName) => Events.Count(e => e == eventName);

    public void Dispose()
    {
        Log.Dispose();
        World.Dispose();
    }
}
