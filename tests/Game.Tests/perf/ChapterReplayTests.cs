/*
 * Plays chapter one ten times in one process and checks that neither the meshes held for drawing
 * nor the settled heap grows after the second play. The first play starts with the boot, the later
 * ones from the home screen. The readings after play two are the baseline for the asserts at the
 * end.
 */
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.perf;

public class ChapterReplayTests
{
    private const int Replays = 10;

    [Fact]
    public void ReplayingChapterOneTenTimesKeepsTheMeshesAndTheHeapItHeldAfterTheSecond()
    {
        using var game = new GameBoot(chapters: Catalogue.ShippedChapters).Play();
        var gpu = new ResidentMeshes(game.Host.Runtime.GetSystem<RenderWorld>());
        int afterSecond = 0;
        long heapAfterSecond = 0;
        for (int play = 1; play <= Replays; play++)
        {
            if (play > 1) PlayAgainFromHome(game);
            // Long enough for every room's merge to run and be drawn.
            game.Host.Step(10);
            // The set learns of meshes only here, so a count taken without this call would miss
            // those of the current play.
            gpu.Draw();
            if (play != 2) continue;
            afterSecond = gpu.Count;
            heapAfterSecond = SettledHeap();
        }

        Assert.True(gpu.Count <= afterSecond, $"{gpu.Count} meshes resident after {Replays} plays, {afterSecond} after two");
        long growth = SettledHeap() - heapAfterSecond;
        // Eight plays follow the baseline, so this allows 250,000 bytes a play on average.
        Assert.True(growth < 2_000_000, $"the heap grew by {growth:N0} bytes over {Replays - 2} plays");
    }

    private static void PlayAgainFromHome(GameBoot game)
    {
        game.LeaveChapterForHome();
        game.Host.Step(5);
        game.TapButton(UIManager.ins.homeUI.gameObject, "Button Play");
    }

    private static long SettledHeap()
    {
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second frees what they let go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
