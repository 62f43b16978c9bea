using Hushfall.Engine;
using Hushfall.Engine.Storage;

namespace Hushfall.Game.Tests.core;

/// The toy row after a relaunch shows what the toy doors will spend: the counts per kind are
/// stored beside the stored total, and a total without matching counts deals them out again.
public class ToyCountsTests
{
    // Two launches on one store: the first leaves `stored` behind, the second starts the game manager.
    private static (int[] kinds, int total) AfterRelaunch(Action stored, int kinds = 3)
    {
        var store = new KeyValueStore();
        using (new HeadlessHost(store: store)) stored();
        using var next = new HeadlessHost(store: store);
        var go = new GameObject("Game");
        go.SetActive(false);
        var manager = go.AddComponent<GameManager>();
        manager.dataItemFutile = Enumerable.Range(0, kinds).Select(i => new SaveItemFutile { id = i }).ToArray();
        go.SetActive(true);
        return (manager.dataItemFutile.Select(k => k.number).ToArray(), Prefs.SAVE_TOYS);
    }

    public static TheoryData<string, int, int[], int[]> Files => new()
    {
        { "counts kept with their total", 3, [1, 2, 0], [1, 2, 0] },
        { "a file from before the counts were kept", 5, [], [2, 2, 1] },
        { "a total dealt round more than once", 8, [], [4, 2, 2] },
        { "counts that do not add up to the total", 3, [4, 4, 4], [2, 1, 0] },
        { "nothing collected", 0, [], [0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheRowAfterARelaunchAddsUpToTheStoredTotalAndTheTotalIsKept(string file, int total, int[] counts, int[] shown)
    {
        var (kinds, totalAfter) = AfterRelaunch(() =>
        {
            Prefs.SAVE_TOYS = total;
            for (int i = 0; i < counts.Length; i++) Prefs.SetToysOfKind(i, counts[i]);
        });

        Assert.True(shown.SequenceEqual(kinds), $"{file}: the row shows {string.Join(",", kinds)}");
        Assert.Equal(total, totalAfter);
    }
}
