using System.Globalization;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Engine.Storage;

/// <summary>
/// The game's stored settings: ints and floats by key, kept in memory and written to prefs.txt
/// (see <see cref="PrefsFormat"/>). Every change is visible at once; the disk write follows
/// <see cref="SaveDelaySeconds"/> later from <see cref="Tick"/>, so a value changed every frame
/// still costs one write, or right away from <see cref="Save"/>. Use it from the game thread only.
/// Reading a key stored as the other type converts it: see <see cref="GetInt"/> and <see cref="GetFloat"/>.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.txt";
    public const double SaveDelaySeconds = 0.5;

    private readonly Dictionary<string, StoredValue> values;
    private readonly string? path;
    private bool dirty;
    private double firstUnsavedChangeSeenAt = double.NaN;

    /// <summary>A store that lives in memory only.</summary>
    public KeyValueStore() => values = new();

    /// <summary>
    /// Loads the file if there is one. A file that is damaged as a whole is moved aside
    /// to prefs.txt.corrupt-YYYYMMDD-HHMMSS and the store starts empty.
    /// </summary>
    public KeyValueStore(string filePath)
    {
        path = Path.GetFullPath(filePath);
        values = Load(path);
    }

    public static KeyValueStore InFolder(string dataFolder) => new(Path.Combine(dataFolder, FileName));

    /// <summary>A key stored as a float reads truncated toward zero, clamped to the int range, NaN as 0.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) ? value.AsInt : defaultValue;

    /// <summary>A key stored as an int reads as the nearest float.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) ? value.AsFloat : defaultValue;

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
    /// the first Tick that found unsaved changes.
    /// </summary>
    public void Tick(double realTimeNow)
    {
        if (!dirty)
            return;
        if (double.IsNaN(firstUnsavedChangeSeenAt))
            firstUnsavedChangeSeenAt = realTimeNow;
        if (realTimeNow - firstUnsavedChangeSeenAt >= SaveDelaySeconds)
            Save();
    }

    /// <summary>
    /// Writes now if anything changed. A failed write is logged, not thrown: the changes stay
    /// in memory and a later Tick or Save tries again.
    /// </summary>
    public void Save()
    {
        if (!dirty)
            return;
        firstUnsavedChangeSeenAt = double.NaN;
        if (path is null)
        {
            dirty = false;
            return;
        }
        try
        {
            AtomicFile.Write(path, PrefsFormat.Write(values));
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings not saved to {path}: {e.Message}");
        }
    }

    private void Set(string key, StoredValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        dirty = true;
    }

    private static Dictionary<string, StoredValue> Load(string path)
    {
        try
        {
            return PrefsFormat.Read(File.ReadAllBytes(path), problem => Log.Warn($"{path}: {problem}"));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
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
            Log.Warn($"{path} could not be read ({reason}); moved it to {aside} and starting with no settings.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be read ({reason}) nor moved aside ({e.Message}); starting with no settings.");
        }
    }
}
