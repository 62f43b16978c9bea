using System.Numerics;

namespace Hushfall.Engine.UI;

/// A stick that appears where a press lands in its area. `background` (hidden while idle) is
/// moved under the press; dragging away from its centre sets the axes, one background radius
/// being full deflection, and the knob follows.
public sealed class FloatingJoystick : PointerHandler
{
    private Vector2 axes;
    private bool held;

    public RectTransform? background { get; set; }

    /// The knob; the background's first child when not set.
    public RectTransform? knob { get; set; }

    /// How far the knob travels, in background radii.
    public float handleRange { get; set; } = 1f;

    public UIEvent OnPressed { get; } = new();
    public UIEvent OnReleased { get; } = new();

    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    /// Both axes, -1..1, inside the unit circle.
    public Vector2 Direction
    {
        get
        {
            uiSystem.ProcessInput();
            return axes;
        }
    }

    public bool Pressed
    {
        get
        {
            uiSystem.ProcessInput();
            return held;
        }
    }

    public void ResetInput()
    {
        axes = Vector2.Zero;
        if (Knob is { } k) k.anchoredPosition = Vector2.Zero;
    }

    protected internal override void Start() => ShowBackground(false);

    protected internal override void OnDisable()
    {
        held = false;
        ResetInput();
        ShowBackground(false);
    }

    protected internal override void PointerDown(Vector2 position)
    {
        held = true;
        if (background != null)
        {
            background.MovePivotTo(position);
            ShowBackground(true);
        }
        PointerDrag(position);
        OnPressed.Invoke();
    }

    protected internal override void PointerDrag(Vector2 position)
    {
        if (!held || background == null) return;
        var area = background.rect;
        var radius = area.size * 0.5f;
        if (radius.X <= 0f || radius.Y <= 0f) return;
        var v = (background.ReferenceToLocal(position) - area.center) / radius;
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        axes = v;
        if (Knob is { } k) k.anchoredPosition = v * radius * handleRange;
    }

    protected internal override void PointerUp(Vector2 position, bool over)
    {
        held = false;
        ResetInput();
        ShowBackground(false);
        OnReleased.Invoke();
    }

    private RectTransform? Knob =>
        knob ??= background != null && background.transform.childCount > 0 ? background.transform.GetChild(0).gameObject.GetComponent<RectTransform>() : null;

    private void ShowBackground(bool visible) => background?.gameObject.SetActive(visible);
}
