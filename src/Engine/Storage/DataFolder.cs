namespace Hushfall.Engine.Storage;

/// <summary>Where the player's settings, saves and logs live.</summary>
public static class DataFolder
{
    public const string Flag = "--data-dir";
    public const string EnvironmentVariable = "HUSHFALL_DATA_DIR";
    public const string LockFileName = "hushfall.lock";
    private const string XdgDataHome = "XDG_DATA_HOME";
    private const string AppFolder = "hushfall";

    /// <summary>The folder chosen, and what was skipped on the way (for the log, once it is open).</summary>
    public sealed record Choice(string Path, IReadOnlyList<string> Warnings);

    /// <summary>The folder cannot hold the game's files; the message says why, in one line.</summary>
    public sealed class UnusableException(string message) : Exception(message);

    /// <summary>
    /// The first of: the --data-dir value the command line gave (`flag`, null when absent), $HUSHFALL_DATA_DIR,
    /// $XDG_DATA_HOME/hushfall, ~/.local/share/hushfall. A source given as an empty value is skipped
    /// with a warning, since that is almost always a broken launcher script rather than a wish to use
    /// the current directory. Returns an absolute path to a folder that exists.
    /// </summary>
    /// <exception cref="UnusableException">The chosen path is a file, lies under one, is too long or cannot be made.</exception>
    public static Choice Resolve(string? flag, Func<string, string?> getEnv)
    {
        var warnings = new List<string>();
        string path = FromSource(Flag, flag, warnings)
            ?? FromSource(EnvironmentVariable, getEnv(EnvironmentVariable), warnings)
            ?? FromSource(XdgDataHome, getEnv(XdgDataHome), warnings, AppFolder)
            ?? Path.Combine(Home(getEnv), ".local", "share", AppFolder);
        return new Choice(Make(path), warnings);
    }

    /// <summary>
    /// Claims the folder for this process until the returned handle is disposed (or the process
    /// ends, however it ends), so two games never rotate each other's log or race on prefs.txt.
    /// A folder where no lock file can be made is used unlocked, with a warning.
    /// </summary>
    /// <exception cref="UnusableException">Another process holds the folder.</exception>
    public static IDisposable? Lock(string folder, Action<string> warn)
    {
        string file = Path.Combine(folder, LockFileName);
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix: the kernel drops it when the process dies.
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            warn($"Data folder: no lock file in {folder} ({e.Message}); a second game on this folder would not be stopped.");
            return null;
        }
        catch (IOException)
        {
            throw new UnusableException($"another Hushfall is using the data folder {folder}; close it first, or give this one its own --data-dir");
        }
    }

    private static string Make(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UnusableException($"the data folder '{path}' is not a usable path ({e.Message})");
        }
        if (File.Exists(full))
            throw new UnusableException($"the data folder {full} is a file, not a folder");
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UnusableException($"the data folder {full} cannot be made ({e.Message})");
        }
        return full;
    }

    private static string? FromSource(string source, string? value, List<string> warnings, string subfolder = "")
    {
        if (value is null)
            return null;
        if (string.IsNullOrWhiteSpace(value))
        {
            warnings.Add($"Data folder: {source} is empty, trying the next source.");
            return null;
        }
        return Path.Combine(value, subfolder);
    }

    private static string Home(Func<string, string?> getEnv)
    {
        string? home = getEnv("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
