/*
 * Checks what LocalAnalytics and LocalAttributionSdk write through AnalyticsFile, and how that
 * file copes with its size and with leftovers of an earlier run. Each test works in a temp folder
 * of its own and reads the file back from disk, mostly through Lines. The chapter tests run a
 * PanelWorld and point the static Analytics.Sdk at the folder, so events raised by the game land
 * there. The tests of the file itself append through AppendOne and look at bytes, raw lines or
 * lengths.
 */
using System.Text.Json;
using Hushfall.Game.Tests.ads;
using Hushfall.Game.Tests.ui;

namespace Hushfall.Game.Tests.analytics;

/// Events land in analytics.jsonl as time-stamped JSON lines, with the chapter numbers their
/// names carry.
public class AnalyticsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hushfall-analytics-").FullName;
    private readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Reads the file anew on each call and throws on a line that is not JSON, so using it also
    /// checks that the lines parse. Clone detaches each element from its document.
    /// </summary>
    private JsonElement[] Lines() =>
        File.ReadAllLines(Path.Combine(folder, AnalyticsFile.FileName)).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();

    [Fact]
    public void AnEventIsOneLineWithItsTimeNameAndTypedParametersAndIsEchoedToTheLog()
    {
        var before = DateTime.UtcNow;
        var analytics = new LocalAnalytics(new AnalyticsFile(folder));

        analytics.LogEvent("ad_impression", [("currency", "USD"), ("value", 0.006)]);
        analytics.LogEvent("PLAY_LEVEL_001");

        var lines = Lines();
        Assert.Equal(new[] { "ad_impression", "PLAY_LEVEL_001" }, lines.Select(l => l.GetProperty("name").GetString()));
        var time = lines[0].GetProperty("time").GetDateTime();
        // The comparison goes by clock value and ignores the kind of time, so the stored time has
        // to be in UTC to fall between the two readings.
        Assert.InRange(time, before, DateTime.UtcNow);
        // GetDouble throws on a string, so this also proves that the number was not written as
        // text.
        Assert.Equal(0.006, lines[0].GetProperty("params").GetProperty("value").GetDouble());
        Assert.Equal("USD", lines[0].GetProperty("params").GetProperty("currency").GetString());
        Assert.Contains("analytics: ad_impression currency=USD, value=0.006", log.Lines);
    }

    // The stored chapter, the stored LEVEL_START, and the events the HUD logs when it opens.
    [Theory]
    [InlineData(0, 0, new[] { "START_LEVEL_001", "PLAY_LEVEL_001" })]
    [InlineData(9, 9, new[] { "START_LEVEL_0010", "PLAY_LEVEL_0010" })]
    [InlineData(9, 3, new[] { "PLAY_LEVEL_0010" })]
    public void AChapterStartLogsItsNumberedEvents(int chapter, int levelStart, string[] expected)
    {
        // The stored chapter counts from 0 and the event names from 1: 0 gives 001 and 9 gives
        // 0010, with two zeros put in front and no padding to a fixed width. The start event is
        // expected where both stored numbers agree, as with 9 and 9, but not for 9 and 3.
        using var world = new PanelWorld(beforeStart: () => { Prefs.LEVEL = chapter; Prefs.LEVEL_START = levelStart; });
        // Repeats the first map ten times so that chapter index 9 has a map to load.
        world.Game.map = Enumerable.Repeat(world.Game.map[0], 10).ToArray();
        // Set before the first frame, so events from the start of the game go to this folder too.
        Analytics.Sdk = new LocalAnalytics(new AnalyticsFile(folder));
        world.Host.Step();

        world.Controller.PlayGame();
        world.UI.ShowUI(MenuUI.GamePlay);

        Assert.Equal(expected, Lines().Select(l => l.GetProperty("name").GetString()));
    }

    [Fact]
    public void ASecondStartOfTheSameChapterLogsNoSecondStartEvent()
    {
        using var world = new PanelWorld(beforeStart: () => { Prefs.LEVEL = 0; Prefs.LEVEL_START = 0; });
        Analytics.Sdk = new LocalAnalytics(new AnalyticsFile(folder));
        world.Host.Step();

        // Going home between the rounds makes the HUD open afresh, so the play event is logged
        // twice while the start event stays single.
        for (int i = 0; i < 2; i++)
        {
            world.Controller.PlayGame();
            world.UI.ShowUI(MenuUI.GamePlay);
            world.UI.ShowUI(MenuUI.HomeUI);
        }

        Assert.Equal(new[] { "START_LEVEL_001", "PLAY_LEVEL_001", "PLAY_LEVEL_001" }, Lines().Select(l => l.GetProperty("name").GetString()));
    }

    [Fact]
    public void AttributionRevenueRecordsGoToTheSameFile()
    {
        var file = new AnalyticsFile(folder);
        var tracker = new LocalAttributionSdk(file);
        using var host = new Hushfall.Engine.HeadlessHost();
        tracker.Start(new AttributionConfig("k7m2q9x4w1za", AttributionEnvironment.Production));

        tracker.TrackAdRevenue(new AdRevenue(AdRevenueSource.HouseMediation, 0.012, "USD", "house", "rewarded_video", "DefaultRewardedVideo"));

        // Single also shows that starting the tracker writes no record of its own.
        var line = Assert.Single(Lines());
        Assert.Equal("ad_revenue", line.GetProperty("kind").GetString());
        Assert.Equal(0.012, line.GetProperty("params").GetProperty("revenue").GetDouble());
    }

    private string FilePath => Path.Combine(folder, AnalyticsFile.FileName);

    private static void AppendOne(AnalyticsFile file, string name = "PLAY_LEVEL_001") => file.Append("event", name, []);

    [Fact]
    public void TheFileIsUtf8WithoutAByteOrderMark()
    {
        AppendOne(new AnalyticsFile(folder));

        // A byte order mark would put 0xEF in front of the brace.
        Assert.Equal((byte)'{', File.ReadAllBytes(FilePath)[0]);
    }

    /// <summary>
    /// The names hold one entry for each line expected afterwards, with null for a line that does
    /// not parse. The second file breaks off inside a record, so the new event must begin on a
    /// fresh line. The third ends in a whole record without a line break and must lose nothing.
    /// </summary>
    public static TheoryData<string, string[]> FoundFiles => new()
    {
        // what an earlier run left, the names read back as JSON lines afterwards
        { "\uFEFF{\"name\":\"A\"}\n", ["A", "PLAY_LEVEL_001"] },
        { "{\"name\":\"A\"}\n{\"name\":\"B\",\"par", ["A", null!, "PLAY_LEVEL_001"] },
        { "\uFEFF{\"name\":\"A\"}", ["A", "PLAY_LEVEL_001"] },
    };

    [Theory]
    [MemberData(nameof(FoundFiles))]
    public void AFileAnEarlierRunLeftIsMendedSoEveryNewLineParses(string left, string[] names)
    {
        // The encoding adds no mark of its own, so a file starts with one only where its row
        // spells it out.
        File.WriteAllText(FilePath, left, new System.Text.UTF8Encoding(false));

        AppendOne(new AnalyticsFile(folder));

        // Read as raw lines, the way a JSON-lines reader does: a torn line stays torn, alone on its line.
        var lines = File.ReadAllText(FilePath, new System.Text.UTF8Encoding(false)).Split('\n')[..^1];
        // The last piece after the split was dropped as the empty text behind the final line
        // break. If the file did not end in one, the newest record would be missing here.
        Assert.Equal(names, lines.Select(NameOrNull));
    }

    [Fact]
    public void AFileThatReachesItsCapIsSetAsideAndANewOneStarted()
    {
        var file = new AnalyticsFile(folder) { MaxBytes = 2_000 };

        for (int i = 0; i < 60; i++) AppendOne(file, $"EVENT_{i}");

        Assert.InRange(new FileInfo(FilePath).Length, 1, 2_000);
        // A file is set aside only once it has reached the cap, so it holds at least 2,000 bytes;
        // the 200 above that leave room for the record that crossed the line.
        Assert.InRange(new FileInfo(Path.Combine(folder, AnalyticsFile.OldFileName)).Length, 2_000, 2_200);
        Assert.Equal("EVENT_59", Lines()[^1].GetProperty("name").GetString());
    }

    /// <summary>
    /// Only broken JSON gives null. A line that parses but has no name throws and fails the test.
    /// </summary>
    private static string? NameOrNull(string line)
    {
        try
        {
            return JsonDocument.Parse(line).RootElement.GetProperty("name").GetString();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
