namespace Hushfall.Desktop;

/// The folders the screenshot flags write into, made before the window opens, so that a path
/// that can never be written is refused at once rather than after a run.
public static class ScreenshotFolders
{
    /// <exception cref="LaunchRefused">A screenshot path is a folder, or its folder is a file or cannot be made.</exception>
    public static void Prepare(DesktopOptions options)
    {
        if (options.Screenshot is { } file)
        {
            string full = FullPath("--screenshot", file);
            if (Directory.Exists(full)) throw new LaunchRefused($"--screenshot {full} is a folder; give a file name such as shot.png");
            Make("--screenshot", Path.GetDirectoryName(full)!);
        }
        if (options.ScreenshotEvery is { } every) Make("--screenshot-every", FullPath("--screenshot-every", every.Folder));
    }

    private static string FullPath(string flag, string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new LaunchRefused($"{flag} '{path}' is not a usable path ({e.Message})");
        }
    }

    private static void Make(string flag, string folder)
    {
        if (File.Exists(folder)) throw new LaunchRefused($"{flag}: {folder} is a file, not a folder");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchRefused($"{flag}: the folder {folder} cannot be made ({e.Message})");
        }
    }
}
