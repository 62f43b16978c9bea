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
    const int TimeStampLength = 13;

    readonly TempFolder folder = new();
    readonly bool echoBefore = Log.EchoToConsole;

    public LogTests() => Log.EchoToConsole = false;

    public void Dispose()
    {
        Log.Close();
        Log.EchoToConsole = echoBefore;
        folder.Dispose();
    }

    string LogsFolder => Path.Combine(folder.Path, Log.FolderName);

    string CurrentLog => Path.Combine(LogsFolder, "hushfall.log");

    [Theory]
    [InlineData("Write", "door unlocked")]
    [InlineData("Warn", "WARN door unlocked")]
    [InlineData("Error", "ERROR door unlocked")]
    public void Each_call_is_one_time_stamped_line_with_its_level(string method, string expected)
    {
        using var capture = new LogCapture();
        Log.Open(folder.Path);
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
    public void A_line_is_in_the_file_as_soon_as_the_call_returns()
    {
        Log.Open(folder.Path);
        Log.Write("last words before the crash");

        using var reader = new StreamReader(new FileStream(CurrentLog, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.EndsWith(" last words before the crash", reader.ReadToEnd().TrimEnd());
    }

    [Fact]
    public void Opening_keeps_the_five_previous_sessions()
    {
        for (int session = 1; session <= 7; session++)
        {
            Log.Open(folder.Path);
            Log.Write($"session {session}");
        }
        Log.Close();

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
    public void Lines_from_many_threads_come_out_whole()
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
        writers.ForEach(writer => writer.Join());
        Log.Close();

        var expected = Enumerable.Range(0, threads)
            .SelectMany(t => Enumerable.Range(0, linesEach).Select(n => $"thread {t} line {n}"));
        var written = File.ReadAllLines(CurrentLog).Select(line => line[TimeStampLength..]);
        Assert.Equal(expected.Order(StringComparer.Ordinal), written.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_console_gets_lines_only_while_echo_is_on(bool echo)
    {
        var console = new StringWriter();
        var original = Console.Out;
        Console.SetOut(console);
        try
        {
            Log.EchoToConsole = echo;
            Log.Write("lantern lit");
        }
        finally
        {
            Console.SetOut(original);
        }
        Assert.Equal(echo, console.ToString().TrimEnd().EndsWith(" lantern lit", StringComparison.Ordinal));
    }

    [Fact]
    public void A_removed_listener_hears_nothing_more()
    {
        var heard = new List<string>();
        Action<string> listener = heard.Add;
        Log.AddListener(listener);
        Log.Write("first");
        Log.RemoveListener(listener);
        Log.Write("second");

        Assert.Equal(["first"], heard);
    }

    [Fact]
    public void A_log_folder_that_cannot_be_made_leaves_the_console_log_working()
    {
        string notAFolder = folder.File("not-a-folder");
        File.WriteAllText(notAFolder, "");
        using var capture = new LogCapture();

        Log.Open(notAFolder);
        Log.Write("still talking");

        Assert.Single(capture.Mentioning(notAFolder), line => line.StartsWith("WARN ", StringComparison.Ordinal));
        Assert.Equal(["still talking"], capture.Mentioning("still talking"));
    }
}
