using System.Numerics;

namespace Hushfall.Engine.UI;

/// Draws the UI. Everything is in reference-area coordinates; the painter maps them into the
/// window with the letterbox given to Begin.
public interface IUIPainter
{
    void Begin(Letterbox letterbox);
    void End();

    /// A rectangle, plain (sprite null) or textured, tinted, with only `fill` of it shown.
    void DrawRect(in UIBox box, Sprite? sprite, Color tint, in ImageFill fill);

    /// One line's run of `text[start..start+length]`, its top left at `fromTopLeft` inside the box
    /// (unscaled units, as UIBox.ToReference takes them).
    void DrawText(in UIBox box, Vector2 fromTopLeft, string text, int start, int length, float fontSize, Color color);

    /// The advance width of `text[start..start+length]` at `fontSize`; layout wraps with it.
    float MeasureText(string text, int start, int length, float fontSize);
}
