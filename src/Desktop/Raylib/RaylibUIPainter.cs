using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Hushfall.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Hushfall.Desktop.Raylib;

/// Draws the UI with raylib inside a 2D camera that letterboxes the reference area into the window.
public sealed unsafe class RaylibUIPainter : IUIPainter
{
    // Glyph lookup covers every codepoint the UI font loads (the highest is an arrow, U+2193).
    private const int LookupSize = 0x2200;

    private readonly TextureCache textures;
    private readonly UIFont uiFont;
    private Font font;
    private bool fontLoaded;
    private float spacingFactor;
    private int[] glyphOf = Array.Empty<int>();
    private float[] advanceOf = Array.Empty<float>();

    public RaylibUIPainter(TextureCache textures, UIFont uiFont)
    {
        this.textures = textures;
        this.uiFont = uiFont;
    }

    public void Begin(Letterbox letterbox)
    {
        EnsureFont();
        BeginMode2D(new Camera2D(letterbox.Offset, Vector2.Zero, 0f, letterbox.Scale));
        Rlgl.DisableBackfaceCulling(); // fans and mirrored images wind the other way
    }

    /// Draws, where nothing shows, with the font's atlas and raylib's white texture: software GL
    /// builds the UI shader's code for each texture's sampling at its first draw, which fell in
    /// the first frame (15-60 ms) with the font's upload.
    public void WarmUp()
    {
        EnsureFont();
        BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, 1f));
        var nowhere = new Rectangle(-8f, -8f, 4f, 4f);
        DrawRectangleRec(nowhere, RlColor.White);
        DrawTexturePro(font.Texture, new Rectangle(0f, 0f, 4f, 4f), nowhere, Vector2.Zero, 0f, RlColor.White);
        EndMode2D();
    }

    public void End()
    {
        EndMode2D(); // draws the batch, which must still see culling off
        Rlgl.EnableBackfaceCulling();
    }

    public void DrawRect(in UIBox box, Sprite? sprite, Color tint, in ImageFill fill)
    {
        Rectangle uv = new(0f, 0f, 1f, 1f);
        uint textureId = Rlgl.GetTextureIdDefault();
        if (sprite != null)
        {
            var gpu = textures.Get(sprite.texture);
            textureId = gpu.Id;
            uv = new Rectangle((float)sprite.X / gpu.Width, (float)sprite.Y / gpu.Height, (float)sprite.width / gpu.Width, (float)sprite.height / gpu.Height);
        }

        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(ToByte(tint.r), ToByte(tint.g), ToByte(tint.b), ToByte(tint.a));
        if (fill.Method == FillMethod.Radial360)
        {
            // A fan of triangles, each sent as a quad with its last corner doubled: raylib keeps
            // textured batches in quad mode, and switching modes would drop the texture.
            Span<Vector2> fan = stackalloc Vector2[ImageFill.MaxRadialPoints];
            int count = fill.RadialPolygon(fan);
            for (int i = 1; i + 1 < count; i++)
            {
                Vertex(box, uv, fan[0]);
                Vertex(box, uv, fan[i]);
                Vertex(box, uv, fan[i + 1]);
                Vertex(box, uv, fan[i + 1]);
            }
        }
        else
        {
            var area = fill.VisibleArea();
            Vertex(box, uv, area.min);
            Vertex(box, uv, new Vector2(area.xMin, area.yMax));
            Vertex(box, uv, area.max);
            Vertex(box, uv, new Vector2(area.xMax, area.yMin));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawText(in UIBox box, Vector2 fromTopLeft, string text, int start, int length, float fontSize, Color color)
    {
        var tint = ToRaylib(color);
        float scale = fontSize / font.BaseSize;
        float spacing = fontSize * spacingFactor;
        var pen = fromTopLeft - box.Pivot * box.Size;

        Rlgl.PushMatrix();
        Rlgl.Translatef(box.Origin.X, box.Origin.Y, 0f);
        Rlgl.Rotatef(box.Rotation, 0f, 0f, 1f);
        Rlgl.Scalef(box.Scale.X, box.Scale.Y, 1f);
        for (int i = start; i < start + length; i++)
        {
            char c = text[i];
            if (c != ' ' && c != '\t') DrawTextCodepoint(font, font.Glyphs[Glyph(c)].Value, pen, fontSize, tint);
            pen.X += advanceOf[Glyph(c)] * scale + spacing;
        }
        Rlgl.PopMatrix();
    }

    public float MeasureText(string text, int start, int length, float fontSize)
    {
        EnsureFont();
        float scale = fontSize / font.BaseSize;
        float spacing = fontSize * spacingFactor;
        float width = 0f;
        for (int i = start; i < start + length; i++) width += advanceOf[Glyph(text[i])] * scale + spacing;
        return width;
    }

    private static void Vertex(in UIBox box, Rectangle uv, Vector2 unit)
    {
        Rlgl.TexCoord2f(uv.X + unit.X * uv.Width, uv.Y + unit.Y * uv.Height);
        var p = box.ToReference(unit * box.Size);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private int Glyph(char c) => c < LookupSize ? glyphOf[c] : glyphOf['?'];

    // Loaded on first use: the window (and its GL context) must exist by then.
    private void EnsureFont()
    {
        if (fontLoaded) return;
        font = uiFont.Font;
        fontLoaded = true;
        spacingFactor = uiFont.Owned ? 0f : 0.1f; // the built-in font is drawn with raylib's own letter gap

        advanceOf = new float[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
            advanceOf[i] = font.Glyphs[i].AdvanceX != 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;
        int fallback = GetGlyphIndex(font, '?');
        glyphOf = new int[LookupSize];
        Array.Fill(glyphOf, fallback);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if (cp >= 0 && cp < LookupSize) glyphOf[cp] = i;
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
    private static RlColor ToRaylib(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
}
