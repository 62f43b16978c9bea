using System.Collections.Concurrent;

namespace Hushfall.Engine;

/// Work handed back to the main thread by other threads (network replies, SDK callbacks); run at
/// the start of the next frame. It is also a synchronization context, so `await` on the main
/// thread resumes there when the host installs it.
public sealed class MainThreadQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback cb, object? state)> queue = new();

    public void Post(Action action) => queue.Enqueue((static s => ((Action)s!)(), action));

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("the main thread does not wait on other threads");

    public override SynchronizationContext CreateCopy() => this;

    internal void Drain(Action<Exception> onError)
    {
        // Only what is queued now; work queued by this work waits for the next frame.
        int n = queue.Count;
        while (n-- > 0 && queue.TryDequeue(out var item))
        {
            try { item.cb(item.state); }
            catch (Exception e) { onError(e); }
        }
    }
}
