namespace Hushfall.Engine.Diagnostics;

/// <summary>Keeps the logs of the last few sessions: name.log → name.1.log → … → name.{kept}.log.</summary>
internal static class LogRotation
{
    /// <summary>The log <paramref name="age"/> sessions back; 0 is the current one.</summary>
    public static string FileFor(string folder, string stem, int age) =>
        Path.Combine(folder, age == 0 ? $"{stem}.log" : $"{stem}.{age}.log");

    public static void Shift(string folder, string stem, int kept)
    {
        File.Delete(FileFor(folder, stem, kept));
        for (int age = kept - 1; age >= 0; age--)
        {
            string file = FileFor(folder, stem, age);
            if (File.Exists(file))
                File.Move(file, FileFor(folder, stem, age + 1), overwrite: true);
        }
    }
}
