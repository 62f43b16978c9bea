using System.Numerics;

namespace Hushfall.Engine.UI;

/// How the 1920 × 1080 reference area sits in a window: uniformly scaled to fit and centred, with
/// bars on the long side. Reference coordinates have their origin at the top left, y down.
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
    public static readonly Vector2 ReferenceSize = new(ReferenceWidth, ReferenceHeight);

    public static Letterbox For(int screenWidth, int screenHeight)
    {
        float scale = MathF.Max(MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight), 1e-6f);
        var offset = new Vector2((screenWidth - ReferenceWidth * scale) * 0.5f, (screenHeight - ReferenceHeight * scale) * 0.5f);
        return new Letterbox(scale, offset);
    }

    public Vector2 ScreenToReference(Vector2 screen) => (screen - Offset) / Scale;
    public Vector2 ReferenceToScreen(Vector2 reference) => reference * Scale + Offset;
}
