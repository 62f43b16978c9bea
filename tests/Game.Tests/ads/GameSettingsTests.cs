/*
 * Gives GameSettings.Load hand-written files and checks both the settings that come back and what
 * was logged on the way. Good serves as the valid file and as the template for the bad ones, where
 * one setting is replaced at a time, so a single warning can be tied to that setting. xUnit makes
 * a new instance for each case, which gives it a temp folder and a log recorder of its own until
 * Dispose.
 */
namespace Hushfall.Game.Tests.ads;

/// The settings file beside the program: good values are taken, a bad one warns once and falls
/// back, and no key or token ever reaches the log.
public class GameSettingsTests : IDisposable
{
    private const string Good = """
        {
          "adAppKeyAndroid": "3f9a1c7e", "adAppKeyIOS": "b42d06e5",
          "appOpenAdUnitId": "hf-app-pub-4817302956184420/7305918264", "attributionToken": "k7m2q9x4w1za",
          "checkNotShowAds": true, "adFill": false, "rewardedVideoAvailable": false,
          "remoteConfigUrl": "http://127.0.0.1:8080/config"
        }
        """;

    private readonly string path = Path.Combine(Directory.CreateTempSubdirectory("hushfall-settings-").FullName, GameSettings.FileName);
    private readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    private GameSettings Load(string json)
    {
        File.WriteAllText(path, json);
        return GameSettings.Load(path);
    }

    [Fact]
    public void GoodValuesAreTakenWithoutAWord()
    {
        var s = Load(Good);

        Assert.Equal(new GameSettings
        {
            AdAppKeyAndroid = "3f9a1c7e", AdAppKeyIOS = "b42d06e5", AppOpenAdUnitId = "hf-app-pub-4817302956184420/7305918264",
            AttributionToken = "k7m2q9x4w1za", CheckNotShowAds = true, AdFill = false, RewardedVideoAvailable = false,
            RemoteConfigUrl = "http://127.0.0.1:8080/config",
        }, s);
        // Looks at lines of every level, not only warnings.
        Assert.Empty(log.Lines);
    }

    // Each bad value, the setting named in its warning, and the secret that must not be shown.
    [Theory]
    [InlineData("adAppKeyAndroid", "\"3F9A1C7X\"")]
    [InlineData("adAppKeyIOS", "\"b42d06e5ff\"")]
    [InlineData("appOpenAdUnitId", "\"ca-app-pub-4817302956184420/7305918264\"")]
    [InlineData("attributionToken", "\"K7M2Q9X4W1ZA\"")]
    [InlineData("attributionToken", "12")]
    [InlineData("checkNotShowAds", "\"yes\"")]
    [InlineData("adFill", "1")]
    [InlineData("remoteConfigUrl", "\"ftp://example.org/config\"")]
    public void ABadValueWarnsOnceNamesTheSettingAndFallsBack(string name, string badJson)
    {
        var good = System.Text.Json.Nodes.JsonNode.Parse(Good)!.AsObject();
        // The replacement is parsed as JSON, so its kind counts: 12 goes in as a number, while
        // "yes" in its inner quotes goes in as a string.
        good[name] = System.Text.Json.Nodes.JsonNode.Parse(badJson);

        var loaded = Load(good.ToJsonString());

        var warning = Assert.Single(log.Warnings);
        Assert.Contains(name, warning);
        var defaults = new GameSettings();
        // File names and property names differ only in case, as adFill and AdFill do. Single
        // throws if a row names a setting that has no property.
        var property = typeof(GameSettings).GetProperties().Single(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));
        Assert.Equal(property.GetValue(defaults), property.GetValue(loaded));
        // Each case is checked against the whole list. A new row with another bad key or token
        // needs its text added here, or a leak of it would go unseen.
        foreach (var secret in new[] { "3F9A1C7X", "b42d06e5ff", "4817302956184420", "K7M2Q9X4W1ZA" })
            Assert.DoesNotContain(log.Lines, l => l.Contains(secret));
    }

    /// <summary>
    /// The rows are, in order: no file at all, text that is not JSON, JSON whose root is not an
    /// object, and an escape that parses but cannot be read as a string.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"adAppKeyAndroid\": \"\\udc00\"}")]
    public void AMissingOrUnreadableFileWarnsOnceAndGivesTheDefaults(string? contents)
    {
        if (contents != null) File.WriteAllText(path, contents);

        var s = GameSettings.Load(path);

        Assert.Equal(new GameSettings(), s);
        Assert.Single(log.Warnings);
    }
}
