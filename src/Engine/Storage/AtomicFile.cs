using System.Runtime.InteropServices;

namespace Hushfall.Engine.Storage;

/// <summary>Replaces a file so that a crash or a power cut at any moment leaves either the old or the new one, whole.</summary>
internal static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="contents"/> beside the file, then renames it over the file. A
    /// symbolic link is written through: its target is replaced and the link stays a link.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        string target = Target(path);
        string folder = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        // Same folder as the target, so the rename below never crosses file systems.
        string temporary = target + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                // On the disk before the rename, or a power cut could leave the new name on empty blocks.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        // The rename lives in the folder: until the folder is on the disk, a power cut can bring back the old file.
        SyncFolder(folder);
    }

    /// <summary>Removes the temporary file of a write that never reached its rename.</summary>
    public static void RemoveLeftover(string path) => TryDelete(Target(path) + TemporarySuffix);

    private static string Target(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            // A loop of links: write over the name itself rather than not at all.
            return path;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start to remove; the save itself reports what went wrong.
        }
    }

    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        int fd = Native.Open(folder, Native.ReadOnly);
        if (fd < 0)
            return;
        Native.Fsync(fd);
        Native.Close(fd);
    }

    private static class Native
    {
        public const int ReadOnly = 0;

        [DllImport("libc", EntryPoint = "open")]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fsync")]
        public static extern int Fsync(int fd);

        [DllImport("libc", EntryPoint = "close")]
        public static extern int Close(int fd);
    }
}
