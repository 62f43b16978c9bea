namespace Hushfall.Game;

public enum LastFetchStatus { Success, Failure, Pending }

public enum FetchFailureReason { Invalid, Throttled, Error }

/// What the last fetch did and when.
public readonly record struct ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime);

/// One remote value as text; `HasValue` is false when the server did not send the key.
public readonly record struct ConfigValue(bool HasValue, string StringValue)
{
    /// The value as a whole number, when it is one.
    public bool TryGetLong(out long value) =>
        long.TryParse(StringValue, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out value);
}

/// Values the game reads from its server: fetch them, activate them, read them by key.
public interface IRemoteConfig
{
    /// Whether this machine can reach the configuration server at all.
    bool IsReachable { get; }

    ConfigInfo Info { get; }

    /// Fetches from the server unless the last fetch is younger than `cacheExpiration`.
    Task FetchAsync(TimeSpan cacheExpiration);

    /// Makes the last fetched values the ones `GetValue` reads.
    Task<bool> ActivateAsync();

    ConfigValue GetValue(string key);
}
