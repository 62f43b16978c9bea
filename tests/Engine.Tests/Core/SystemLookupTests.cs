/*
 * Checks that a system fetched by type belongs to the runtime it was asked of, and that the lookup
 * leaves a disposed runtime collectable. The first test interleaves requests to two hosts, then
 * opens a third after one has gone. The second lets its strong references go inside a helper and
 * watches a weak one.
 */
using System.Runtime.CompilerServices;
using Hushfall.Engine;

namespace Hushfall.Engine.Tests.Core;

/// A runtime's systems are its own, however runtimes take turns asking, and a disposed runtime is
/// not kept alive by the lookup.
public class SystemLookupTests
{
    private sealed class Counter : EngineSystem
    {
        public int Value;
    }

    [Fact]
    public void RuntimesTakingTurnsEachGetTheirOwnSystemAndANewRuntimeGetsAFreshOne()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        a.Runtime.GetSystem<Counter>().Value = 1;
        b.Runtime.GetSystem<Counter>().Value = 2;
        for (int turn = 0; turn < 3; turn++)
        {
            Assert.Equal(1, a.Runtime.GetSystem<Counter>().Value);
            Assert.Equal(2, b.Runtime.GetSystem<Counter>().Value);
        }
        Assert.Same(a.Runtime.GetSystem<Counter>(), a.Runtime.GetSystem<Counter>());
        Assert.True(b.Runtime.TryGetSystem<Counter>(out var fromB) && fromB.Value == 2);

        // The using scope disposes b once more at the end, so a host has to bear a second Dispose.
        b.Dispose();
        using var c = new HeadlessHost();
        Assert.Equal(0, c.Runtime.GetSystem<Counter>().Value);
        Assert.Equal(1, a.Runtime.GetSystem<Counter>().Value);
    }

    [Fact]
    public void ADisposedRuntimeIsNotKeptAliveByTheLastSystemItAskedFor()
    {
        var gone = AskAndDispose();
        GC.Collect();
        // An object with a finalizer outlives its first collection, hence the second one after the
        // finalizers have run.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.TryGetTarget(out _));
    }

    /// <summary>
    /// Inlined, host could stay reachable from the test's own frame and keep the runtime alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Runtime> AskAndDispose()
    {
        var host = new HeadlessHost();
        host.Runtime.GetSystem<Counter>().Value = 5;
        var weak = new WeakReference<Runtime>(host.Runtime);
        host.Dispose();
        return weak;
    }
}
