/*
 * Maps each engine texture to its GPU copy and keeps the two in step by version number. Get
 * uploads a texture it has not met, refreshes one whose version differs from the stored one, and
 * otherwise returns the copy it has. The cache owns these copies and frees them in Dispose, so
 * callers must not unload them.
 */
using Raylib_cs;
using EngineTexture = Hushfall.Engine.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Hushfall.Desktop.Raylib;

/// GPU copies of engine textures: uploaded on first use and again when the engine texture's version moves on.
public sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public RlTexture gpu;
        public int version;
    }

    /// <summary>
    /// Keyed by object identity, so two textures with equal contents still get a copy each.
    /// </summary>
    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public RlTexture Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { gpu = Upload(texture), version = texture.version };
            entries.Add(texture, entry);
            return entry.gpu;
        }
        if (entry.version != texture.version)
        {
            Refresh(texture, entry);
        }
        return entry.gpu;
    }

    private static unsafe RlTexture Upload(EngineTexture texture)
    {
        RlTexture gpu;
        // Pinned because raylib reads the managed array through a raw pointer; that array is not
        // raylib's to free, so the image is never unloaded.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        ApplySampling(texture, gpu);
        return gpu;
    }

    /// <summary>
    /// Same size overwrites the pixels in place and keeps the GPU id; a new size replaces the
    /// texture, so an id held from an earlier Get is then dead.
    /// </summary>
    private static unsafe void Refresh(EngineTexture texture, Entry entry)
    {
        if (entry.gpu.Width == texture.width && entry.gpu.Height == texture.height)
        {
            fixed (byte* pixels = texture.Pixels) Raylib_cs.Raylib.UpdateTexture(entry.gpu, pixels);
            ApplySampling(texture, entry.gpu);
        }
        else
        {
            Raylib_cs.Raylib.UnloadTexture(entry.gpu);
            entry.gpu = Upload(texture);
        }
        entry.version = texture.version;
    }

    private static void ApplySampling(EngineTexture texture, RlTexture gpu)
    {
        Raylib_cs.Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib_cs.Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib_cs.Raylib.UnloadTexture(entry.gpu);
        entries.Clear();
    }
}
