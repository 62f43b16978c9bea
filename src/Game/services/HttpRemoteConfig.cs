using System.Net;
using System.Text.Json;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// Remote configuration over HTTP: a GET of `url` that answers with one JSON object of keys and
/// values. A server that does not answer within `timeout`, answers with an error or with
/// anything but a JSON object fails the fetch with one log line and leaves the active values as
/// they were; so does any other failure. Redirects are followed only to the same host (never from
/// https down to http) and at most `MaxRedirects` deep; a reply over `MaxReplyBytes` is refused.
/// The reply is read as UTF-8, as JSON is, whatever charset it claims. Activation is immediate:
/// the fetched values are what the game reads next.
public sealed class HttpRemoteConfig : IRemoteConfig, IDisposable
{
    public const int MaxRedirects = 3;
    public const int MaxReplyBytes = 64 * 1024;

    private readonly string url;
    private readonly TimeSpan timeout;
    private readonly HttpClient http;
    private readonly Lock gate = new();
    private Dictionary<string, string> fetched = new(), active = new();
    private ConfigInfo info = new(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    public HttpRemoteConfig(string url, TimeSpan timeout)
    {
        this.url = url;
        this.timeout = timeout;
        // The time-out is ours, per fetch, so that it can be told apart from a cancel.
        http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public bool IsReachable => url.Length > 0;

    public ConfigInfo Info { get { lock (gate) return info; } }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (gate)
        {
            bool fresh = info.LastFetchStatus == LastFetchStatus.Success && DateTime.UtcNow - info.FetchTime < cacheExpiration;
            if (fresh) return;
            info = info with { LastFetchStatus = LastFetchStatus.Pending };
        }
        try
        {
            var values = await Download().ConfigureAwait(false);
            lock (gate)
            {
                fetched = values;
                info = new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.UtcNow);
            }
        }
        catch (RemoteConfigException e)
        {
            Log.Warn("remote configuration: " + e.Message);
            lock (gate) info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            throw;
        }
    }

    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            bool changed = !ReferenceEquals(active, fetched);
            active = fetched;
            return Task.FromResult(changed);
        }
    }

    public ConfigValue GetValue(string key)
    {
        lock (gate) return active.TryGetValue(key, out var raw) ? new ConfigValue(true, raw) : new ConfigValue(false, "");
    }

    public void Dispose() => http.Dispose();

    private async Task<Dictionary<string, string>> Download()
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            var address = new Uri(url);
            for (int redirects = 0; ; redirects++)
            {
                using var reply = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
                if (IsRedirect(reply.StatusCode))
                {
                    if (redirects == MaxRedirects) throw new RemoteConfigException($"the server redirected more than {MaxRedirects} times");
                    address = NextHop(address, reply.Headers.Location);
                    continue;
                }
                if (!reply.IsSuccessStatusCode) throw new RemoteConfigException($"the server answered {(int)reply.StatusCode} {LogText.Clip(reply.ReasonPhrase ?? "", 40)}");
                return Parse(await ReadCapped(reply.Content, deadline.Token).ConfigureAwait(false));
            }
        }
        catch (RemoteConfigException)
        {
            throw;
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            throw new RemoteConfigException($"no answer within {timeout.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException e)
        {
            throw new RemoteConfigException($"the server could not be reached ({LogText.Clip(e.Message)})");
        }
        catch (Exception e)
        {
            throw new RemoteConfigException($"the fetch failed ({e.GetType().Name}: {LogText.Clip(e.Message)})");
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => (int)status is >= 300 and < 400 && status != HttpStatusCode.NotModified;

    /// Where a redirect leads, if it stays on the same host and does not give up https.
    private static Uri NextHop(Uri from, Uri? location)
    {
        if (location == null) throw new RemoteConfigException("the server redirected without saying where to");
        var to = location.IsAbsoluteUri ? location : new Uri(from, location);
        bool web = to.Scheme == Uri.UriSchemeHttps || (to.Scheme == Uri.UriSchemeHttp && from.Scheme == Uri.UriSchemeHttp);
        if (!web || !string.Equals(to.Host, from.Host, StringComparison.OrdinalIgnoreCase))
            throw new RemoteConfigException($"the server redirected away from {from.Host} (to {LogText.Clip(to.GetLeftPart(UriPartial.Authority), 60)}); not followed");
        return to;
    }

    private static async Task<byte[]> ReadCapped(HttpContent content, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > MaxReplyBytes) throw TooLong();
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[MaxReplyBytes + 1];
        int length = 0, read;
        while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false)) > 0) length += read;
        if (length > MaxReplyBytes) throw TooLong();
        return buffer[..length];
    }

    private static RemoteConfigException TooLong() => new($"the reply is longer than {MaxReplyBytes / 1024} KB");

    private static Dictionary<string, string> Parse(byte[] body)
    {
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new RemoteConfigException("the reply is JSON but not an object of keys and values");
            var values = new Dictionary<string, string>();
            foreach (var p in doc.RootElement.EnumerateObject())
                values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
            return values;
        }
        catch (JsonException)
        {
            throw new RemoteConfigException("the reply is not JSON in UTF-8");
        }
    }
}

/// Why a fetch of the remote configuration failed, in words for the log.
public sealed class RemoteConfigException(string message) : Exception(message);
