namespace Hushfall.Engine.Storage;

/// <summary>Replaces a file so that a crash at any moment leaves either the old or the new one, whole.</summary>
internal static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Same folder as the target, so the rename below never crosses file systems.
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(contents);
            // On the disk before the rename, or a power cut could leave the new name on empty blocks.
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
