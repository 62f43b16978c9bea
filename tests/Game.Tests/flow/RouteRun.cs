using Hushfall.Content.Autoplay;

namespace Hushfall.Game.Tests.flow;

/// What the chapters' route tests share: the frames of a loaded machine, and listening to what
/// the game plays while a route runs.
internal static class RouteRun
{
    /// Seeds of frame-time jitter; HUSHFALL_ROUTE_RUNS asks for more (a soak before a release).
    public static TheoryData<int> JitterSeeds()
    {
        int runs = int.TryParse(Environment.GetEnvironmentVariable("HUSHFALL_ROUTE_RUNS"), out int n) && n > 0 ? n : 3;
        var seeds = new TheoryData<int>();
        for (int seed = 1; seed <= runs; seed++) seeds.Add(seed);
        return seeds;
    }

    /// A frame of a loaded machine: mostly 8 to 130 ms, one in twenty a stall of 150 ms up to the
    /// longest frame the clock lets through.
    public static float LoadedFrame(Random frames) => frames.NextDouble() < 0.05
        ? 0.15f + (float)frames.NextDouble() * 0.5f
        : (0.5f + (float)frames.NextDouble() * 7.5f) / 60f;

    /// Steps the game until the route ends or `timeout` game seconds pass; returns every sound
    /// and spoken line heard on the way.
    public static HashSet<string> PlayThrough(GameBoot game, Autopilot pilot, double timeout, Action beforeEachFrame)
    {
        var heard = new HashSet<string>();
        while (!pilot.Done && game.Host.Runtime.Clock.RealTime < timeout)
        {
            beforeEachFrame();
            game.Host.Step();
            if (AudioManager.ins is { } audio) Listen(audio, heard);
        }
        return heard;
    }

    private static void Listen(AudioManager audio, HashSet<string> heard)
    {
        foreach (var row in audio.sounds)
            if (audio.audioSourceOncePlay[row.number].isPlaying) heard.Add(row.name);
        foreach (var row in audio.soundsSpeech)
            if (audio.audioSourceSpeech[row.number].isPlaying) heard.Add(row.name);
    }
}
