namespace Hushfall.Game;

/// What the game asks of an analytics service: named events, some with parameters.
public interface IAnalyticsSdk
{
    void LogEvent(string name);
    void LogEvent(string name, IReadOnlyList<(string name, object value)> parameters);
}
