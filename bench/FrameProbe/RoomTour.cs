using Hushfall.Desktop;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.FrameProbe;

/// Chapter one started from the home panel, then a camera placed at each room's fixed spot: a
/// picture of the home panel and of every room in `folder`, and each room's frame times with the
/// look on (baked light, post pass) and off, in alternating slices so load elsewhere falls on both.
public static class RoomTour
{
    private const int Slices = 4;

    public static string Run(DesktopHost host, int warmUp, int frames, string folder)
    {
        Probe.BootToHome(host, warmUp);
        var home = new FrameLog();
        home.Add(Probe.Slice(host, warmUp, frames, Path.Combine(folder, "home.png")));
        var lines = new List<string> { Probe.Line("home panel", home) };
        Probe.Play(0);
        // The light bake runs a few milliseconds a frame; the rooms are timed once it is in.
        do Probe.Measure(host, 0, warmUp);
        while (GameObject.FindObjectsOfType<BakedLighting>().Any(b => !b.Done));
        // The first note would cover the middle of every picture.
        UIManager.ins.gamePlay.popupTutorials.SetActive(false);
        CameraRig.defaultBlendTime = 0f;
        var look = new LookSwitch();
        foreach (var spot in RoomSpots.ChapterOne)
        {
            var go = new GameObject($"Probe Camera {spot.Room}");
            go.transform.position = spot.Eye;
            go.transform.LookAt(spot.LookAt);
            go.AddComponent<Camera>().fieldOfView = 60f;
            var picture = Path.Combine(folder, spot.Room.Replace(' ', '-') + ".png");
            var on = new FrameLog();
            var off = new FrameLog();
            for (int slice = 0; slice < Slices; slice++)
            {
                look.On = slice % 2 == 0;
                (look.On ? on : off).Add(Probe.Slice(host, warmUp / 2, frames / Slices, slice == 0 ? picture : null));
            }
            look.On = true;
            lines.Add(Probe.Line(spot.Room, on));
            lines.Add(Probe.Line("  without the look", off));
            lines.Add(Probe.Ratio(spot.Room, on, off));
            GameObject.Destroy(go);
        }
        return $"{frames} frames a spot ({Slices} alternating slices) after warm-up, 1280x720, no frame cap\n" + string.Join('\n', lines);
    }
}
