/*
 * Checks the text format of prefs.txt from both sides: what a store writes can be read back
 * exactly, and what a person or a crash leaves there is loaded, skipped line by line or set aside
 * whole. Round-trip tests fill the shared store and go through SaveAndReopen, while the others
 * write the file themselves and open a new store on it. The log lines that mention the folder are
 * checked too, since a clean load must log nothing and a damaged file exactly one line.
 */
using System.Text;
using System.Text.RegularExpressions;
using Hushfall.Engine.Storage;
using Hushfall.Engine.Tests.Diagnostics;

namespace Hushfall.Engine.Tests.Storage;

public sealed class PrefsFileTests : IDisposable
{
    /// <summary>
    /// The blank line before the closing quotes makes the text end in a newline after "# end"; the
    /// cuts in DamagedFiles count on that.
    /// </summary>
    private const string HandWritten = """
        # hushfall prefs 1
        i LEVEL=3
        f VOLUME=0.5
        # end

        """;

    private readonly TempFolder folder = new();
    private readonly KeyValueStore store;

    /// <summary>
    /// Opened by folder, while the tests reopen by PrefsPath, so both ways must lead to the same
    /// file. Field initializers run before this constructor, so the folder exists by now.
    /// </summary>
    public PrefsFileTests() => store = KeyValueStore.InFolder(folder.Path);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The name is spelled out here, so these tests fail if the store starts to use another file
    /// name.
    /// </summary>
    private string PrefsPath => folder.File("prefs.txt");

    /// <summary>
    /// The new store shares only the file with the old one, so what it returns has been through the
    /// disk.
    /// </summary>
    private KeyValueStore SaveAndReopen()
    {
        store.Save();
        return new KeyValueStore(PrefsPath);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void IntsReadBackAsSaved(int value)
    {
        store.SetInt("key", value);
        Assert.Equal(value, SaveAndReopen().GetInt("key", 12345));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(1e-30f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void FloatsReadBackBitForBit(float value)
    {
        store.SetFloat("key", value);
        float read = SaveAndReopen().GetFloat("key", 12345f);
        // Compares bits because a float comparison takes -0 and 0 as equal and would miss a lost
        // sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    /// <summary>
    /// Written as they are, these keys would break the line format: a line break would split the
    /// setting in two, and an "=" would end the key early. The key made of a backslash and an "n"
    /// must also not come back as a line break.
    /// </summary>
    [Theory]
    [InlineData("a=b")]
    [InlineData("=")]
    [InlineData("line\nbreak")]
    [InlineData("carriage\rreturn")]
    [InlineData(@"back\slash")]
    [InlineData(@"ends in a backslash\")]
    [InlineData(@"\=")]
    [InlineData(@"\n")]
    [InlineData("  spaced  ")]
    [InlineData("#not a comment")]
    [InlineData("i LEVEL=3")]
    [InlineData("tab\there")]
    [InlineData("ünïcödé 🎃")]
    [InlineData("")]
    public void KeysWithOddCharactersReadBackWithoutDisturbingOthers(string key)
    {
        store.SetInt(key, 42);
        store.SetInt("neighbour", 7);
        using var capture = new LogCapture();

        var reopened = SaveAndReopen();

        Assert.Equal(42, reopened.GetInt(key, -1));
        Assert.Equal(7, reopened.GetInt("neighbour", -1));
        // One of the keys looks like a whole setting line, and it must not turn into a LEVEL
        // setting.
        Assert.False(reopened.HasKey("LEVEL"));
        Assert.Empty(capture.Mentioning(folder.Path));
    }

    [Fact]
    public void TheFileIsPlainTextWithOneSettingPerLine()
    {
        store.SetInt("LEVEL", 3);
        store.SetFloat("VOLUME", 0.5f);
        store.Save();

        string[] lines = File.ReadAllLines(PrefsPath);
        Assert.Equal("# hushfall prefs 1", lines[0]);
        Assert.Equal("# end", lines[^1]);
        // Looks for the lines anywhere between header and end marker, so the order of settings is
        // left open.
        Assert.Contains("i LEVEL=3", lines);
        Assert.Contains("f VOLUME=0.5", lines);
        // Nothing left over from writing through a temporary file.
        Assert.Equal([PrefsPath], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void AMissingFileIsAnEmptyStoreAndNothingIsLoggedOrCreated()
    {
        using var capture = new LogCapture();

        var fresh = new KeyValueStore(PrefsPath);

        Assert.False(fresh.HasKey("LEVEL"));
        Assert.Empty(capture.Mentioning(folder.Path));
        // Neither the InFolder store from the constructor nor this one creates a file just by
        // being opened.
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    /// <summary>
    /// These rows must all load as LEVEL 3 and VOLUME 0.5 without a log line. They cover Windows
    /// line ends, a byte order mark, blank lines, comments and stray spaces. In the last row LEVEL
    /// occurs twice and the later 3 wins over the 1, and no newline follows the end marker.
    /// </summary>
    public static TheoryData<string> HandEdits => new()
    {
        HandWritten,
        HandWritten.ReplaceLineEndings("\r\n"),
        "\uFEFF" + HandWritten,
        "# hushfall prefs 1\n\n# the player's own note\n   i LEVEL= 3 \n\tf VOLUME=5e-1\t\n# end\n\n\n",
        "# hushfall prefs 1\ni LEVEL=1\nf VOLUME=0.5\ni LEVEL=3\n# end",
    };

    [Theory]
    [MemberData(nameof(HandEdits))]
    public void HandEditedFilesLoad(string text)
    {
        File.WriteAllText(PrefsPath, text);
        using var capture = new LogCapture();

        var loaded = new KeyValueStore(PrefsPath);

        Assert.Equal(3, loaded.GetInt("LEVEL"));
        Assert.Equal(0.5f, loaded.GetFloat("VOLUME"));
        Assert.Empty(capture.Mentioning(folder.Path));
    }

    [Fact]
    public void ABadLineReadsAsAbsentWithOneLogLineAndTheRestLoads()
    {
        const string text = """
            # hushfall prefs 1
            i LEVEL=3
            i LIVES=three
            i COINS=99999999999
            f GAMMA=1.2.3
            x UNKNOWN_TYPE=1
            i NO_EQUALS
            i BAD\qESCAPE=1
            f VOLUME=0.5
            # end
            """;
        File.WriteAllText(PrefsPath, text);
        using var capture = new LogCapture();

        var loaded = new KeyValueStore(PrefsPath);

        Assert.Equal(3, loaded.GetInt("LEVEL"));
        Assert.Equal(0.5f, loaded.GetFloat("VOLUME"));
        // The key with the unknown escape is looked up both with and without its backslash, to
        // show that it was not stored under a guessed name.
        Assert.All(["LIVES", "COINS", "GAMMA", "UNKNOWN_TYPE", "NO_EQUALS", @"BAD\qESCAPE", "BADqESCAPE"], key => Assert.False(loaded.HasKey(key)));
        var reported = capture.Mentioning(folder.Path).Select(line => Regex.Match(line, @"line \d+").Value);
        Assert.Equal(["line 3", "line 4", "line 5", "line 6", "line 7", "line 8"], reported);
        // Loading does not rewrite the file, so the player's mistyped lines are still there to be
        // corrected.
        Assert.Equal(text, File.ReadAllText(PrefsPath));
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    /// <summary>
    /// What counts as damage is a missing header or end marker, not a bad line. The second row
    /// drops the last three characters, so its file ends in "# e". The last row has readable
    /// settings but neither marker.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        // Cut short at a line end: every line left is fine, only the end marker is missing.
        Encoding.UTF8.GetBytes(HandWritten[..HandWritten.IndexOf("f VOLUME", StringComparison.Ordinal)]),
        // Cut short inside the end marker.
        Encoding.UTF8.GetBytes(HandWritten[..^3]),
        Array.Empty<byte>(),
        new byte[4096],
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0xFF, 0xFE, 0x00, 0xC3, 0x28, 0x0A },
        Encoding.UTF8.GetBytes("LEVEL=3\nVOLUME=0.5\n"),
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsSetAsideWithOneLogLineAndTheStoreStartsEmpty(byte[] contents)
    {
        File.WriteAllBytes(PrefsPath, contents);
        using var capture = new LogCapture();

        var loaded = new KeyValueStore(PrefsPath);

        Assert.False(loaded.HasKey("LEVEL"));
        Assert.Single(capture.Mentioning(folder.Path));
        // Only one file remains, so the damaged one was renamed, not copied, and its bytes are
        // unchanged.
        string aside = Assert.Single(Directory.GetFiles(folder.Path));
        Assert.Matches(@"[/\\]prefs\.txt\.corrupt-\d{8}-\d{6}$", aside);
        Assert.Equal(contents, File.ReadAllBytes(aside));

        // Unlike a file that cannot be read, a damaged one leaves the store writable, since its
        // old contents are kept under the other name.
        loaded.SetInt("LEVEL", 1);
        loaded.Save();
        Assert.Equal(1, new KeyValueStore(PrefsPath).GetInt("LEVEL"));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndTheChangesAreKeptForTheNextTry()
    {
        string dataFolder = folder.File("data");
        // Opened while nothing exists at that path. InFolder does not create the folder, or the
        // next line could not put a file there.
        var blocked = KeyValueStore.InFolder(dataFolder);
        File.WriteAllText(dataFolder, "a file where the data folder should be");
        blocked.SetInt("LEVEL", 3);
        using var capture = new LogCapture();

        blocked.Save();
        Assert.Single(capture.Mentioning(dataFolder), line => line.StartsWith("ERROR ", StringComparison.Ordinal));

        File.Delete(dataFolder);
        // Nothing was set since the failed try, so this save works only if the store still counts
        // LEVEL as unsaved. It also has to create the folder.
        blocked.Save();
        Assert.Equal(3, KeyValueStore.InFolder(dataFolder).GetInt("LEVEL"));
    }
}
