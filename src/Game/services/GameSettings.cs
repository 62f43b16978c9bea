using System.Text.Json;
using System.Text.RegularExpressions;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// The values a build sets, read from the settings file beside the program. Every value is
/// checked; a bad or missing one gets one log line and its default. Keys and tokens are never
/// written to the log, only the name of the setting that was wrong.
public sealed partial record GameSettings
{
    public const string FileName = "hushfall.settings.json";

    public string AdAppKeyAndroid { get; init; } = "";
    public string AdAppKeyIOS { get; init; } = "";
    public string AppOpenAdUnitId { get; init; } = "";
    public string AttributionToken { get; init; } = "";
    public bool CheckNotShowAds { get; init; }
    public bool AdFill { get; init; } = true;
    public bool RewardedVideoAvailable { get; init; } = true;

    /// Where the remote configuration is fetched from; empty means no network.
    public string RemoteConfigUrl { get; init; } = "";

    /// The app-open network's unit scheme: its prefix, a 16-digit publisher number, a slash, a 10-digit unit.
    public const string AppOpenUnitPrefix = "hf-app-pub-";

    /// The settings file beside the running program.
    public static string BesideProgram => Path.Combine(AppContext.BaseDirectory, FileName);

    public static GameSettings Load(string path)
    {
        var defaults = new GameSettings();
        if (!File.Exists(path))
        {
            Log.Warn($"settings: no {FileName} at {path}; ads, attribution and remote configuration run without keys");
            return defaults;
        }
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            root = doc.RootElement.Clone();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"settings: {path} could not be read as JSON ({e.GetType().Name}); using the defaults");
            return defaults;
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            Log.Warn($"settings: {path} is not a JSON object; using the defaults");
            return defaults;
        }
        try
        {
            return Read(new Reader(root));
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate escape ("\udc00") is JSON, but reading it as text throws.
            Log.Warn($"settings: {path} holds an escape that is no character; using the defaults");
            return defaults;
        }
    }

    private static GameSettings Read(Reader reader)
    {
        var defaults = new GameSettings();
        return new GameSettings
        {
            AdAppKeyAndroid = reader.Text("adAppKeyAndroid", IsAppKey, "8 lower-case hexadecimal digits", secret: true),
            AdAppKeyIOS = reader.Text("adAppKeyIOS", IsAppKey, "8 lower-case hexadecimal digits", secret: true),
            AppOpenAdUnitId = reader.Text("appOpenAdUnitId", IsAppOpenUnitId, $"\"{AppOpenUnitPrefix}\", 16 digits, \"/\" and 10 digits", secret: true),
            AttributionToken = reader.Text("attributionToken", IsAttributionToken, "12 lower-case letters or digits", secret: true),
            CheckNotShowAds = reader.Flag("checkNotShowAds", defaults.CheckNotShowAds),
            AdFill = reader.Flag("adFill", defaults.AdFill),
            RewardedVideoAvailable = reader.Flag("rewardedVideoAvailable", defaults.RewardedVideoAvailable),
            RemoteConfigUrl = reader.Text("remoteConfigUrl", IsHttpUrl, "an http or https address, or empty", secret: false),
        };
    }

    private static bool IsHttpUrl(string value) =>
        value.Length == 0 || (Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps));

    public static bool IsAppKey(string value) => AppKeyForm().IsMatch(value);
    public static bool IsAppOpenUnitId(string value) => AppOpenUnitForm().IsMatch(value);
    public static bool IsAttributionToken(string value) => TokenForm().IsMatch(value);

    [GeneratedRegex("^[0-9a-f]{8}$")]
    private static partial Regex AppKeyForm();

    [GeneratedRegex("^" + AppOpenUnitPrefix + "[0-9]{16}/[0-9]{10}$")]
    private static partial Regex AppOpenUnitForm();

    [GeneratedRegex("^[a-z0-9]{12}$")]
    private static partial Regex TokenForm();

    // Reads one value at a time; an absent key quietly keeps its default, a wrong one says so.
    private readonly struct Reader(JsonElement root)
    {
        public string Text(string name, Func<string, bool> valid, string form, bool secret)
        {
            if (!root.TryGetProperty(name, out var v)) return "";
            if (v.ValueKind == JsonValueKind.String && v.GetString() is { } s && valid(s)) return s;
            // A secret's wrong value is not repeated: it may be a real key pasted into the wrong place.
            string shown = secret ? "" : $" (\"{LogText.Clip(v.ToString(), 80)}\")";
            Log.Warn($"settings: {name}{shown} is not {form}; left unset");
            return "";
        }

        public bool Flag(string name, bool fallback)
        {
            if (!root.TryGetProperty(name, out var v)) return fallback;
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
            Log.Warn($"settings: {name} (\"{LogText.Clip(v.ToString(), 40)}\") is not true or false; using {(fallback ? "true" : "false")}");
            return fallback;
        }
    }
}
