using Hushfall.Engine.Diagnostics;

namespace Hushfall.Engine.Storage;

/// <summary>Where the player's settings, saves and logs live.</summary>
public static class DataFolder
{
    public const string Flag = "--data-dir";
    public const string EnvironmentVariable = "HUSHFALL_DATA_DIR";
    private const string XdgDataHome = "XDG_DATA_HOME";
    private const string AppFolder = "hushfall";

    /// <summary>
    /// The first of: --data-dir PATH, $HUSHFALL_DATA_DIR, $XDG_DATA_HOME/hushfall, ~/.local/share/hushfall.
    /// A source given as an empty value is skipped with a log line, since that is almost always a
    /// broken launcher script rather than a wish to use the current directory.
    /// Returns an absolute path to a folder that exists.
    /// </summary>
    public static string Resolve(string[] args, Func<string, string?> getEnv)
    {
        string path = FromSource(Flag, FlagValue(args))
            ?? FromSource(EnvironmentVariable, getEnv(EnvironmentVariable))
            ?? FromSource(XdgDataHome, getEnv(XdgDataHome), AppFolder)
            ?? Path.Combine(Home(getEnv), ".local", "share", AppFolder);

        path = Path.GetFullPath(path);
        Directory.CreateDirectory(path);
        Log.Write($"Data folder: {path}");
        return path;
    }

    /// <summary>The value after the flag; "" when the flag is the last argument, null when absent.</summary>
    private static string? FlagValue(string[] args)
    {
        int index = Array.IndexOf(args, Flag);
        if (index < 0)
            return null;
        return index + 1 < args.Length ? args[index + 1] : "";
    }

    private static string? FromSource(string source, string? value, string subfolder = "")
    {
        if (value is null)
            return null;
        if (string.IsNullOrWhiteSpace(value))
        {
            Log.Warn($"Data folder: {source} is empty, trying the next source.");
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
