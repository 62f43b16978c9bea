using System.Runtime.InteropServices;

namespace Hushfall.Desktop;

/// SIGTERM, SIGINT (Ctrl+C) and SIGHUP end the run the way the close button does: the frame loop
/// sees the request, saves and closes the log. A second quit signal is not held back,
/// so a game stuck somewhere can still be stopped by a second one.
public sealed class QuitSignals : IDisposable
{
    private const int None = 0;

    private readonly PosixSignalRegistration[] registrations;
    private int received = None;

    public QuitSignals() => registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT), Register(PosixSignal.SIGHUP)];

    /// The first quit signal that arrived, if any.
    public PosixSignal? Received => Volatile.Read(ref received) is var r && r != None ? (PosixSignal)r : null;

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // Runs on a thread of its own: only note it; the frame loop does the rest.
        context.Cancel = Interlocked.CompareExchange(ref received, (int)signal, None) == None;
    });
}
