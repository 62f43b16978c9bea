using Hushfall.Desktop;

namespace Hushfall.FrameProbe;

/// The shipped game in the window: booted to the home panel, then chapter one played from its
/// Play button with the player standing at the spawn, looking into the lobby.
public static class ChapterOneProbe
{
    public static string Run(DesktopHost host, int warmUp, int frames, int rounds)
    {
        Probe.BootToHome(host, warmUp);
        Probe.Play(0);
        var log = new FrameLog();
        for (int round = 0; round < rounds; round++) log.Add(Probe.Measure(host, warmUp, frames));
        return $"{rounds} rounds of {frames} frames, 1280x720, no frame cap, chapter one's lobby\n" + Probe.Line("chapter one, the lobby", log);
    }
}
