namespace Hushfall.Engine.UI;

public enum ImageType { Simple, Filled }

/// A sprite, or a plain rectangle when it has none, in its object's rectangle.
public sealed class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;

    /// How much shows when the type is Filled, 0..1.
    public float fillAmount { get => fill; set => fill = Mathf.Clamp01(value); }

    /// Sizes the rectangle to the sprite's pixels.
    public void SetNativeSize()
    {
        if (sprite != null) rectTransform.sizeDelta = new System.Numerics.Vector2(sprite.width, sprite.height);
    }

    internal override void Paint(IUIPainter painter, in UIBox box)
    {
        var tint = DrawColor;
        if (tint.a <= 0f) return;
        var shown = type == ImageType.Filled ? new ImageFill(fillMethod, fill, fillOrigin, fillClockwise) : ImageFill.Whole;
        painter.DrawRect(box, sprite, tint, shown);
    }
}
