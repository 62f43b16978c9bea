using Hushfall.Engine;

namespace Hushfall.Game;

/// Marks a scripted scene while its object is on: the HUD steps aside, the banner goes and the ad
/// pacing holds its count-down, so nothing covers or breaks into the scene.
public class ScenePlaying : Behaviour
{
    protected override void OnEnable() => Count(+1);

    protected override void OnDisable() => Count(-1);

    private static void Count(int by)
    {
        var gc = GameController.ins;
        if (gc == null) return;
        bool was = gc.InScene;
        gc.scenesPlaying = Math.Max(0, gc.scenesPlaying + by);
        if (gc.InScene == was) return;
        UIManager.ins?.gamePlay.StepAsideForScene(gc.InScene);
        if (gc.InScene) ManagerAds.ins?.HideBanner();
        else ManagerAds.ins?.ShowBanner();
    }
}
