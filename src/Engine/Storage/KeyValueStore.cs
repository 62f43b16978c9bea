using System.Globalization;
using System.Numerics;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Engine.Storage;

/// <summary>
/// The game's stored settings: ints and floats by key, kept in memory and written to prefs.txt
/// (see <see cref="PrefsFormat"/>). Every change is visible at once; the disk write follows
/// <see cref="SaveDelaySeconds"/> later from <see cref="Tick"/>, so a value changed every frame
/// still costs one write, or right away from <see cref="Save"/>. Use it from the game thread only.
/// Reading a key stored as the other type converts it: see <see cref="GetInt(string, int)"/> and
/// <see cref="GetFloat(string, float)"/>. The ranged reads check values a player may have edited by hand.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.txt";
    public const double SaveDelaySeconds = 0.5;
    /// <summary>A save that keeps failing is tried at doubling intervals up to this.</summary>
    public const double LongestRetrySeconds = 60;

    private readonly Dictionary<string, StoredValue> values;
    private readonly HashSet<string> reportedOutOfRange = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly bool readOnly;
    private bool dirty;
    private double firstUnsavedChangeSeenAt = double.NaN;
    private double lastTick;
    private double retryAt = double.NegativeInfinity;
    private int failedSaves;

    /// <summary>A store that lives in memory only.</summary>
    public KeyValueStore() => values = new();

    /// <summary>
    /// Loads the file if there is one. A file that was read but is damaged as a whole is moved
    /// aside to prefs.txt.corrupt-YYYYMMDD-HHMMSS and the store starts empty. A file that cannot
    /// be read at all (no permission, a folder in its place) is left alone: the store starts
    /// empty and never saves over it. A temporary file left by a save that was cut short is removed.
    /// </summary>
    public KeyValueStore(string filePath)
    {
        path = Path.GetFullPath(filePath);
        AtomicFile.RemoveLeftover(path);
        values = Load(path, out readOnly);
    }

    public static KeyValueStore InFolder(string dataFolder) => new(Path.Combine(dataFolder, FileName));

    /// <summary>Saves that failed in a row; 0 once one succeeds.</summary>
    public int FailedSaves => failedSaves;

    /// <summary>Whether changes stay in memory because the file could not be read.</summary>
    public bool IsReadOnly => readOnly;

    /// <summary>A key stored as a float reads truncated toward zero, clamped to the int range, NaN as 0.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) ? value.AsInt : defaultValue;

    /// <summary>A key stored as an int reads as the nearest float.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) ? value.AsFloat : defaultValue;

    /// <summary>
    /// The value of <paramref name="key"/> if it lies in <paramref name="min"/>..<paramref name="max"/>;
    /// an absent key reads <paramref name="fallback"/>, and so does a stored value out of range
    /// (a hand-edited file), with one log line per key.
    /// </summary>
    public int GetInt(string key, int min, int max, int fallback) => Ranged(key, min, max, fallback, static v => v.AsInt);

    /// <summary>As the int form; NaN and the infinities are always out of range.</summary>
    public float GetFloat(string key, float min, float max, float fallback) => Ranged(key, min, max, fallback, static v => v.AsFloat);

    public void SetInt(string key, int value) => Set(key, StoredValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.FromFloat(value));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            dirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        dirty = true;
    }

    /// <summary>
    /// Called by the host every frame. Saves once <see cref="SaveDelaySeconds"/> have passed since
    /// the first Tick that found unsaved changes; after a failed save, not before its retry time.
    /// </summary>
    public void Tick(double realTimeNow)
    {
        lastTick = realTimeNow;
        if (!dirty)
            return;
        if (double.IsNaN(firstUnsavedChangeSeenAt))
            firstUnsavedChangeSeenAt = realTimeNow;
        if (realTimeNow - firstUnsavedChangeSeenAt >= SaveDelaySeconds && realTimeNow >= retryAt)
            Save();
    }

    /// <summary>
    /// Writes now if anything changed. A failed write is logged once, not thrown: the changes stay
    /// in memory, and Tick tries again at doubling intervals while Save (on pause and exit) always tries.
    /// </summary>
    public void Save()
    {
        if (!dirty)
            return;
        firstUnsavedChangeSeenAt = double.NaN;
        if (path is null || readOnly)
        {
            dirty = false;
            return;
        }
        try
        {
            AtomicFile.Write(path, PrefsFormat.Write(values));
            dirty = false;
            if (failedSaves > 0)
                Log.Write($"Settings saved to {path} again, after {failedSaves:N0} failed attempts.");
            failedSaves = 0;
            retryAt = double.NegativeInfinity;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failedSaves == 0)
                Log.Error($"Settings not saved to {path}: {e.Message}; trying again less and less often.");
            failedSaves++;
            retryAt = lastTick + Math.Min(SaveDelaySeconds * Math.Pow(2, failedSaves), LongestRetrySeconds);
        }
    }

    private void Set(string key, StoredValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        reportedOutOfRange.Remove(key);
        dirty = true;
    }

    private T Ranged<T>(string key, T min, T max, T fallback, Func<StoredValue, T> read) where T : INumber<T>
    {
        if (!values.TryGetValue(key, out var stored))
            return fallback;
        T value = read(stored);
        // NaN is neither above nor below anything, so it never passes.
        if (value >= min && value <= max)
            return value;
        if (reportedOutOfRange.Add(key))
            Log.Warn($"Stored {key} = {Text(value)} is outside {Text(min)}..{Text(max)}; reading {Text(fallback)}.");
        return fallback;
    }

    private static string Text<T>(T number) where T : INumber<T> => number.ToString(null, CultureInfo.InvariantCulture);

    private static Dictionary<string, StoredValue> Load(string path, out bool readOnly)
    {
        readOnly = false;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not damage: the progress may be whole, so it must not be set aside or saved over.
            readOnly = true;
            Log.Warn($"{path} could not be read ({e.Message}); playing with default settings and leaving the file as it is, so nothing is saved this session.");
            return new();
        }
        try
        {
            return PrefsFormat.Read(bytes, problem => Log.Warn($"{path}: {problem}"));
        }
        catch (InvalidDataException e)
        {
            SetAside(path, e.Message);
            return new();
        }
    }

    /// <summary>Keeps a damaged file for the player (or a bug report) instead of overwriting it on the next save.</summary>
    private static void SetAside(string path, string reason)
    {
        string aside = $"{path}.corrupt-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warn($"{path} is damaged ({reason}); moved it to {aside} and starting with no settings.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} is damaged ({reason}) and could not be moved aside ({e.Message}); starting with no settings.");
        }
    }
}
