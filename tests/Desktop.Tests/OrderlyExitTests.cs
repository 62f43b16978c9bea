using System.Diagnostics;

namespace Hushfall.Desktop.Tests;

/// How a run in a real window on a virtual screen ends: on a signal as on the close button, and
/// with its last frame in the pictures. Skipped where the machine has no virtual screen to offer.
public sealed class OrderlyExitTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hushfall-exit-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => Path.Combine(folder, "data");

    [SkippableTheory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    [InlineData("HUP", "SIGHUP")]
    public void AQuitSignalRightAfterAChangeSavesItAndClosesTheLog(string signal, string named)
    {
        Skip.IfNot(File.Exists("/usr/bin/xvfb-run"), "no xvfb-run on this machine");
        using var run = Start("--autoplay", "0");
        // The HUD raises the stored count of chapters started and reports it in the same frame.
        WaitForLine(run, "START_LEVEL_001");
        using var game = GameProcess();

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        // Well under a second on a quiet machine; the margin is for a machine running many tests at
        // once, where 10 s was once not enough. A game that ignored the signal would play on for minutes.
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"the game did not stop within 30 s of {named}; its log ends:\n{LogTail()}");
        run.WaitForExit();

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("i Level_Start=1", File.ReadAllLines(Path.Combine(Data, "prefs.txt")));
        Assert.Contains(File.ReadAllLines(Path.Combine(Data, "logs", "hushfall.log")), line => line.EndsWith($" {named}: saving and quitting", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void ScreenshotsEveryFewFramesAlsoKeepTheLastFrame()
    {
        Skip.IfNot(File.Exists("/usr/bin/xvfb-run"), "no xvfb-run on this machine");
        string shots = Path.Combine(folder, "shots");
        using var run = Start("--frames", "45", "--screenshot-every", "20", shots);
        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(2)), "the run did not end");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(["frame-000020.png", "frame-000040.png", "frame-000045.png"], Directory.GetFiles(shots).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    private string LogTail()
    {
        string log = Path.Combine(Data, "logs", "hushfall.log");
        return File.Exists(log) ? string.Join("\n", File.ReadLines(log).TakeLast(15)) : "(no log)";
    }

    private Process Start(params string[] flags)
    {
        // A test run started in the background of a script inherits SIGINT ignored, and the game
        // rightly keeps it so; the run under test gets Ctrl+C back, as from a terminal.
        var start = new ProcessStartInfo("/usr/bin/env") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in (string[])["--default-signal=INT", "/usr/bin/xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", Path.Combine(AppContext.BaseDirectory, "Hushfall.dll"), "--data-dir", Data, .. flags])
            start.ArgumentList.Add(a);
        var p = Process.Start(start)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        return p;
    }

    private static void WaitForLine(Process run, string text)
    {
        var deadline = Stopwatch.StartNew();
        while (run.StandardOutput.ReadLine() is { } line)
        {
            if (line.Contains(text, StringComparison.Ordinal)) return;
            if (deadline.Elapsed > TimeSpan.FromMinutes(1)) break;
        }
        Assert.Fail($"the game never printed '{text}'");
    }

    /// The game itself, not the xvfb-run script around it: the one process whose command line names this test's data folder.
    private Process GameProcess()
    {
        foreach (string dir in Directory.GetDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out int pid)) continue;
            string commandLine;
            try { commandLine = File.ReadAllText(Path.Combine(dir, "cmdline")); }
            catch (IOException) { continue; }
            catch (UnauthorizedAccessException) { continue; }
            string[] parts = commandLine.Split('\0');
            if (parts.Length > 0 && Path.GetFileName(parts[0]) == "dotnet" && parts.Contains(Data)) return Process.GetProcessById(pid);
        }
        throw new InvalidOperationException("the game's process was not found");
    }
}
