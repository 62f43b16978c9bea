/*
 * Answers HTTP requests over a plain TcpListener so tests can send replies that a regular server
 * would not. The constructor starts listening, builds Url from the port it was given and leaves
 * Serve running in the background. Serve takes one connection at a time and either lets Answer
 * reply and closes it, or keeps it open in held. Dispose ends the loop and closes the held
 * connections.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hushfall.Game.Tests.analytics;

/// A one-route HTTP server on 127.0.0.1: every request gets the same status, head lines and body,
/// or, when told to hang, an open connection that never answers. "{url}" in a head line is the
/// server's own address.
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in different tests do not collide. The
    /// number is known only after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> held = new();

    public LoopbackServer(int status, string body, bool hang = false, string head = "Content-Type: application/json")
    {
        listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/config";
        _ = Serve(status, body, hang, head.Replace("{url}", Url, StringComparison.Ordinal));
    }

    public string Url { get; }

    private async Task Serve(int status, string body, bool hang, string head)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Keeping the client in the list holds its connection open until Dispose, so the
                // caller sees silence and not a closed socket.
                if (hang) { lock (held) held.Add(client); continue; }
                using (client) await Answer(client.GetStream(), status, body, head);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { }
    }

    private static async Task Answer(NetworkStream stream, int status, string body, string extra)
    {
        var request = new byte[4096];
        int read = 0;
        // Reads up to the blank line that ends the request head, or until the buffer is full; what
        // was asked for is not looked at.
        while (read < request.Length && !Encoding.ASCII.GetString(request, 0, read).Contains("\r\n\r\n"))
            read += await stream.ReadAsync(request.AsMemory(read));
        var payload = Encoding.UTF8.GetBytes(body);
        // The length is counted in UTF-8 bytes, not characters, so text outside ASCII is still
        // sent whole.
        var head = $"HTTP/1.1 {status} X\r\n{extra}\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(payload);
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held) foreach (var c in held) c.Dispose();
    }
}
