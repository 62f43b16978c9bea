namespace Hushfall.Engine;

/// An RGBA8 image in memory, made by content code (procedural textures, icons, glyph sheets).
/// Back ends upload it on first use and again whenever `version` changes.
public sealed class Texture2D
{
    public Texture2D(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a size");
        if (rgba != null && rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        this.name = name;
        this.width = width;
        this.height = height;
        Pixels = rgba ?? new byte[width * height * 4];
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public byte[] Pixels { get; }
    public bool Repeat { get; set; } = true;
    public bool Smooth { get; set; } = true;
    public int version { get; private set; }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * width + x) * 4;
        Pixels[i] = ToByte(c.r);
        Pixels[i + 1] = ToByte(c.g);
        Pixels[i + 2] = ToByte(c.b);
        Pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// Call after changing Pixels so back ends upload again.
    public void Apply() => version++;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/// A rectangle of a texture, in pixels, for UI images and billboards.
public sealed class Sprite
{
    public Sprite(Texture2D texture, string? name = null) : this(texture, 0, 0, texture.width, texture.height, name) { }

    public Sprite(Texture2D texture, int x, int y, int width, int height, string? name = null)
    {
        this.texture = texture;
        X = x; Y = y; this.width = width; this.height = height;
        this.name = name ?? texture.name;
    }

    public string name { get; }
    public Texture2D texture { get; }
    public int X { get; }
    public int Y { get; }
    public int width { get; }
    public int height { get; }
}
