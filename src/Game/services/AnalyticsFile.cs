using System.Globalization;
using System.Text.Json;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// analytics.jsonl in the data folder: one JSON object a line, each with its UTC time stamp, in
/// UTF-8 without a byte order mark, so that any JSON-lines reader takes every line. Lines are
/// appended whole, under a lock, so writers on any thread never interleave. The file a run finds
/// is mended before the first line goes in: a byte order mark an older build wrote is taken off,
/// and a last line cut short by a crash is ended, so the new line starts on a line of its own.
/// A file that reaches `MaxBytes` becomes analytics.1.jsonl (replacing the one before) and a new
/// one is started.
public sealed class AnalyticsFile(string dataFolder)
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.1.jsonl";

    private static readonly byte[] byteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly Lock gate = new();
    private bool failed;
    private long length = -1;

    public string Path { get; } = System.IO.Path.Combine(dataFolder, FileName);

    /// The size at which the file is set aside; events are small, so this is tens of thousands of them.
    public long MaxBytes { get; init; } = 4 * 1024 * 1024;

    /// Appends {"time": ..., "kind": kind, "name": name, "params": {...}}.
    public void Append(string kind, string name, IReadOnlyList<(string name, object value)> parameters)
    {
        byte[] line = Line(DateTime.UtcNow, kind, name, parameters);
        lock (gate)
        {
            try
            {
                if (length < 0) length = Prepare();
                if (length >= MaxBytes) length = Rotate();
                using (var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read)) stream.Write(line);
                length += line.Length;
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

    /// The length of the file this run appends to.
    private long Prepare()
    {
        var found = new FileInfo(Path);
        if (!found.Exists) return 0;
        return found.Length >= MaxBytes ? Rotate() : Mend();
    }

    /// The file's length once it holds only whole lines and no byte order mark.
    private long Mend()
    {
        using var stream = new FileStream(Path, FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
        if (stream.Length >= byteOrderMark.Length && StartsWithByteOrderMark(stream))
        {
            // Rare and bounded by the size cap: shift the rest down over the mark.
            var rest = new byte[stream.Length - byteOrderMark.Length];
            stream.Position = byteOrderMark.Length;
            stream.ReadExactly(rest);
            stream.SetLength(0);
            stream.Write(rest);
        }
        if (stream.Length > 0)
        {
            stream.Position = stream.Length - 1;
            if (stream.ReadByte() != '\n') stream.WriteByte((byte)'\n');
        }
        return stream.Length;
    }

    private static bool StartsWithByteOrderMark(FileStream stream)
    {
        Span<byte> start = stackalloc byte[3];
        stream.Position = 0;
        stream.ReadExactly(start);
        return start.SequenceEqual(byteOrderMark);
    }

    private long Rotate()
    {
        File.Move(Path, System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Path)!, OldFileName), overwrite: true);
        return 0;
    }

    private static byte[] Line(DateTime time, string kind, string name, IReadOnlyList<(string name, object value)> parameters)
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
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
