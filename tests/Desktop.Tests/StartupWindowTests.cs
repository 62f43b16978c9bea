/*
 * Runs the program for three frames under xvfb-run and inspects what it leaves behind: the size of
 * its screenshot, its output and its log file. Both tests launch through WindowSmokeTests.Run and
 * keep their files in a temporary folder that Dispose deletes.
 */
using Hushfall.Engine.Storage;

namespace Hushfall.Desktop.Tests;

/// The start of a run in a real window on a virtual screen of 1280x720. Skipped where the machine
/// has no virtual screen to offer.
public sealed class StartupWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hushfall-startup-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void AWindowLargerThanTheScreenOpensAtTheScreensSize()
    {
        Skip.IfNot(File.Exists("/usr/bin/xvfb-run"), "no xvfb-run on this machine");
        string shot = Path.Combine(folder, "shot.png");

        var (exit, output) = WindowSmokeTests.Run("/usr/bin/xvfb-run",
            ["-a", "-s", "-screen 0 1280x720x24", "dotnet", WindowSmokeTests.Program, "--data-dir", Path.Combine(folder, "data"), "--windowed", "16000x9000", "--frames", "3", "--screenshot", shot]);

        Assert.True(exit == 0, $"exit {exit}:\n{output}");
        // The picture stands in for the window: its pixel size shows what was really opened,
        // whatever the output claims.
        Assert.Equal((1280, 720), PngSize(shot));
        Assert.Contains("a 16000x9000 window is larger than the screen; it opens at 1280x720", output);
    }

    [SkippableFact]
    public void WhatTheDataFolderChoiceSkippedReachesTheLogFile()
    {
        Skip.IfNot(File.Exists("/usr/bin/xvfb-run"), "no xvfb-run on this machine");
        string data = Path.Combine(folder, "from-the-environment");

        // env sets the variable for the processes it starts. The empty --data-dir is passed over
        // in its favour, and that warning arises before the log's folder is settled, yet has to
        // end up in the log.
        var (exit, output) = WindowSmokeTests.Run("/usr/bin/env",
            [$"{DataFolder.EnvironmentVariable}={data}", "/usr/bin/xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", WindowSmokeTests.Program, "--data-dir", "", "--frames", "3"]);

        Assert.True(exit == 0, $"exit {exit}:\n{output}");
        string[] log = File.ReadAllLines(Path.Combine(data, "logs", "hushfall.log"));
        Assert.Contains(log, line => line.EndsWith($" Data folder: {data}", StringComparison.Ordinal));
        Assert.Contains(log, line => line.EndsWith(" WARN Data folder: --data-dir is empty, trying the next source.", StringComparison.Ordinal));
    }

    private static (int Width, int Height) PngSize(string file)
    {
        // A PNG opens with an 8-byte signature, then the IHDR chunk's 4-byte length and 4-byte
        // type, so width and height are the two big-endian integers at bytes 16 to 23. A width of
        // 1280 is stored as 0, 0, 5, 0, and 5 << 8 = 1280.
        byte[] head = File.ReadAllBytes(file)[16..24];
        return ((head[0] << 24) | (head[1] << 16) | (head[2] << 8) | head[3], (head[4] << 24) | (head[5] << 16) | (head[6] << 8) | head[7]);
    }
}
