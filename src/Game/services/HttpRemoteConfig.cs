using System.Text.Json;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// Remote configuration over HTTP: a GET of `url` that answers with one JSON object of keys and
/// values. A server that does not answer within `timeout`, answers with an error or with
/// anything but a JSON object fails the fetch with one log line and leaves the active values as
/// they were. Activation is immediate: the fetched values are what the game reads next.
public sealed class HttpRemoteConfig : IRemoteConfig, IDisposable
{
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
        http = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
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
        string body;
        try
        {
            using var reply = await http.GetAsync(url, deadline.Token).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode) throw new RemoteConfigException($"the server answered {(int)reply.StatusCode} {reply.ReasonPhrase}");
            body = await reply.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            throw new RemoteConfigException($"no answer within {timeout.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException e)
        {
            throw new RemoteConfigException($"the server could not be reached ({e.Message})");
        }
        return Parse(body);
    }

    private static Dictionary<string, string> Parse(string body)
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
            throw new RemoteConfigException("the reply is not JSON");
        }
    }
}

/// Why a fetch of the remote configuration failed, in words for the log.
public sealed class RemoteConfigException(string message) : Exception(message);
