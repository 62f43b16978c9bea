/*
 * Starts the built program as a child process through WindowSmokeTests.Run and judges it by its
 * exit code and its captured output. The constructor puts an empty file, a-file, into a fresh
 * temporary folder, and paths written with {dir} are turned into real ones by Rooted when a test
 * runs. Run takes both display variables out of the child's environment and sets or removes the
 * data folder variable, so the settings of the machine do not leak into a case.
 */
using Hushfall.Engine.Storage;

namespace Hushfall.Desktop.Tests;

/// The real program given paths it cannot use, or a data folder another game holds: one line that
/// says why and status 2, before any window opens. They run with no display at all, so a run that
/// got as far as opening a window would fail some other way.
public sealed class LaunchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hushfall-launch-").FullName;

    /// <summary>
    /// The file is an obstacle: its own path is no folder, and nothing can be made beneath it.
    /// xUnit builds a new instance for each row, so each row finds it in place.
    /// </summary>
    public LaunchTests() => File.WriteAllText(Path.Combine(folder, "a-file"), "");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The rows are static and exist before an instance has its folder, hence the {dir} mark. The
    /// row with two --data-dir flags expects the complaint about the second, so the last one wins.
    /// The screenshot rows pass a usable data folder, so that the refusal can come from the picture
    /// path alone.
    /// </summary>
    public static TheoryData<string[], string?, string> BadPaths => new()
    {
        // flags ({dir} is a fresh folder holding a-file), HUSHFALL_DATA_DIR, what the line says
        { ["--data-dir", "{dir}/a-file"], null, "is a file, not a folder" },
        { ["--data-dir", "/dev/null"], null, "/dev/null is a file, not a folder" },
        { ["--data-dir", "{dir}/a-file/under"], null, "cannot be made" },
        { ["--data-dir", "{dir}/" + new string('n', 300)], null, "cannot be made" },
        { [], "{dir}/a-file", "is a file, not a folder" },
        { ["--data-dir", "{dir}/a-file", "--data-dir", "/dev/null"], null, "/dev/null is a file" },
        { ["--data-dir", "{dir}/data", "--screenshot", "{dir}/a-file/shot.png"], null, "--screenshot: {dir}/a-file is a file" },
        { ["--data-dir", "{dir}/data", "--screenshot", "{dir}"], null, "--screenshot {dir} is a folder" },
        { ["--data-dir", "{dir}/data", "--screenshot-every", "10", "{dir}/a-file"], null, "--screenshot-every: {dir}/a-file is a file" },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void AnUnusablePathIsRefusedInOneLineBeforeAnyWindowOpens(string[] flags, string? environment, string says)
    {
        var (exit, output) = Run([.. flags.Select(Rooted)], environment == null ? null : Rooted(environment));

        Assert.True(exit == 2, $"exit {exit}:\n{output}");
        // The text is stdout followed by stderr, so a second line on either stream fails here.
        // Dropping empty entries removes the piece after the final newline.
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Hushfall: ", line);
        Assert.Contains(Rooted(says), line);
    }

    [Fact]
    public void ASecondGameOnTheSameDataFolderSaysSoAndLeavesTheFirstOnesLogAlone()
    {
        string data = Path.Combine(folder, "data");
        string logs = Path.Combine(data, "logs");
        Directory.CreateDirectory(logs);
        File.WriteAllText(Path.Combine(logs, "hushfall.log"), "the first game's live log\n");
        // Held by the test process itself until the method ends, so the child finds the folder
        // taken for its whole run.
        using var first = DataFolder.Lock(data, _ => { });

        var (exit, output) = Run(["--data-dir", data], null);

        Assert.True(exit == 2, $"exit {exit}:\n{output}");
        Assert.Contains("another Hushfall is using the data folder", output);
        // The exact list shows that the refused run neither rotated the live log nor started one
        // beside it.
        Assert.Equal(["hushfall.log"], Directory.GetFiles(logs).Select(Path.GetFileName));
        Assert.Equal("the first game's live log\n", File.ReadAllText(Path.Combine(logs, "hushfall.log")));
    }

    private string Rooted(string text) => text.Replace("{dir}", folder, StringComparison.Ordinal);

    private static (int exit, string output) Run(string[] flags, string? dataDirVariable) =>
        WindowSmokeTests.Run("dotnet", [WindowSmokeTests.Program, .. flags], new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
            [DataFolder.EnvironmentVariable] = dataDirVariable,
        });
}
