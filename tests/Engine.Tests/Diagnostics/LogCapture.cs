using System.Collections.Concurrent;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Engine.Tests.Diagnostics;

/// <summary>
/// Collects log lines while alive. The log is shared by tests running in parallel, so tests pick
/// out their own lines by something only they log, such as their temp folder's path.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<string> lines = new();
    private readonly Action<string> listener;

    public LogCapture()
    {
        listener = lines.Enqueue;
        Log.AddListener(listener);
    }

    public List<string> Mentioning(string text) => [.. lines.Where(line => line.Contains(text, StringComparison.Ordinal))];

    public void Dispose() => Log.RemoveListener(listener);
}
