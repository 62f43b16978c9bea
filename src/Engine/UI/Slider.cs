/*
 * Turns presses and drags into a number within a range and mirrors that number in the anchors of
 * two optional rectangles. Follow converts a pointer position to a fraction of the width. That
 * fraction, like direct assignments and changes to the range, ends in SetValue, which limits,
 * rounds, stores, redraws and then notifies. The base class decides whether a press is held, and
 * Follow runs only while it is.
 */
using System.Numerics;

namespace Hushfall.Engine.UI;

/// A left-to-right value picked by pressing or dragging across its rectangle. `fillRect` grows
/// from the left edge and `handleRect` rides at the value, when they are set.
public sealed class Slider : Selectable
{
    private float minimum, maximum = 1f, current;
    private bool whole;
    private RectTransform? fill, handle;

    public RectTransform? fillRect { get => fill; set { fill = value; ShowValue(); } }
    public RectTransform? handleRect { get => handle; set { handle = value; ShowValue(); } }
    public UIEvent<float> onValueChanged { get; } = new();

    public float minValue { get => minimum; set { minimum = value; SetValue(current, true); } }
    public float maxValue { get => maximum; set { maximum = value; SetValue(current, true); } }
    public bool wholeNumbers { get => whole; set { whole = value; SetValue(current, true); } }

    public float value { get => current; set => SetValue(value, true); }

    public float normalizedValue
    {
        get => Mathf.InverseLerp(minimum, maximum, current);
        set => SetValue(Mathf.Lerp(minimum, maximum, value), true);
    }

    public void SetValueWithoutNotify(float v) => SetValue(v, false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    protected internal override void PointerDown(Vector2 position)
    {
        base.PointerDown(position);
        if (isHeld) Follow(position);
    }

    protected internal override void PointerDrag(Vector2 position)
    {
        if (isHeld) Follow(position);
    }

    private void Follow(Vector2 position)
    {
        var area = rectTransform.rect;
        if (area.width <= 0f) return;
        // With xMin -100 and width 200, a local X of 50 gives 0.75; on a range of 0 to 10 that is
        // 7.5.
        normalizedValue = (rectTransform.ReferenceToLocal(position).X - area.xMin) / area.width;
    }

    private void SetValue(float v, bool notify)
    {
        // Math.Clamp throws when its bounds are reversed, which can happen while a range is set
        // one end at a time: minValue = 5 with maxValue still 1 clamps to 1..5, so a current of 0
        // becomes 1.
        float lo = MathF.Min(minimum, maximum), hi = MathF.Max(minimum, maximum);
        v = Math.Clamp(v, lo, hi);
        if (whole) v = MathF.Round(v);
        if (v == current) return;
        current = v;
        ShowValue();
        if (notify) onValueChanged.Invoke(v);
    }

    private void ShowValue()
    {
        float t = normalizedValue;
        if (fill != null)
        {
            fill.anchorMin = Vector2.Zero;
            fill.anchorMax = new Vector2(t, 1f);
        }
        if (handle != null)
        {
            handle.anchorMin = new Vector2(t, 0f);
            handle.anchorMax = new Vector2(t, 1f);
        }
    }
}
