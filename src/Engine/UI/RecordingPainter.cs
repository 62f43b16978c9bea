using System.Numerics;

namespace Hushfall.Engine.UI;

/// A painter that only remembers what it was asked to draw, for tests. Every character is half
/// the font size wide, so wrapping is easy to predict.
public sealed class RecordingPainter : IUIPainter
{
    public readonly record struct RectCall(UIBox Box, Sprite? Sprite, Color Tint, ImageFill Fill);
    public readonly record struct TextCall(UIBox Box, Vector2 FromTopLeft, string Text, float FontSize, Color Color);

    public const float CharacterWidthFactor = 0.5f;

    public List<RectCall> Rects { get; } = new();
    public List<TextCall> Texts { get; } = new();
    public Letterbox Letterbox { get; private set; }

    public void Begin(Letterbox letterbox)
    {
        Letterbox = letterbox;
        Rects.Clear();
        Texts.Clear();
    }

    public void End() { }

    public void DrawRect(in UIBox box, Sprite? sprite, Color tint, in ImageFill fill) => Rects.Add(new RectCall(box, sprite, tint, fill));

    public void DrawText(in UIBox box, Vector2 fromTopLeft, string text, int start, int length, float fontSize, Color color) =>
        Texts.Add(new TextCall(box, fromTopLeft, text.Substring(start, length), fontSize, color));

    public float MeasureText(string text, int start, int length, float fontSize) => length * fontSize * CharacterWidthFactor;
}
