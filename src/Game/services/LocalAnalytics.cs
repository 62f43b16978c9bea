using System.Globalization;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// The desktop's analytics service: every event goes to the analytics file and the debug log.
/// Collection is on from the start; switching it off keeps later events out of the file.
public sealed class LocalAnalytics(AnalyticsFile file) : IAnalyticsSdk, IAnalyticsStartup
{
    private const string Kind = "event";
    private bool collecting = true;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled) => collecting = enabled;

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, IReadOnlyList<(string name, object value)> parameters)
    {
        if (!collecting)
        {
            Log.Write($"analytics: {name} not collected, collection is off");
            return;
        }
        file.Append(Kind, name, parameters);
        Log.Write(parameters.Count == 0 ? $"analytics: {name}" : $"analytics: {name} {Describe(parameters)}");
    }

    private static string Describe(IReadOnlyList<(string name, object value)> parameters) =>
        string.Join(", ", parameters.Select(p => p.name + "=" + Convert.ToString(p.value, CultureInfo.InvariantCulture)));
}
