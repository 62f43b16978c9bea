using System.Diagnostics;
using Hushfall.Content.Scene;
using Hushfall.Desktop;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.FrameProbe;

/// The game as a player starts it: from process start through the loading bar to the home panel,
/// a second there (a player's look before the click), then a chapter started from its Play button. Every frame is timed end to end; the report
/// names the longest frames of each stretch and when the first frame and the home panel came.
public static class StartupProbe
{
    private const double Long = 0.050;
    private const double ChapterStartSeconds = 3;
    private const double HomeSeconds = 1;

    /// `chapter` is the one Play starts, as for a player who has reached it and played it last.
    public static string Run(DesktopHost host, DateTime processStart, DateTime windowOpen, int chapter)
    {
        var ends = new List<double>();
        var parts = new List<DesktopHost.FrameParts>();
        // Collections that ran during each frame, by generation: a long frame may be the collector's.
        var collections = new List<(int Young, int Middle, int Old)>();
        (int, int, int) Counts() => (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var before = Counts();
        var clock = new Stopwatch();
        var built = Stopwatch.StartNew();
        int homeFrame = -1, playFrame = -1;
        host.FrameTimed = _ =>
        {
            ends.Add(clock.Elapsed.TotalSeconds);
            parts.Add(host.LastFrame);
            var now = Counts();
            collections.Add((now.Item1 - before.Item1, now.Item2 - before.Item2, now.Item3 - before.Item3));
            before = now;
            if (homeFrame < 0 && UIManager.ins?.homeUI.gameObject.activeInHierarchy == true) homeFrame = ends.Count - 1;
            else if (homeFrame >= 0 && playFrame < 0 && ends[^1] - ends[homeFrame] >= HomeSeconds)
            {
                playFrame = ends.Count - 1;
                new GameObject("Play Press").AddComponent<PlayPress>();
            }
        };
        host.ExitWhen = () => playFrame >= 0 && ends[^1] - ends[playFrame] >= ChapterStartSeconds ? 0 : null;
        host.Load(() =>
        {
            GameScenes.Register(host.Runtime);
            Prefs.LEVEL = Prefs.LAST_PLAYED = chapter;
            // Straight into the chapter: a fresh install's first Play shows the intro instead.
            Prefs.INTRO_SEEN = 1;
            host.Runtime.Scenes.LoadNow(LoadingScene.Index);
        });
        double firstSceneBuilt = built.Elapsed.TotalSeconds;
        // Frames are timed from the loop's start: the first scene's build before it is reported on its own.
        clock.Start();
        double startedAt = (DateTime.Now - processStart).TotalSeconds;
        host.Run();

        // A frame's time is the gap between its end and the one before (the first: from the loop's start).
        var times = ends.Select((t, i) => t - (i == 0 ? 0 : ends[i - 1])).ToArray();
        double firstFrame = startedAt + ends[0];
        var lines = new List<string>
        {
            $"window open {(windowOpen - processStart).TotalMilliseconds:0} ms after process start, the first scene built in {firstSceneBuilt * 1000:0} ms; first frame drawn {firstFrame * 1000:0} ms after process start",
            homeFrame < 0 ? "the home panel never showed" : $"home panel {(ends[homeFrame] - ends[0]) * 1000:0} ms after the first frame (the bar holds 3000 ms)",
            Stretch("start-up (first frame to home panel)", times, parts, 0, homeFrame + 1),
            Stretch($"home panel ({HomeSeconds:0} s before Play)", times, parts, homeFrame + 1, playFrame + 1),
            Stretch("chapter start (Play, then 3 s)", times, parts, playFrame + 1, times.Length),
            $"every frame over {Long * 1000:0} ms (logic: the engine's frame; draw: the 3D view and UI handed to GL; present: the buffer swap, where software GL rasterises; between: the loop's own work around them and the probe's):",
        };
        for (int i = 0; i < times.Length; i++)
            if (times[i] > Long) lines.Add("  " + Describe(i));
        if (playFrame >= 0 && playFrame + 2 < times.Length)
            lines.Add($"the Play frame and the next, whatever their length:\n  {Describe(playFrame + 1)}\n  {Describe(playFrame + 2)}");
        return string.Join('\n', lines);

        string Describe(int i)
        {
            string when = i == 0 ? "first frame" : i == homeFrame ? "home panel's first" : i == playFrame + 1 ? "Play" : i <= homeFrame ? "loading bar" : i <= playFrame ? "home panel" : "chapter";
            var p = parts[i];
            double since = ends[i] - (i > playFrame ? ends[playFrame] : i > homeFrame ? ends[homeFrame] : 0);
            var (young, middle, old) = collections[i];
            string collected = young + middle + old == 0 ? "" : $"; collections gen0 {young}, gen1 {middle}, gen2 {old}";
            return $"#{i} {when} (+{since * 1000:0} ms): {times[i] * 1000:0.0} ms = logic {p.Logic * 1000:0.0}, draw {p.Draw * 1000:0.0}, present {p.Present * 1000:0.0}, between {(times[i] - p.Logic - p.Draw - p.Present) * 1000:0.0}{collected}";
        }
    }

    /// Presses Play from a frame's updates, as a click on the button does: the chapter is built in
    /// that frame and starts in the next, instead of both landing in one gap between frames.
    private sealed class PlayPress : Behaviour
    {
        protected override void Update()
        {
            UIManager.ins.homeUI.PlayGame();
            GameObject.Destroy(gameObject);
        }
    }

    private static string Stretch(string what, double[] times, List<DesktopHost.FrameParts> parts, int from, int to)
    {
        if (from < 0 || to <= from) return $"{what}: no frames";
        var span = times[from..to];
        var longest = span.Select((t, i) => (t, i: i + from)).OrderByDescending(x => x.t).Take(5).Select(x => $"#{x.i} {x.t * 1000:0.0}");
        // The engine's own share apart: on a busy machine the swap swamps the frame's length.
        int mostLogic = Enumerable.Range(from, to - from).MaxBy(i => parts[i].Logic);
        return $"{what}: {span.Length} frames, longest {span.Max() * 1000:0.0} ms, over {Long * 1000:0} ms: {span.Count(t => t > Long)} (longest: {string.Join(", ", longest)}); most logic #{mostLogic} {parts[mostLogic].Logic * 1000:0.0} ms";
    }
}
