using Hushfall.Engine.Storage;
using Hushfall.Game;

namespace Hushfall.Desktop.Tests;

/// The stored display options reach the real window: its size at start and its frame cap.
public class DisplayOptionsWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hushfall-display-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void TheStoredWindowSizeIsUsedAtStartAndTheStoredFrameCapHolds()
    {
        Skip.IfNot(File.Exists("/usr/bin/xvfb-run"), "no xvfb-run on this machine");
        string data = Path.Combine(folder, "data"), shots = Path.Combine(folder, "shots");
        var store = KeyValueStore.InFolder(data);
        store.SetInt(GameOptions.FrameCap.Key, 30);
        store.SetInt(GameOptions.WindowWidth.Key, 960);
        store.SetInt(GameOptions.WindowHeight.Key, 540);
        store.Save();

        var (exit, output) = WindowSmokeTests.Run("/usr/bin/xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", "dotnet", WindowSmokeTests.Program,
            "--data-dir", data, "--frames", "180", "--screenshot-every", "30", shots]);

        Assert.True(exit == 0, $"exit {exit}:\n{output}");
        Assert.Equal((960, 540), PngSize(Path.Combine(shots, "frame-000060.png")));
        // At most 30 frames a second: 120 frames take at least four seconds (a slow machine only adds).
        var seconds = (File.GetLastWriteTimeUtc(Path.Combine(shots, "frame-000180.png")) - File.GetLastWriteTimeUtc(Path.Combine(shots, "frame-000060.png"))).TotalSeconds;
        Assert.True(seconds >= 3.8, $"120 frames took {seconds:0.00} s");
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("--frames 10", false)]
    [InlineData("--windowed 800x450", true)]
    [InlineData("--fullscreen", true)]
    public void OnlyAWindowFlagPutsTheCommandLineOverTheStoredWindow(string args, bool fromFlags) =>
        Assert.Equal(fromFlags, DesktopOptions.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)).WindowFromFlags);

    // Width and height are the big-endian words at bytes 16 and 20 of a PNG.
    private static (int, int) PngSize(string path)
    {
        var b = File.ReadAllBytes(path);
        int Word(int at) => b[at] << 24 | b[at + 1] << 16 | b[at + 2] << 8 | b[at + 3];
        return (Word(16), Word(20));
    }
}
