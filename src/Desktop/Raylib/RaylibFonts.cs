using System.Diagnostics;
using Hushfall.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hushfall.Desktop.Raylib;

/// The UI font: the system's sans-serif TTF rendered large and filtered, so it stays crisp when
/// drawn at any UI size; raylib's built-in font when there is none.
public static class RaylibFonts
{
    private const int AtlasSize = 72;

    /// Printable ASCII and Latin-1, plus the typographic punctuation that game text uses.
    private static readonly int[] Codepoints = BuildCodepoints();

    /// Loads the UI font; `owned` is false for raylib's default font, which must never be unloaded.
    public static Font LoadUIFont(out bool owned)
    {
        string? path = FindSystemSans();
        if (path != null)
        {
            var font = LoadFontEx(path, AtlasSize, Codepoints, Codepoints.Length);
            if (IsFontValid(font))
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                owned = true;
                return font;
            }
            Log.Warn($"could not load the UI font {path}; using the built-in one");
        }
        owned = false;
        return GetFontDefault();
    }

    private static string? FindSystemSans()
    {
        try
        {
            using var fc = Process.Start(new ProcessStartInfo("fc-match", "-f %{file} sans")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (fc == null) return null;
            string path = fc.StandardOutput.ReadToEnd().Trim();
            fc.WaitForExit();
            return path.Length > 0 && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig on this machine
        }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193 });
        return list.ToArray();
    }
}
