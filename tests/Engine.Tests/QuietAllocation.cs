namespace Hushfall.Engine.Tests;

/// Bytes a warmed-up piece of work allocates on this thread.
public static class QuietAllocation
{
    /// The fewest bytes any of a few runs of `work` allocated. On a loaded machine the runtime's
    /// tier-up can land inside one run and charge it a few bytes; work that allocates charges
    /// every run, so the quietest one decides.
    public static long Of(Action work, int runs = 5)
    {
        long quietest = long.MaxValue;
        for (int run = 0; run < runs && quietest > 0; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return quietest;
    }
}
