using System.Globalization;

namespace Hushfall.Engine.Diagnostics;

/// <summary>
/// The debug log: one line per call, to the console and, once <see cref="Open"/> has run,
/// to logs/hushfall.log in the data folder. Safe to call from any thread.
/// </summary>
public static class Log
{
    public const string FolderName = "logs";
    private const string FileStem = "hushfall";
    public const int OldFilesKept = 5;

    private static readonly Lock gate = new();
    private static StreamWriter? file;
    private static Action<string>[] listeners = [];

    /// <summary>Whether lines also go to stdout. Tests switch it off to keep their output quiet.</summary>
    public static bool EchoToConsole { get; set; } = true;

    /// <summary>
    /// Starts a fresh hushfall.log in dataDir/logs, shifting the previous sessions' logs along
    /// (hushfall.1.log is the last session, up to hushfall.5.log).
    /// If the file can't be created the log carries on to the console only.
    /// </summary>
    public static void Open(string dataDir)
    {
        string folder = Path.Combine(dataDir, FolderName);
        lock (gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(folder);
                LogRotation.Shift(folder, FileStem, OldFilesKept);
                var stream = new FileStream(LogRotation.FileFor(folder, FileStem, age: 0), FileMode.Create, FileAccess.Write, FileShare.Read);
                // Flushing every line means a crash loses nothing that was logged before it.
                file = new StreamWriter(stream) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EmitHoldingLock("WARN", $"No log file in {folder} ({e.Message}); logging to the console only.");
            }
        }
    }

    public static void Close()
    {
        lock (gate)
            CloseFile();
    }

    public static void Write(string message) => Emit(null, message);

    public static void Warn(string message) => Emit("WARN", message);

    public static void Error(string message) => Emit("ERROR", message);

    /// <summary>
    /// Hands every later line to <paramref name="listener"/>, without its time stamp:
    /// "message", "WARN message" or "ERROR message". Listeners run under the log's lock,
    /// so they see lines in order and must not block.
    /// </summary>
    public static void AddListener(Action<string> listener)
    {
        lock (gate)
            listeners = [.. listeners, listener];
    }

    public static void RemoveListener(Action<string> listener)
    {
        lock (gate)
        {
            int index = Array.IndexOf(listeners, listener);
            if (index >= 0)
                listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
        }
    }

    private static void Emit(string? level, string message)
    {
        lock (gate)
            EmitHoldingLock(level, message);
    }

    private static void EmitHoldingLock(string? level, string message)
    {
        string text = level is null ? message : $"{level} {message}";
        string line = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + text;

        if (EchoToConsole)
            Console.Out.WriteLine(line);
        WriteToFile(line);
        foreach (var listener in listeners)
            listener(text);
    }

    private static void WriteToFile(string line)
    {
        if (file is null)
            return;
        try
        {
            file.WriteLine(line);
        }
        catch (IOException e)
        {
            // A full disk must not take the game down with it; the console still gets every line.
            file = null;
            Console.Out.WriteLine($"Log file write failed ({e.Message}); logging to the console only.");
        }
    }

    private static void CloseFile()
    {
        file?.Dispose();
        file = null;
    }
}
