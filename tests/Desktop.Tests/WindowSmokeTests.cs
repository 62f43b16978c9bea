using System.Diagnostics;

namespace Hushfall.Desktop.Tests;

/// The real program in a real window on a virtual screen: it must start, draw and quit cleanly.
/// Skipped where the machine has no virtual screen to offer.
public class WindowSmokeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hushfall-smoke-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string[], int> Runs => new()
    {
        // The loading screen hands over to the home panel after three seconds.
        { "home", new[] { "--frames", "260" }, 20_000 },
        { "demo", new[] { "--demo", "--frames", "60" }, 60_000 },
        { "sandbox", new[] { "--sandbox", "--frames", "60" }, 40_000 },
    };

    [SkippableTheory]
    [MemberData(nameof(Runs))]
    public void ItDrawsAFrameAndExitsCleanly(string name, string[] flags, int minBytes)
    {
        Skip.IfNot(File.Exists("/usr/bin/xvfb-run"), "no xvfb-run on this machine");
        string shot = Path.Combine(folder, name + ".png");
        var args = new List<string> { "-a", "-s", "-screen 0 1280x720x24", "dotnet", Program, "--data-dir", Path.Combine(folder, "data"), "--screenshot", shot };
        args.AddRange(flags);

        var (exit, output) = Run("/usr/bin/xvfb-run", args);

        Assert.True(exit == 0, $"exit {exit}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot:\n{output}");
        // A blank frame compresses to a few kilobytes; a drawn one does not.
        Assert.True(new FileInfo(shot).Length > minBytes, $"{name}.png is only {new FileInfo(shot).Length} bytes");
        Assert.DoesNotContain("ERROR", output);
    }

    [SkippableTheory]
    [InlineData(0, 8)]
    // Sixteen times: its route is the longest.
    [InlineData(1, 16)]
    // The last chapter: the birds, the ride and the closing scene, to the last chapter's panel.
    [InlineData(2, 8)]
    public void AutoplayPlaysAChapterInTheWindowToItsWinPanelAndSaysSo(int chapter, int speed)
    {
        Skip.IfNot(File.Exists("/usr/bin/xvfb-run"), "no xvfb-run on this machine");
        string shot = Path.Combine(folder, $"won-{chapter}.png");
        var (exit, output) = Run("/usr/bin/xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", "dotnet", Program,
            "--data-dir", Path.Combine(folder, $"data-{chapter}"), "--autoplay", $"{chapter}", "--autoplay-speed", $"{speed}", "--screenshot", shot]);

        Assert.True(exit == 0, $"exit {exit}:\n{output}");
        Assert.Contains($"autoplay: chapter {chapter} won, the win panel shows", output);
        Assert.True(new FileInfo(shot).Length > 20_000, "the last frame is blank");
    }

    [SkippableFact]
    public void AQuickClickOnPlayStartsTheChapterThoughItIsPressedAndReleasedBetweenTwoFrames()
    {
        Skip.IfNot(File.Exists("/usr/bin/xvfb-run") && File.Exists("/usr/bin/xdotool"), "no xvfb-run or xdotool on this machine");
        // xdotool's click is a press and a release back to back; it lands on Play once the home
        // panel is up, and on nothing before that.
        // A player who has seen the intro, so that Play goes straight into the chapter.
        string data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllLines(Path.Combine(data, "prefs.txt"), ["# hushfall prefs 1", "i Intro_Seen=1", "# end"]);
        string script = $"dotnet '{Program}' --data-dir '{data}' --windowed 1280x720 --frames 720 & game=$!; " +
            "while kill -0 $game 2>/dev/null; do sleep 1; xdotool mousemove 300 306 click 1 2>/dev/null; done; wait $game";
        var (exit, output) = Run("/usr/bin/xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", "sh", "-c", script]);

        Assert.True(exit == 0, $"exit {exit}:\n{output}");
        Assert.Contains("analytics: PLAY_LEVEL_001", output);
    }

    [SkippableFact]
    public void ABadFlagIsRefusedWithTheUsage()
    {
        var (exit, output) = Run("dotnet", new[] { Program, "--windowed", "huge" });
        Assert.Equal(2, exit);
        Assert.Contains("--windowed takes WIDTHxHEIGHT", output);
        Assert.Contains("usage:", output);
    }

    internal static string Program => Path.Combine(AppContext.BaseDirectory, "Hushfall.dll");

    /// Runs to the end; `environment` sets variables, a null value removing one.
    internal static (int exit, string output) Run(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
