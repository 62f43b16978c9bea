using System.Numerics;
using Hushfall.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hushfall.Desktop.Raylib;

/// 3D text: glyphs from a system font laid out in the label's plane (its right and up, or the
/// camera's for billboards), one line per '\n', each line aligned on its own.
public sealed class WorldText(UIFont uiFont)
{
    private Font font;

    /// Labels drawn in the last frame.
    public int Drawn { get; private set; }

    /// The labels `visible` sees: one in a room out of sight was drawn for the depth test to hide.
    public void Draw(IReadOnlyList<TextLabel3D> labels, in CameraView view, VisibleSet visible)
    {
        Drawn = 0;
        // The same font as the UI's, whose owner frees it.
        font = uiFont.Font;
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (string.IsNullOrEmpty(label.text) || !visible.Sees(Reach(label))) continue;
            Drawn++;
            var t = label.transform;
            var right = label.billboard ? view.right : t.right;
            var up = label.billboard ? view.up : t.up;
            DrawLabel(label, t.position, right, up);
        }
    }

    // A box the label cannot leave however it turns: no glyph is wider than the label's size.
    private static Bounds Reach(TextLabel3D label)
    {
        ReadOnlySpan<char> text = label.text;
        int longest = 0;
        foreach (var range in text.Split('\n')) longest = Math.Max(longest, range.End.Value - range.Start.Value);
        float half = label.size * Math.Max(longest, text.Count('\n') + 1);
        return new Bounds(label.transform.position, new Vector3(2f * half));
    }

    private void DrawLabel(TextLabel3D label, Vector3 origin, Vector3 right, Vector3 up)
    {
        float fontSize = font.BaseSize;
        float scale = label.size / fontSize;
        // Text space is raylib's 2D: x right, y down, in font pixels; z is dropped.
        var textToWorld = new Matrix4x4(
            right.X * scale, right.Y * scale, right.Z * scale, 0,
            -up.X * scale, -up.Y * scale, -up.Z * scale, 0,
            0, 0, 0, 0,
            origin.X, origin.Y, origin.Z, 1);
        var colour = LitShader.ToBytes(label.color);
        ReadOnlySpan<char> text = label.text;
        int lines = text.Count('\n') + 1;
        float y = -lines * fontSize * 0.5f;

        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(textToWorld));
        foreach (var range in text.Split('\n'))
        {
            var line = text[range];
            float width = Measure(line);
            float x = label.alignment switch
            {
                LabelAlignment.Left => 0f,
                LabelAlignment.Right => -width,
                _ => -width * 0.5f,
            };
            for (int c = 0; c < line.Length; c++)
            {
                int cp = line[c];
                DrawTextCodepoint(font, cp, new Vector2(x, y), fontSize, colour);
                x += Advance(cp);
            }
            y += fontSize;
        }
        Rlgl.PopMatrix();
    }

    private float Measure(ReadOnlySpan<char> line)
    {
        float w = 0f;
        foreach (char c in line) w += Advance(c);
        return w;
    }

    private unsafe float Advance(int codepoint)
    {
        int g = GetGlyphIndex(font, codepoint);
        float advance = font.Glyphs[g].AdvanceX;
        return advance > 0 ? advance : font.Recs[g].Width;
    }
}
