using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// Where the game's analytics events go. Until a service is set, events only reach the debug log.
public static class Analytics
{
    public static IAnalyticsSdk Sdk { get; set; } = new LogOnlyAnalytics();

    public static void LogEvent(string name) => Sdk.LogEvent(name);

    public static void LogEvent(string name, IReadOnlyList<(string name, object value)> parameters) => Sdk.LogEvent(name, parameters);

    private sealed class LogOnlyAnalytics : IAnalyticsSdk
    {
        public void LogEvent(string name) => Log.Write($"analytics: {name}");

        public void LogEvent(string name, IReadOnlyList<(string name, object value)> parameters) =>
            Log.Write($"analytics: {name} ({string.Join(", ", parameters.Select(p => $"{p.name}={p.value}"))})");
    }
}
