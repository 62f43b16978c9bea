using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game.Tests.ads;

/// Every debug log line from its creation to its disposal, without time stamps; the console
/// stays quiet meanwhile. Lines may come from other threads, so reads take a copy.
internal sealed class LogRecorder : IDisposable
{
    private readonly List<string> lines = new();
    private readonly Action<string> listener;
    private readonly bool echoed = Log.EchoToConsole;

    public LogRecorder()
    {
        listener = line => { lock (lines) lines.Add(line); };
        Log.EchoToConsole = false;
        Log.AddListener(listener);
    }

    public IReadOnlyList<string> Lines { get { lock (lines) return lines.ToArray(); } }

    public IReadOnlyList<string> Warnings => Lines.Where(l => l.StartsWith("WARN ", StringComparison.Ordinal)).ToArray();

    public bool Has(string line) => Lines.Contains(line);

    public void Clear() { lock (lines) lines.Clear(); }

    public void Dispose()
    {
        Log.RemoveListener(listener);
        Log.EchoToConsole = echoed;
    }
}
