using System.Diagnostics;
using Hushfall.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hushfall.Desktop.Raylib;

/// The one font of the UI and the 3D text: the system's sans-serif TTF rendered large and
/// filtered, so it stays crisp at any size; raylib's built-in font when there is none. Its glyphs
/// are rasterised on a worker from the moment it is made (that took the first frame ~70 ms, and
/// was done twice); the main thread's first use only uploads the atlas.
public sealed unsafe class UIFont : IDisposable
{
    private const int AtlasSize = 72;
    // raylib's own padding round a TTF atlas's glyphs, as its one-call loader uses.
    private const int GlyphPadding = 4;

    /// Printable ASCII and Latin-1, plus the typographic punctuation that game text uses.
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Task<Rasterised?> rasterising = Task.Run(Rasterise);
    private Font font;
    private bool loaded;

    /// Ready to draw with; the first call, on the main thread with the window open, uploads it.
    public Font Font
    {
        get
        {
            if (!loaded) Load();
            return font;
        }
    }

    /// False for raylib's built-in font, which is drawn with a letter gap of its own.
    public bool Owned { get; private set; }

    private sealed record Rasterised(string Path, nint Glyphs, nint Recs, Image Atlas);

    private static Rasterised? Rasterise()
    {
        string? path = FindSystemSans();
        if (path == null) return null;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not read the UI font {path} ({e.Message}); using the built-in one");
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* codepoints = Codepoints)
            glyphs = LoadFontData(bytes, data.Length, AtlasSize, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs == null)
        {
            Log.Warn($"could not load the UI font {path}; using the built-in one");
            return null;
        }
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, Codepoints.Length, AtlasSize, GlyphPadding, 0);
        return new Rasterised(path, (nint)glyphs, (nint)recs, atlas);
    }

    private void Load()
    {
        loaded = true;
        if (rasterising.Result is { } ready)
        {
            font = new Font
            {
                BaseSize = AtlasSize,
                GlyphCount = Codepoints.Length,
                GlyphPadding = GlyphPadding,
                Glyphs = (GlyphInfo*)ready.Glyphs,
                Recs = (Rectangle*)ready.Recs,
                Texture = LoadTextureFromImage(ready.Atlas),
            };
            UnloadImage(ready.Atlas);
            if (IsFontValid(font))
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                Owned = true;
                return;
            }
            UnloadFont(font);
            Log.Warn($"could not load the UI font {ready.Path}; using the built-in one");
        }
        font = GetFontDefault();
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

    /// Frees the font; a rasterisation never uploaded is freed too.
    public void Dispose()
    {
        if (!loaded)
        {
            if (rasterising.Result is { } unused)
            {
                UnloadImage(unused.Atlas);
                UnloadFontData((GlyphInfo*)unused.Glyphs, Codepoints.Length);
                MemFree((void*)unused.Recs);
            }
            loaded = true;
        }
        else if (Owned) UnloadFont(font);
        Owned = false;
    }
}
