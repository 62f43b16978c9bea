using System.Numerics;

namespace Hushfall.Engine.UI;

/// The area that turns the view. While a press that began in it is held, `TouchDist` is how far
/// the pointer moved since the last frame in reference pixels (y up). While the pointer is locked
/// for mouse look, the raw mouse motion feeds it instead.
public sealed class TouchLookArea : PointerHandler
{
    private Vector2 dist;
    private bool held;
    private int pressedFrame = -1;

    public Vector2 TouchDist
    {
        get
        {
            uiSystem.ProcessInput();
            return dist;
        }
    }

    /// A press that began in it is held, or began this frame: a quick click can go down and up
    /// between two frames, and it still pressed here.
    public bool Pressed
    {
        get
        {
            uiSystem.ProcessInput();
            return held || pressedFrame == Time.frameCount;
        }
    }

    public void ResetTouch() => dist = Vector2.Zero;

    protected internal override void OnEnable() => uiSystem.Register(this);

    protected internal override void OnDisable()
    {
        uiSystem.Unregister(this);
        held = false;
        dist = Vector2.Zero;
    }

    /// Called by the UI system once a frame before presses are routed.
    internal void BeginFrame(InputState input, float referenceScale)
    {
        var d = input.PointerDelta;
        if (input.PointerLocked) dist = new Vector2(d.X, -d.Y);
        else if (held) dist = new Vector2(d.X, -d.Y) / referenceScale;
        else dist = Vector2.Zero;
    }

    protected internal override void PointerDown(Vector2 position)
    {
        held = true;
        pressedFrame = Time.frameCount;
    }

    protected internal override void PointerUp(Vector2 position, bool over) => held = false;
}
