/*
 * Puts prefs.txt into states that the store did not write itself and checks what KeyValueStore
 * loads, logs and leaves on disk. Each test prepares the file, link or folder at PrefsPath inside
 * a temporary folder, opens a store on it, and then reads values back through that store or a new
 * one. LogCapture collects the log lines that mention a path or key, so the tests also fix how
 * often a problem is reported. The order matters: a capture sees the loading messages only if it
 * is opened before the store.
 */
using System.Text;
using Hushfall.Engine.Storage;
using Hushfall.Engine.Tests.Diagnostics;

namespace Hushfall.Engine.Tests.Storage;

/// What the outside world does to prefs.txt: edits by hand, floods, folders and links in its
/// place, saves that fail, and leftovers of a save cut short.
public sealed class DamagedPrefsTests : IDisposable
{
    private const double Frame = 1 / 60.0;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string PrefsPath => folder.File(KeyValueStore.FileName);

    /// <summary>
    /// Wraps setting lines in the header and end marker; the empty last element adds the final
    /// newline. File("i Level=1") gives "# hushfall prefs 1\ni Level=1\n# end\n". The name hides
    /// System.IO.File inside this class, which is why that one is spelled out in full.
    /// </summary>
    private static string File(params string[] lines) => string.Join("\n", ["# hushfall prefs 1", .. lines, "# end", ""]);

    [Fact]
    public void AFileThatCannotBeReadIsLeftAloneAndNeverSavedOver()
    {
        // A folder in the file's place stands for any read error: it is not damage, the progress may be whole.
        Directory.CreateDirectory(PrefsPath);
        System.IO.File.WriteAllText(Path.Combine(PrefsPath, "inside"), "kept");
        using var capture = new LogCapture();

        var store = new KeyValueStore(PrefsPath);
        store.SetInt("Level", 2);
        store.Save();

        Assert.True(store.IsReadOnly);
        // The value set is still served from memory, although the store refuses to write it.
        Assert.Equal(2, store.GetInt("Level"));
        Assert.Equal("kept", System.IO.File.ReadAllText(Path.Combine(PrefsPath, "inside")));
        // The folder is the only entry, so it was not renamed as damaged and the save left no
        // temporary file.
        Assert.Equal([PrefsPath], Directory.GetFileSystemEntries(folder.Path));
        Assert.Single(capture.Mentioning(folder.Path), line => line.StartsWith("WARN ", StringComparison.Ordinal) && line.Contains("nothing is saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// An expected 0 also means that one log line is expected, because 0 is the default the test
    /// passes. A new row with a good value must therefore expect something other than 0.
    /// </summary>
    public static TheoryData<string, string, int> HandEditedLevels => new()
    {
        { "i Level = 2", "spaces around the =", 2 },
        { "i\u0020 Level\t=2  ", "tabs and spaces", 2 },
        { "i Level=-1", "below the range", 0 },
        { "i Level=99", "above the range", 0 },
        { "f Level=1e30", "a float far above", 0 },
    };

    [Theory]
    [MemberData(nameof(HandEditedLevels))]
    public void HandEditedValuesAreTrimmedAndRangeCheckedWhereTheyAreRead(string line, string what, int expected)
    {
        System.IO.File.WriteAllText(PrefsPath, File(line));
        using var capture = new LogCapture();
        var store = new KeyValueStore(PrefsPath);

        // The range is 0 to 5 and the default 0. A stored 99 reads as 0 and not as 5, so a value
        // out of range is replaced by the default, not clamped.
        Assert.True(expected == store.GetInt("Level", 0, 5, 0), what);
        Assert.True(expected == store.GetInt("Level", 0, 5, 0), what);
        Assert.False(store.HasKey("Level "), what);
        // One line for a value read as its default, however often it is read; none for a good one.
        Assert.Equal(expected == 0 ? 1 : 0, capture.Mentioning("Level").Count);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    [InlineData(-0.5f)]
    public void AFloatOutsideItsRangeReadsAsItsFallbackUntilAGoodValueIsWritten(float stored)
    {
        var store = new KeyValueStore();
        store.SetFloat("Save_Sensitivity", stored);
        // Opened after the bad value is stored, so the single line counted below comes from
        // reading it; the good value adds none.
        using var capture = new LogCapture();

        Assert.Equal(0.5f, store.GetFloat("Save_Sensitivity", 0f, 1f, 0.5f));
        store.SetFloat("Save_Sensitivity", 0.8f);
        Assert.Equal(0.8f, store.GetFloat("Save_Sensitivity", 0f, 1f, 0.5f));
        Assert.Single(capture.Mentioning("Save_Sensitivity"));
        Assert.Equal(0.25f, store.GetFloat("absent", 0f, 1f, 0.25f));
    }

    [Fact]
    public void AFloodOfBadLinesIsReportedInAFewLinesAndTheGoodOnesLoad()
    {
        const int bad = 100_000;
        var text = new StringBuilder("# hushfall prefs 1\ni Level=1\n");
        for (int i = 0; i < bad; i++) text.Append("garbage line ").Append(i).Append('\n');
        // This good setting comes after the flood, so the reader must go on parsing once it has
        // stopped reporting lines one by one.
        text.Append("f Save_Sensitivity=0.5\n# end\n");
        System.IO.File.WriteAllText(PrefsPath, text.ToString());
        using var capture = new LogCapture();

        var store = new KeyValueStore(PrefsPath);

        Assert.Equal(1, store.GetInt("Level"));
        Assert.Equal(0.5f, store.GetFloat("Save_Sensitivity"));
        var lines = capture.Mentioning(folder.Path);
        // Ten bad lines are reported singly and one last line sums up the other 99,990.
        Assert.Equal(11, lines.Count);
        Assert.EndsWith($"… and {bad - 10:N0} more lines ignored", lines[^1]);
    }

    [Fact]
    public void ASaveThatKeepsFailingLogsOnceAndBacksOffThenRecovers()
    {
        // The store is opened while the path is still free, so it starts empty and writable. With
        // the folder already there it would be read-only and would never try to save.
        var store = new KeyValueStore(PrefsPath);
        Directory.CreateDirectory(PrefsPath);
        store.SetInt("Level", 3);
        using var capture = new LogCapture();

        int frame = 0;
        // Waits of 0.5, 1, 2, 4, 8, 16 and 32 s add up to 63.5 s, and the next 60 s would end past
        // the 120 s simulated here, so about eight tries fit.
        for (; frame * Frame < 120; frame++)
        {
            store.Tick(frame * Frame);
            Assert.False(System.IO.File.Exists(PrefsPath + ".tmp"), "a failed save left its temporary file");
        }

        // Half a second, then doubling up to a minute: a handful of tries in two minutes, not 240.
        Assert.InRange(store.FailedSaves, 5, 10);
        Assert.Single(capture.Mentioning(folder.Path));
        Directory.Delete(PrefsPath);
        // Carries on from the same frame count, so the clock never jumps back, and runs for the
        // longest retry wait plus a frame, so that one more try must come due.
        for (int end = frame + (int)(KeyValueStore.LongestRetrySeconds / Frame) + 1; frame <= end; frame++)
            store.Tick(frame * Frame);

        Assert.Equal(3, new KeyValueStore(PrefsPath).GetInt("Level"));
        // One line for the failure and one for the recovery.
        Assert.Equal(2, capture.Mentioning(folder.Path).Count);
        Assert.Contains("again, after", capture.Mentioning(folder.Path)[^1]);
    }

    [Fact]
    public void SavingThroughASymbolicLinkReplacesItsTargetAndKeepsTheLink()
    {
        string elsewhere = folder.File("synced");
        Directory.CreateDirectory(elsewhere);
        string target = Path.Combine(elsewhere, "prefs.txt");
        System.IO.File.WriteAllText(target, File("i Level=1"));
        System.IO.File.CreateSymbolicLink(PrefsPath, target);

        var store = new KeyValueStore(PrefsPath);
        store.SetInt("Level", 2);
        store.Save();

        // Renaming a temporary file over the link itself would have left a plain file here, and
        // LinkTarget would be null.
        Assert.NotNull(new FileInfo(PrefsPath).LinkTarget);
        Assert.Equal(2, new KeyValueStore(target).GetInt("Level"));
        Assert.Equal([target], Directory.GetFiles(elsewhere));
    }

    [Fact]
    public void ATemporaryFileLeftByASaveCutShortIsRemovedAtStart()
    {
        System.IO.File.WriteAllText(PrefsPath, File("i Level=1"));
        System.IO.File.WriteAllText(PrefsPath + ".tmp", "# hushfall prefs 1\ni Lev");

        var store = new KeyValueStore(PrefsPath);

        Assert.Equal(1, store.GetInt("Level"));
        // The cut-off file is deleted, neither loaded in place of the whole one nor kept beside
        // it.
        Assert.Equal([PrefsPath], Directory.GetFiles(folder.Path));
    }
}
