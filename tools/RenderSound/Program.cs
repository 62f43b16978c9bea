/*
 * Writes sound effects from the library to WAV files and prints one row of measurements for each.
 * Every name goes through the same path: fetch the clip, measure its samples with `Levels.Of`,
 * print, then save with `Wav.Write`. The exit code is 2 without arguments, 1 at the first unknown
 * name and 0 otherwise; files written before an unknown name stay on disk.
 */
using System.Diagnostics;
using Hushfall.Content.Audio;
using Hushfall.Engine;

// Renders named sound effects to 16-bit WAV files and prints what they measure, for listening on a
// machine with speakers and for checking levels on one without:
//     dotnet run --project tools/RenderSound -- OUT_DIR [NAME ...]    (no names: every effect)
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: render-sound OUT_DIR [NAME ...]");
    return 2;
}
var library = new SoundLibrary();
var names = args.Length > 1 ? args[1..] : [.. library.Names];
Directory.CreateDirectory(args[0]);
Console.WriteLine($"{"name",-22} {"seconds",8} {"made ms",8} {"peak",6} {"rms dB",7} {"dc",8} {"clipped",7}");
foreach (var name in names)
{
    if (!library.Contains(name))
    {
        Console.Error.WriteLine($"no sound effect named '{name}'");
        return 1;
    }
    var clock = Stopwatch.StartNew();
    var clip = library.Get(name);
    var data = clip.Data;
    var made = clock.Elapsed.TotalMilliseconds;
    var m = Levels.Of(data);
    Console.WriteLine($"{name,-22} {clip.length,8:0.00} {made,8:0} {m.Peak,6:0.000} {m.RmsDb,7:0.0} {m.Dc,8:0.00000} {m.Clipped,7}");
    Wav.Write(Path.Combine(args[0], name + ".wav"), clip);
}
return 0;

internal readonly record struct Levels(float Peak, float RmsDb, float Dc, int Clipped)
{
    public static Levels Of(ReadOnlySpan<float> data)
    {
        double sum = 0, squares = 0;
        float peak = 0f;
        int clipped = 0;
        foreach (var s in data)
        {
            sum += s;
            squares += s * s;
            peak = MathF.Max(peak, MathF.Abs(s));
            if (MathF.Abs(s) >= 0.999f) clipped++;
        }
        // Empty data divides by 1 instead of 0, and the 1e-12 floor keeps the logarithm finite, so
        // silence reads as -120 dB.
        var n = Math.Max(1, data.Length);
        return new((float)peak, (float)(10 * Math.Log10(Math.Max(squares / n, 1e-12))), (float)(sum / n), clipped);
    }
}

internal static class Wav
{
    public static void Write(string path, AudioClip clip)
    {
        using var w = new BinaryWriter(File.Create(path));
        var data = clip.Data;
        int bytes = data.Length * 2;
        // The RIFF size leaves out its own eight leading bytes: 4 for WAVE, 24 for the format
        // chunk and 8 for the data header make 36.
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)clip.channels);
        w.Write(clip.frequency); w.Write(clip.frequency * clip.channels * 2); w.Write((short)(clip.channels * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        // Samples beyond full scale are held at the limit instead of wrapping round: 1.2 would
        // give 39320 and is stored as 32767.
        foreach (var s in data) w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768f, 32767f));
    }
}
