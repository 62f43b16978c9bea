using System.Diagnostics;
using Hushfall.Content.Autoplay;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.perf;

/// One process plays chapter one over and over, as the autopilot plays it from the chapter list:
/// the heap, the meshes a GPU would hold and the cost of a frame must not creep up with it.
public sealed class ChapterSoakTests
{
    // A play of the route is about 140 s: three are seven minutes; HUSHFALL_LONG_TESTS=1 plays for an hour.
    private static readonly int Plays = LongRuns.Size(quick: 3, full: 26);
    private const double RouteTimeout = 20 * 60;

    [Fact]
    public void PlayingChapterOneAgainAndAgainKeepsHeapMeshesAndFrameTimeFlat()
    {
        using var game = new GameBoot(chapters: Catalogue.ShippedChapters);
        var gpu = new ResidentMeshes(game.Host.Runtime.GetSystem<RenderWorld>());
        var heap = new List<long>();
        var meshes = new List<int>();
        var frameMs = new List<double>();

        for (int play = 0; play < Plays; play++)
        {
            var pilot = Autopilot.Launch(game.Input, 0, ChapterOneRoute.Beats);
            var clock = new Stopwatch();
            int frames = 0;
            // Real time, which goes on while a popup has stopped the game's clock.
            var realTime = game.Host.Runtime.Clock;
            double end = realTime.RealTime + RouteTimeout;
            while (!pilot.Done && realTime.RealTime < end)
            {
                clock.Start();
                game.Host.Step();
                clock.Stop();
                frames++;
                gpu.Draw();
            }
            Assert.True(pilot.Won, $"play {play + 1}: {pilot.Failure ?? "no win in time"}");
            GameObject.Destroy(pilot.gameObject);
            BackHome(game);

            heap.Add(SettledHeap());
            meshes.Add(gpu.Count);
            frameMs.Add(clock.Elapsed.TotalMilliseconds / frames);
        }

        string trend = $"heap {string.Join(", ", heap.Select(b => $"{b / 1024} KB"))}; meshes {string.Join(", ", meshes)}; ms a frame {string.Join(", ", frameMs.Select(m => m.ToString("0.00")))}";
        // After the first play has filled the caches, nothing a play makes may stay behind it.
        Assert.True(meshes.Skip(1).All(m => m <= meshes[1]), trend);
        Assert.True(SlopePerPlay(heap.Skip(1).Select(b => (double)b).ToList()) < 256 * 1024, trend);
        // The quickest play of the later half against the quickest of the earlier: a busy machine only ever slows a play down.
        int half = Plays / 2;
        Assert.True(frameMs.Skip(half).Min() < frameMs.Take(Math.Max(half, 1)).Min() * 1.5 + 0.5, trend);
    }

    // On from the win panel to the next chapter, and from its pause back home, as the route tests do.
    private static void BackHome(GameBoot game)
    {
        game.TapButton(UIManager.ins.winUI.gameObject, "Button Next chapter");
        game.Host.StepUntil(() => game.Controller.inGame, 5, "the next chapter");
        game.LeaveChapterForHome();
        game.Host.Step(5);
    }

    private static double SlopePerPlay(IReadOnlyList<double> values)
    {
        if (values.Count < 2) return 0;
        double meanX = (values.Count - 1) / 2.0, meanY = values.Average();
        double num = 0, den = 0;
        for (int i = 0; i < values.Count; i++)
        {
            num += (i - meanX) * (values[i] - meanY);
            den += (i - meanX) * (i - meanX);
        }
        return num / den;
    }

    private static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
