using System.Numerics;

namespace Hushfall.Engine.UI;

/// A stick that appears where a press lands in its area. `background` (hidden while idle) is
/// moved under the press; dragging away from its centre sets the axes, one background radius
/// being full deflection, and the knob follows. While no press holds it, the keyboard's walking
/// keys and the pad's left stick drive it, with the same press and release events. The keys push
/// it through a short ramp, as a thumb would, so a tap is a step and not a leap.
public sealed class FloatingJoystick : PointerHandler
{
    private Vector2 axes;
    private Vector2 keyed;
    private bool held;
    private bool keysHeld;

    /// Seconds the keys take to push the stick from rest to `keyReach`, and to let it back.
    public float keyRampUp { get; set; } = 0.15f;
    public float keyRampDown { get; set; } = 0.05f;

    /// How far a held walking key pushes the stick (1 = full deflection).
    public float keyReach { get; set; } = 1f;

    /// Let the walking keys and the left stick drive the axes when no press does.
    public bool followKeys { get; set; } = true;

    /// Whether a press in its area takes it; off, the press falls through to what is behind.
    public bool catchesPresses { get; set; } = true;

    protected internal override bool IsRaycastTarget => catchesPresses;

    /// A press let go within `TapSeconds` and `TapTravel` reference pixels of where it began: a
    /// click rather than a push. True for the frame of the release.
    public bool tapped
    {
        get
        {
            uiSystem.ProcessInput();
            return tappedFrame == Time.frameCount;
        }
    }

    public const float TapSeconds = 0.3f, TapTravel = 20f;
    private Vector2 pressedAt;
    private float pressedTime, travel;
    private int tappedFrame = -1;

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
            return held ? axes : keysHeld || keyed != Vector2.Zero ? FollowedAxes() : Vector2.Zero;
        }
    }

    public bool Pressed
    {
        get
        {
            uiSystem.ProcessInput();
            return held || keysHeld;
        }
    }

    public void ResetInput()
    {
        axes = Vector2.Zero;
        keyed = Vector2.Zero;
        if (Knob is { } k) k.anchoredPosition = Vector2.Zero;
    }

    /// Zeroed and its background hidden, as after a release; what the game does before it takes
    /// the controls away for a cut-in, an ad or a catch.
    public void ResetAndHide()
    {
        ResetInput();
        ShowBackground(false);
    }

    protected internal override void Start() => ShowBackground(false);

    protected internal override void Update()
    {
        Ramp();
        bool keys = followKeys && !held && (KeyTarget() != Vector2.Zero || StickAxes() != Vector2.Zero);
        if (keys == keysHeld) return;
        keysHeld = keys;
        if (keys) OnPressed.Invoke();
        else OnReleased.Invoke();
    }

    protected internal override void OnDisable()
    {
        held = false;
        keysHeld = false;
        keyed = Vector2.Zero;
        ResetInput();
        ShowBackground(false);
    }

    protected internal override void PointerDown(Vector2 position)
    {
        held = true;
        pressedAt = position;
        pressedTime = Time.unscaledTime;
        travel = 0f;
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
        travel = MathF.Max(travel, Vector2.Distance(position, pressedAt));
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
        if (Time.unscaledTime - pressedTime <= TapSeconds && MathF.Max(travel, Vector2.Distance(position, pressedAt)) <= TapTravel) tappedFrame = Time.frameCount;
        held = false;
        ResetInput();
        ShowBackground(false);
        OnReleased.Invoke();
    }

    // The keys' push moves toward where they point, quicker on the way back to rest.
    private void Ramp()
    {
        var target = followKeys && !held ? KeyTarget() : Vector2.Zero;
        float rampTime = target.LengthSquared() >= keyed.LengthSquared() ? keyRampUp : keyRampDown;
        float step = rampTime > 0f ? Time.deltaTime * keyReach / rampTime : float.MaxValue;
        var gap = target - keyed;
        float distance = gap.Length();
        keyed = distance <= step ? target : keyed + gap * (step / distance);
    }

    private Vector2 KeyTarget()
    {
        var v = new Vector2(Input.GetKeyAxis(Input.Horizontal), Input.GetKeyAxis(Input.Vertical));
        return v == Vector2.Zero ? v : Vector2.Normalize(v) * keyReach;
    }

    private static Vector2 StickAxes() => new(Input.StickAxis(Input.Horizontal), Input.StickAxis(Input.Vertical));

    // The pad's stick is analogue already and goes straight through; the keys' ramp adds to it.
    private Vector2 FollowedAxes()
    {
        var v = keyed + StickAxes();
        return v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }

    private RectTransform? Knob =>
        knob ??= background != null && background.transform.childCount > 0 ? background.transform.GetChild(0).gameObject.GetComponent<RectTransform>() : null;

    private void ShowBackground(bool visible) => background?.gameObject.SetActive(visible);
}
