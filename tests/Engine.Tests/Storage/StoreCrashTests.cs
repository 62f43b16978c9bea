using System.Diagnostics;
using Hushfall.Engine.Storage;
using Hushfall.Engine.Tests.Diagnostics;

namespace Hushfall.Engine.Tests.Storage;

public sealed class StoreCrashTests : IDisposable
{
    // About half a minute on a busy machine; HUSHFALL_LONG_TESTS=1 kills it 500 times.
    private static readonly int Kills = LongRuns.Size(quick: 25, full: 500);
    private const int MaxDelayMilliseconds = 50;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task KillingTheGameMidSaveLeavesTheLastOrNextValue()
    {
        string child = BuildChild();
        string prefs = folder.File(KeyValueStore.FileName);
        int seed = Random.Shared.Next();
        var random = new Random(seed);

        for (int kill = 1; kill <= Kills; kill++)
        {
            int confirmed = await RunAndKill(child, prefs, TimeSpan.FromMilliseconds(random.Next(MaxDelayMilliseconds + 1)));

            using var capture = new LogCapture();
            int onDisk = new KeyValueStore(prefs).GetInt("counter", -1);
            string context = $"kill {kill} (seed {seed})";
            var complaints = capture.Mentioning(folder.Path);
            Assert.True(complaints.Count == 0, $"{context}: {string.Join("; ", complaints)}");
            // The child logs nowhere we can hear, but a file it set aside would still be here.
            Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
            Assert.True(onDisk == confirmed || onDisk == confirmed + 1, $"{context}: confirmed {confirmed}, file has {onDisk}");
        }
    }

    /// <summary>
    /// Starts the child on the file, waits until it has confirmed one save so the kill lands
    /// inside its save loop, then kills it after the delay. Returns the last value it confirmed.
    /// </summary>
    private static async Task<int> RunAndKill(string childDll, string prefs, TimeSpan delay)
    {
        using var process = StartDotnet(childDll, prefs);
        var errors = process.StandardError.ReadToEndAsync();
        string? first;
        try
        {
            first = await process.StandardOutput.ReadLineAsync().WaitAsync(StartTimeout);
            if (first is null)
                Assert.Fail($"the child stopped before saving: {await errors}");
            await Task.Delay(delay);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }

        // Only lines that end in a newline were printed whole before the kill.
        string rest = await process.StandardOutput.ReadToEndAsync();
        string[] complete = rest.Split('\n')[..^1];
        return int.Parse(complete.Length > 0 ? complete[^1] : first);
    }

    /// <summary>
    /// Builds tests/StoreCrashChild against the engine assembly these tests have loaded, into its
    /// own folder beside this test assembly, so it shares no files with any other build.
    /// </summary>
    private static string BuildChild()
    {
        string project = Path.Combine(RepositoryRoot(), "tests", "StoreCrashChild", "StoreCrashChild.csproj");
        using var process = StartDotnet(
            "build", project, "-nologo", "-v:q", "--disable-build-servers", "-t:Build", "-getProperty:TargetPath",
            "--artifacts-path", Path.Combine(AppContext.BaseDirectory, "store-crash-child"),
            $"-p:EngineAssembly={typeof(KeyValueStore).Assembly.Location}");
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"building the crash child failed:\n{output}\n{errors.Result}");
        // The path is the last thing printed, after any build warnings.
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[^1];
    }

    private static Process StartDotnet(params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hushfall.sln")))
                return folder.FullName;
        }
        throw new InvalidOperationException($"No Hushfall.sln above {AppContext.BaseDirectory}");
    }
}
