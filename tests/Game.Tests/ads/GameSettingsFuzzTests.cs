/*
 * Builds random settings JSON, damages some of it, and checks what GameSettings.Load makes of it.
 * The generators feed one another: Text goes into Value and File, and File into Mutated, which the
 * one test samples. Each sample is written to the temp file, loaded, checked, written out again by
 * Written and loaded a second time. SecretsIn reads the same text on its own, without the loader,
 * to work out which values must not turn up in the log. The path and the log recorder are shared
 * by the samples, so they have to run one after another.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.ads;

/// Random and mutated settings files: loading never throws, every value it keeps passes its check,
/// what it keeps loads again unchanged, and no secret it was given reaches the log.
public sealed class GameSettingsFuzzTests : IDisposable
{
    private static readonly int Iterations = LongRuns.Size(quick: 400, full: 40_000);
    /// <summary>
    /// File draws on this array while the static fields are being set up, which happens in textual
    /// order, so it must stay above the generators.
    /// </summary>
    private static readonly string[] Names =
        ["adAppKeyAndroid", "adAppKeyIOS", "appOpenAdUnitId", "attributionToken", "checkNotShowAds", "adFill", "rewardedVideoAvailable", "remoteConfigUrl"];
    private static readonly string[] Secrets = ["adAppKeyAndroid", "adAppKeyIOS", "appOpenAdUnitId", "attributionToken"];

    private readonly string path = Path.Combine(Directory.CreateTempSubdirectory("hushfall-settings-fuzz-").FullName, GameSettings.FileName);
    private readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    // Values near the valid forms and far from them: good keys, broken ones, other JSON kinds, escapes.
    private static readonly Gen<string> Text = Gen.OneOf(
        Gen.Const("3f9a1c7e"), Gen.Const("k7m2q9x4w1za"), Gen.Const("hf-app-pub-4817302956184420/7305918264"),
        Gen.Const("http://127.0.0.1:8080/config"), Gen.Const("file:///etc/passwd"), Gen.Const("line\nbreak"),
        Gen.Char["0123456789abcdefABX/:-\\\"\n\u0000é"].Array[0, 40].Select(c => new string(c)));

    /// <summary>
    /// NaN and the infinities have no JSON form and would fail when the file is written, so they
    /// become 0.
    /// </summary>
    private static readonly Gen<JsonNode?> Value = Gen.OneOf(
        Text.Select(t => (JsonNode?)JsonValue.Create(t)),
        Gen.Bool.Select(b => (JsonNode?)JsonValue.Create(b)),
        Gen.Double.Select(d => (JsonNode?)(double.IsFinite(d) ? JsonValue.Create(d) : JsonValue.Create(0))),
        Gen.Const((JsonNode?)null),
        Gen.Const<JsonNode?>(new JsonArray(1, "two")),
        Gen.Const<JsonNode?>(new JsonObject { ["nested"] = true }));

    /// <summary>
    /// A property name is a known setting or random text. When a name is drawn twice, the later
    /// value replaces the earlier one.
    /// </summary>
    private static readonly Gen<string> File = Gen.OneOf(Gen.OneOf(Names), Text).Select(Value).Array[0, 10].Select(pairs =>
    {
        var root = new JsonObject();
        // A JsonNode can have only one parent, and Gen.Const hands out the same array or object
        // each time, so adding it uncloned to a second file would throw.
        foreach (var (name, value) in pairs) root[name] = value?.DeepClone();
        return root.ToJsonString();
    });

    // What a hand edit, a bad copy or a cut-off write can do to the text.
    private static readonly Gen<string> Mutated = Gen.Select(File, Gen.Int[0, 4], Gen.Int[0, 200], Gen.OneOf("\\udc00", "\\u0000", "{", "]", "\"", "\uFEFF", "\\", ",,"), (json, kind, at, piece) =>
    {
        // Keeps the position inside the text: with 90 characters and a drawn 150 it is 90, so a
        // cut keeps everything and an insert appends.
        int where = Math.Min(at, json.Length);
        // Kind 3 changes only files that hold that exact key as a string. The last kind puts up to
        // 2,000 open brackets in front, far past the parser's default depth of 64.
        return kind switch
        {
            0 => json,
            1 => json[..where],
            2 => json.Insert(where, piece),
            3 => json.Replace("\"3f9a1c7e\"", "\"" + piece + "\"", StringComparison.Ordinal),
            _ => new string('[', at * 10) + json,
        };
    });

    [Fact]
    public void AnySettingsFileLoadsToCheckedValuesThatLoadAgainUnchanged()
    {
        Mutated.Sample(json =>
        {
            // Written with its namespace because the generator field named File hides
            // System.IO.File in this class.
            System.IO.File.WriteAllText(path, json);
            // Leaves only this sample's lines in the log, so an earlier sample's text is not held
            // against this one.
            log.Clear();

            var loaded = GameSettings.Load(path);

            Assert.True(loaded.AdAppKeyAndroid.Length == 0 || GameSettings.IsAppKey(loaded.AdAppKeyAndroid));
            Assert.True(loaded.AdAppKeyIOS.Length == 0 || GameSettings.IsAppKey(loaded.AdAppKeyIOS));
            Assert.True(loaded.AppOpenAdUnitId.Length == 0 || GameSettings.IsAppOpenUnitId(loaded.AppOpenAdUnitId));
            Assert.True(loaded.AttributionToken.Length == 0 || GameSettings.IsAttributionToken(loaded.AttributionToken));
            Assert.DoesNotContain(log.Lines, line => SecretsIn(json).Any(secret => line.Contains(secret, StringComparison.Ordinal)));

            System.IO.File.WriteAllText(path, Written(loaded));
            Assert.Equal(loaded, GameSettings.Load(path));
        }, iter: Iterations, threads: 1);
    }

    /// The secret values the file holds, long enough that finding one in a line means it leaked
    /// (unless a setting that is no secret holds that text too, and is quoted for being wrong).
    private static IEnumerable<string> SecretsIn(string json)
    {
        JsonNode? root;
        try { root = JsonNode.Parse(json); }
        catch (JsonException) { yield break; }
        catch (InvalidOperationException) { yield break; }
        if (root is not JsonObject obj) yield break;
        // Text that a non-secret setting also contains is left out. If remoteConfigUrl held
        // "3f9a1c7e" too, a warning could rightly quote it.
        var open = Names.Except(Secrets).Select(name => StringAt(obj, name)).OfType<string>().ToList();
        foreach (string name in Secrets)
            if (StringAt(obj, name) is { Length: >= 6 } value && !open.Any(o => o.Contains(value, StringComparison.Ordinal))) yield return value;
    }

    private static string? StringAt(JsonObject obj, string name)
    {
        // A lone surrogate escape passes the parser and throws only when the string is read, so
        // such a value counts as no string.
        try { return obj[name] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null; }
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>
    /// Writes out each of the settings, so a difference after the second load means that a kept
    /// value was refused or changed.
    /// </summary>
    private static string Written(GameSettings s) => new JsonObject
    {
        ["adAppKeyAndroid"] = s.AdAppKeyAndroid, ["adAppKeyIOS"] = s.AdAppKeyIOS, ["appOpenAdUnitId"] = s.AppOpenAdUnitId,
        ["attributionToken"] = s.AttributionToken, ["checkNotShowAds"] = s.CheckNotShowAds, ["adFill"] = s.AdFill,
        ["rewardedVideoAvailable"] = s.RewardedVideoAvailable, ["remoteConfigUrl"] = s.RemoteConfigUrl,
    }.ToJsonString();
}
