/*
 * Checks the process-wide log: the form of its lines, the files it keeps and rotates, its console
 * echo and its listeners. Most tests open it in a temp folder, write through its static methods
 * and close it before reading the file back. As that state is static, the constructor silences the
 * echo, and Dispose closes the log and puts the echo back for whoever comes next. Lines in a file
 * start with a time stamp, which is cut off before comparing; listeners get theirs without one.
 */
using Hushfall.Engine.Diagnostics;
using Hushfall.Engine.Tests.Storage;

namespace Hushfall.Engine.Tests.Diagnostics;

// These tests open the shared log file and swap the console, so nothing else may run beside them.
[CollectionDefinition(nameof(LogTests), DisableParallelization = true)]
public sealed class LogTestsCollection;

[Collection(nameof(LogTests))]
public sealed class LogTests : IDisposable
{
    // "HH:mm:ss.fff "
    private const int TimeStampLength = 13;

    private readonly TempFolder folder = new();
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the setting from before
    /// the echo is silenced.
    /// </summary>
    private readonly bool echoBefore = Log.EchoToConsole;

    public LogTests() => Log.EchoToConsole = false;

    public void Dispose()
    {
        // The log lets go of its file before the temp folder is disposed, since an open file can
        // block deletion on Windows.
        Log.Close();
        Log.EchoToConsole = echoBefore;
        folder.Dispose();
    }

    private string LogsFolder => Path.Combine(folder.Path, Log.FolderName);

    private string CurrentLog => Path.Combine(LogsFolder, "hushfall.log");

    [Theory]
    [InlineData("Write", "door unlocked")]
    [InlineData("Warn", "WARN door unlocked")]
    [InlineData("Error", "ERROR door unlocked")]
    public void EachCallIsOneTimeStampedLineWithItsLevel(string method, string expected)
    {
        using var capture = new LogCapture();
        Log.Open(folder.Path);
        // Attributes cannot carry delegates, so the case names its method; any name but Write and
        // Warn ends up at Error.
        Action<string> call = method switch
        {
            "Write" => Log.Write,
            "Warn" => Log.Warn,
            _ => Log.Error,
        };
        call("door unlocked");
        Log.Close();

        string line = Assert.Single(File.ReadAllLines(CurrentLog));
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} ", line);
        Assert.Equal(expected, line[TimeStampLength..]);
        Assert.Equal([expected], capture.Mentioning("door unlocked"));
    }

    [Fact]
    public void ALineIsInTheFileAsSoonAsTheCallReturns()
    {
        Log.Open(folder.Path);
        Log.Write("last words before the crash");

        // The log is deliberately still open, as it would be in a crash, so only text already
        // passed on by Write can be found. The reader must share write access, or opening a file
        // that has a writer would fail on Windows.
        using var reader = new StreamReader(new FileStream(CurrentLog, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.EndsWith(" last words before the crash", reader.ReadToEnd().TrimEnd());
    }

    [Fact]
    public void OpeningKeepsTheFivePreviousSessions()
    {
        // Open is called again without a Close, so it has to end the running session itself. With
        // seven sessions, the seventh is in hushfall.log, the sixth to the second are numbered 1
        // to 5, and the first is gone.
        for (int session = 1; session <= 7; session++)
        {
            Log.Open(folder.Path);
            Log.Write($"session {session}");
        }
        Log.Close();

        // Ordinal order puts the numbered files first, as digits sort before the l of log.
        // Assert.Single also checks that each session kept to its own file.
        var sessions = Directory.GetFiles(LogsFolder)
            .Order(StringComparer.Ordinal)
            .Select(file => $"{Path.GetFileName(file)}: {Assert.Single(File.ReadAllLines(file))[TimeStampLength..]}");
        Assert.Equal(
            [
                "hushfall.1.log: session 6",
                "hushfall.2.log: session 5",
                "hushfall.3.log: session 4",
                "hushfall.4.log: session 3",
                "hushfall.5.log: session 2",
                "hushfall.log: session 7",
            ],
            sessions);
    }

    [Fact]
    public void LinesFromManyThreadsComeOutWhole()
    {
        const int threads = 8;
        const int linesEach = 500;
        Log.Open(folder.Path);
        var writers = Enumerable.Range(0, threads)
            .Select(t => new Thread(() =>
            {
                for (int n = 0; n < linesEach; n++)
                    Log.Write($"thread {t} line {n}");
            }))
            .ToList();
        writers.ForEach(writer => writer.Start());
        // All writers must be done before Close, or late lines would miss the file.
        writers.ForEach(writer => writer.Join());
        Log.Close();

        var expected = Enumerable.Range(0, threads)
            .SelectMany(t => Enumerable.Range(0, linesEach).Select(n => $"thread {t} line {n}"));
        var written = File.ReadAllLines(CurrentLog).Select(line => line[TimeStampLength..]);
        // Threads interleave as they like, so both sides are sorted. A torn, lost or doubled line
        // among the 4000 still breaks the match, and as no two are alike, none can be folded as a
        // repeat.
        Assert.Equal(expected.Order(StringComparer.Ordinal), written.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheConsoleGetsLinesOnlyWhileEchoIsOn(bool echo)
    {
        var console = new StringWriter();
        var original = Console.Out;
        Console.SetOut(console);
        try
        {
            Log.EchoToConsole = echo;
            // No file is opened in this test, so the echo has to work without one.
            Log.Write("lantern lit");
        }
        finally
        {
            // Console.Out belongs to the whole process, so it is put back even when the test
            // fails.
            Console.SetOut(original);
        }
        Assert.Equal(echo, console.ToString().TrimEnd().EndsWith(" lantern lit", StringComparison.Ordinal));
    }

    [Fact]
    public void ARemovedListenerHearsNothingMore()
    {
        var heard = new List<string>();
        Action<string> listener = heard.Add;
        Log.AddListener(listener);
        Log.Write("first");
        Log.RemoveListener(listener);
        Log.Write("second");

        // The listener takes whatever is logged, unfiltered, so this holds only while nothing else
        // writes to the log.
        Assert.Equal(["first"], heard);
    }

    [Fact]
    public void ALogFolderThatCannotBeMadeLeavesTheConsoleLogWorking()
    {
        // A plain file sits where the log would need a directory, so making the logs folder below
        // it has to fail.
        string notAFolder = folder.File("not-a-folder");
        File.WriteAllText(notAFolder, "");
        using var capture = new LogCapture();

        Log.Open(notAFolder);
        Log.Write("still talking");

        // Open must not throw but report the failure as a warning that names the path; exactly one
        // such line may appear.
        Assert.Single(capture.Mentioning(notAFolder), line => line.StartsWith("WARN ", StringComparison.Ordinal));
        Assert.Equal(["still talking"], capture.Mentioning("still talking"));
    }

    [Fact]
    public void TextHoldingANewlineCannotForgeALine()
    {
        Log.Open(folder.Path);
        // Written raw, the newline would start a second line that reads as a genuine ERROR.
        // Control characters must come out as visible escapes, while the quotes pass unchanged.
        Log.Warn("remote value \"60\nERROR forged\r\u0007\"");
        Log.Close();

        string line = Assert.Single(File.ReadAllLines(CurrentLog));
        Assert.Equal(@"WARN remote value ""60\nERROR forged\r\u0007""", line[TimeStampLength..]);
    }

    [Fact]
    public void ALineRepeatedWordForWordIsWrittenOnceAndCounted()
    {
        Log.Open(folder.Path);
        // The first of the 1000 calls is written and the other 999 are only counted. The count has
        // to appear before the next different line, or it would refer to the wrong one.
        for (int i = 0; i < 1000; i++) Log.Warn("the same complaint");
        Log.Write("something else");
        Log.Close();

        Assert.Equal(
            ["WARN the same complaint", "… and 999 more of the line above", "something else"],
            File.ReadAllLines(CurrentLog).Select(line => line[TimeStampLength..]));
    }

    [Fact]
    public void DebugLinesGoToTheFileButNotTheConsole()
    {
        var console = new StringWriter();
        var original = Console.Out;
        Console.SetOut(console);
        try
        {
            // The constructor turned the echo off, so without this the console would be empty and
            // the check for the missing debug line would prove nothing.
            Log.EchoToConsole = true;
            Log.Open(folder.Path);
            Log.Debug("ad loaded");
            Log.Write("chapter started");
            Log.Close();
        }
        finally
        {
            Console.SetOut(original);
        }

        Assert.DoesNotContain("ad loaded", console.ToString());
        Assert.Contains("chapter started", console.ToString());
        Assert.Equal(["DEBUG ad loaded", "chapter started"], File.ReadAllLines(CurrentLog).Select(line => line[TimeStampLength..]));
    }

    [Fact]
    public void AFileThatReachesItsCapIsRotatedSoTheFolderStaysBounded()
    {
        long cap = Log.MaxFileBytes;
        Log.MaxFileBytes = 10_000;
        try
        {
            Log.Open(folder.Path);
            // At roughly 41 bytes a line this comes to about 200 KB, some twenty times the cap, so
            // the oldest files must be dropped within a single session.
            for (int i = 0; i < 5000; i++) Log.Write($"line {i} of a long session");
            Log.Close();
        }
        finally
        {
            Log.MaxFileBytes = cap;
        }

        var files = Directory.GetFiles(LogsFolder);
        Assert.Equal(Log.OldFilesKept + 1, files.Length);
        // The extra 200 bytes leave room for a line that crosses the cap, and the lower bound
        // rules out an empty file.
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, 10_000 + 200));
        Assert.EndsWith("line 4999 of a long session", File.ReadAllLines(CurrentLog)[^1]);
    }
}
