using System.Globalization;
using System.Text;
using System.Text.Json;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// analytics.jsonl in the data folder: one JSON object a line, each with its UTC time stamp.
/// Lines are appended whole, under a lock, so writers on any thread never interleave.
public sealed class AnalyticsFile(string dataFolder)
{
    public const string FileName = "analytics.jsonl";

    private readonly Lock gate = new();
    private bool failed;

    public string Path { get; } = System.IO.Path.Combine(dataFolder, FileName);

    /// Appends {"time": ..., "kind": kind, "name": name, "params": {...}}.
    public void Append(string kind, string name, IReadOnlyList<(string name, object value)> parameters)
    {
        var line = Line(DateTime.UtcNow, kind, name, parameters);
        lock (gate)
        {
            try
            {
                File.AppendAllText(Path, line, Encoding.UTF8);
                failed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // One line per run of failures, not one per event.
                if (!failed) Log.Warn($"analytics: cannot write {Path} ({e.Message}); events go to the log only");
                failed = true;
            }
        }
    }

    private static string Line(DateTime time, string kind, string name, IReadOnlyList<(string name, object value)> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("kind", kind);
            json.WriteString("name", name);
            json.WriteStartObject("params");
            foreach (var (key, value) in parameters)
            {
                switch (value)
                {
                    case double d: json.WriteNumber(key, d); break;
                    case long l: json.WriteNumber(key, l); break;
                    case int i: json.WriteNumber(key, i); break;
                    default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
