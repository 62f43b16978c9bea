using Hushfall.Content.Scene;
using Hushfall.Desktop;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.FrameProbe;

/// Chapter one started from the home panel, then a camera placed at each room's fixed spot: the
/// median frame there, and a picture of the home panel and of every room in `folder`.
public static class RoomTour
{
    public static string Run(DesktopHost host, int warmUp, int frames, string folder)
    {
        host.Load(() =>
        {
            GameScenes.Register(host.Runtime);
            host.Runtime.Scenes.LoadNow(LoadingScene.Index);
        });
        while (!(host.Runtime.Scenes.ActiveSceneIndex == LoadingManager.GameScene && UIManager.ins.homeUI.gameObject.activeInHierarchy))
            Probe.Measure(host, 0, warmUp);
        var lines = new List<string> { Probe.Line("home panel", Measured(host, warmUp, frames, Path.Combine(folder, "home.png"))) };
        UIManager.ins.homeUI.PlayGame();
        Probe.Measure(host, 0, warmUp);
        // The first note would cover the middle of every picture.
        UIManager.ins.gamePlay.popupTutorials.SetActive(false);
        CameraRig.defaultBlendTime = 0f;
        foreach (var spot in RoomSpots.ChapterOne)
        {
            var go = new GameObject($"Probe Camera {spot.Room}");
            go.transform.position = spot.Eye;
            go.transform.LookAt(spot.LookAt);
            go.AddComponent<Camera>().fieldOfView = 60f;
            var file = Path.Combine(folder, spot.Room.Replace(' ', '-') + ".png");
            lines.Add(Probe.Line(spot.Room, Measured(host, warmUp, frames, file)));
            GameObject.Destroy(go);
        }
        return $"{frames} frames a spot after {warmUp} warm-up, 1280x720, no frame cap\n" + string.Join('\n', lines);
    }

    private static FrameLog Measured(DesktopHost host, int warmUp, int frames, string picture)
    {
        int frame = 0;
        host.ExitWhen = () =>
        {
            if (++frame == warmUp) DesktopHost.SaveScreenshot(picture);
            return null;
        };
        var log = new FrameLog();
        log.Add(Probe.Measure(host, warmUp, frames));
        host.ExitWhen = null;
        return log;
    }
}
