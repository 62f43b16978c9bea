using Hushfall.Content.Scene;
using Hushfall.Desktop;
using Hushfall.Game;

namespace Hushfall.FrameProbe;

/// The shipped game in the window: booted to the home panel, then chapter one played from its
/// Play button with the player standing at the spawn, looking into the lobby.
public static class ChapterOneProbe
{
    public static string Run(DesktopHost host, int warmUp, int frames, int rounds)
    {
        host.Load(() =>
        {
            GameScenes.Register(host.Runtime);
            host.Runtime.Scenes.LoadNow(LoadingScene.Index);
        });
        // The loading screen holds for a few seconds of real time.
        while (!(host.Runtime.Scenes.ActiveSceneIndex == LoadingManager.GameScene && UIManager.ins.homeUI.gameObject.activeInHierarchy))
            Probe.Measure(host, 0, warmUp);
        UIManager.ins.homeUI.PlayGame();
        var log = new FrameLog();
        for (int round = 0; round < rounds; round++) log.Add(Probe.Measure(host, warmUp, frames));
        return $"{rounds} rounds of {frames} frames, 1280x720, no frame cap, chapter one's lobby\n" + Probe.Line("chapter one, the lobby", log);
    }
}
