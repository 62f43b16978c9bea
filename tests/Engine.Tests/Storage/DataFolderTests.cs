/*
 * Checks how the data folder is chosen, created, refused and claimed for one user at a time.
 * DataFolder.Resolve takes the flag's value and a lookup function for environment variables, so
 * the tests pass in a made-up environment and leave that of the process alone. Table rows are
 * static and cannot know the temporary folder, so they hold {root}, which Rooted fills in when the
 * test runs. DataFolder.Lock is tested apart from Resolve, on a folder that already exists.
 */
using Hushfall.Engine.Storage;

namespace Hushfall.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    // Every path in the table is under {root}, a fresh temp folder, and HOME is always {root}/home.
    private readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    /// <summary>
    /// The flag and HUSHFALL_DATA_DIR name the folder itself, while the XDG base gets "hushfall"
    /// added. A blank value, be it "" or a single space, is skipped with a warning and the next
    /// source is tried; an unset one is skipped silently.
    /// </summary>
    public static TheoryData<string?, string?, string?, string, string?> Sources => new()
    {
        // --data-dir's value, HUSHFALL_DATA_DIR, XDG_DATA_HOME, expected folder, source warned about as empty
        { "{root}/flag", "{root}/env", "{root}/xdg", "{root}/flag", null },
        { "{root}/a/../flag", null, null, "{root}/flag", null },
        { null, "{root}/env", "{root}/xdg", "{root}/env", null },
        { null, null, "{root}/xdg", "{root}/xdg/hushfall", null },
        { null, null, null, "{root}/home/.local/share/hushfall", null },
        { "", "{root}/env", "{root}/xdg", "{root}/env", "--data-dir" },
        { null, "", "{root}/xdg", "{root}/xdg/hushfall", "HUSHFALL_DATA_DIR" },
        { null, null, " ", "{root}/home/.local/share/hushfall", "XDG_DATA_HOME" },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void TheFirstSourceWithAValueWins(string? flag, string? hushfallDataDir, string? xdgDataHome, string expected, string? warnedAbout)
    {
        var environment = new Dictionary<string, string?>
        {
            ["HUSHFALL_DATA_DIR"] = Rooted(hushfallDataDir),
            ["XDG_DATA_HOME"] = Rooted(xdgDataHome),
            ["HOME"] = Rooted("{root}/home"),
        };
        // An unset variable is stored as null and an unknown name also gives null, so the lookup
        // reports both in the same way.
        var (folder, warnings) = DataFolder.Resolve(Rooted(flag), name => environment.GetValueOrDefault(name));

        Assert.Equal(Rooted(expected), folder);
        Assert.True(Directory.Exists(folder));
        if (warnedAbout is null)
            Assert.Empty(warnings);
        else
            Assert.Single(warnings, line => line.Contains(warnedAbout, StringComparison.Ordinal));
    }

    [Fact]
    public void ARelativeDataDirIsMadeAbsolute()
    {
        string target = Path.Combine(root.Path, "relative");
        // Climbs from the current directory to the temp folder, so it normally starts with ".."
        // parts; the resolved path must have none left to equal target.
        string relative = Path.GetRelativePath(Environment.CurrentDirectory, target);

        string folder = DataFolder.Resolve(relative, _ => null).Path;

        Assert.True(Path.IsPathFullyQualified(folder));
        Assert.Equal(target, folder);
        Assert.True(Directory.Exists(target));
    }

    /// <summary>
    /// The 300-character name is over the 255 that common file systems allow for one part of a
    /// path, and a NUL character cannot occur in a path at all. The other rows meet something that
    /// exists but is not a folder, either as the path itself or as its parent.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "{root}/a-file", "is a file" },
        { "/dev/null", "is a file" },
        { "{root}/a-file/under", "cannot be made" },
        { "{root}/" + new string('n', 300), "cannot be made" },
        { "bad\0name", "not a usable path" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AnUnusableDataFolderIsRefusedWithOneLineSayingWhy(string path, string why)
    {
        // Two rows need a real file at this path; for the rest it makes no difference.
        File.WriteAllText(Path.Combine(root.Path, "a-file"), "");

        var e = Assert.Throws<DataFolder.UnusableException>(() => DataFolder.Resolve(Rooted(path), _ => null));

        Assert.Contains(why, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void ASecondClaimOnAFolderIsRefusedUntilTheFirstIsReleased()
    {
        var warnings = new List<string>();
        var first = DataFolder.Lock(root.Path, warnings.Add);

        // The refusal comes as an exception even within one process, and the warnings callback
        // stays unused.
        var e = Assert.Throws<DataFolder.UnusableException>(() => DataFolder.Lock(root.Path, warnings.Add));
        Assert.Contains("another Hushfall is using the data folder", e.Message);

        first!.Dispose();
        // Released at the end of the method, before Dispose removes the folder that it claims.
        using var again = DataFolder.Lock(root.Path, warnings.Add);
        Assert.NotNull(again);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Null stays null, so an unset source remains unset; "" and " " hold no {root} and pass
    /// through unchanged.
    /// </summary>
    private string? Rooted(string? path) => path?.Replace("{root}", root.Path, StringComparison.Ordinal);
}
