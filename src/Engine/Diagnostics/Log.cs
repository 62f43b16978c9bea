using System.Globalization;

namespace Hushfall.Engine.Diagnostics;

/// <summary>
/// The debug log: one line per call, to the console and, once <see cref="Open"/> has run,
/// to logs/hushfall.log in the data folder. Safe to call from any thread. Control characters in
/// a message are escaped, so no text can forge a line; a line repeated word for word is written
/// once and then counted; <see cref="Debug"/> lines (service chatter) go to the file only; a file
/// that reaches <see cref="MaxFileBytes"/> is rotated like a finished session's.
/// </summary>
public static class Log
{
    public const string FolderName = "logs";
    private const string FileStem = "hushfall";
    public const int OldFilesKept = 5;
    private const string DebugLevel = "DEBUG";

    private static readonly Lock gate = new();
    private static StreamWriter? file;
    private static string? openFolder;
    private static Action<string>[] listeners = [];
    private static string lastText = "";
    private static int repeats;

    /// <summary>A log file this long is moved along and a new one started, so no session fills the disk.</summary>
    public static long MaxFileBytes { get; set; } = 8 * 1024 * 1024;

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
            StartFile(folder);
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

    /// <summary>What only someone chasing a bug wants: to the file and listeners, not the console.</summary>
    public static void Debug(string message) => Emit(DebugLevel, message);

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
        message = LogText.Escape(message);
        string text = level is null ? message : $"{level} {message}";
        foreach (var listener in listeners)
            listener(text);
        if (text == lastText)
        {
            repeats++;
            return;
        }
        FlushRepeats();
        lastText = text;
        Output(text, toConsole: level != DebugLevel);
    }

    private static void FlushRepeats()
    {
        if (repeats == 0)
            return;
        int count = repeats;
        repeats = 0;
        Output($"… and {count:N0} more of the line above", toConsole: true);
    }

    private static void Output(string text, bool toConsole)
    {
        string line = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + text;
        if (EchoToConsole && toConsole)
            Console.Out.WriteLine(line);
        WriteToFile(line);
    }

    private static void WriteToFile(string line)
    {
        if (file is null)
            return;
        try
        {
            file.WriteLine(line);
            if (file.BaseStream.Position >= MaxFileBytes && openFolder is { } folder)
            {
                CloseFile();
                StartFile(folder);
                file?.WriteLine(DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + $" the log reached {MaxFileBytes:N0} bytes; it goes on here from {LogRotation.FileFor(folder, FileStem, age: 1)}");
            }
        }
        catch (IOException e)
        {
            // A full disk must not take the game down with it; the console still gets every line.
            file = null;
            Console.Out.WriteLine($"Log file write failed ({e.Message}); logging to the console only.");
        }
    }

    private static void StartFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            LogRotation.Shift(folder, FileStem, OldFilesKept);
            var stream = new FileStream(LogRotation.FileFor(folder, FileStem, age: 0), FileMode.Create, FileAccess.Write, FileShare.Read);
            // Flushing every line means a crash loses nothing that was logged before it.
            file = new StreamWriter(stream) { AutoFlush = true };
            openFolder = folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EmitHoldingLock("WARN", $"No log file in {folder} ({e.Message}); logging to the console only.");
        }
    }

    private static void CloseFile()
    {
        FlushRepeats();
        lastText = "";
        file?.Dispose();
        file = null;
        openFolder = null;
    }
}
