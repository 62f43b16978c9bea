/*
 * Turns one frame's pointer state into handler calls: look areas begin their frame first, then the
 * topmost raycast target decides who gets a press, and `pressed` carries that handler across
 * frames until the release.
 */
using System.Numerics;

namespace Hushfall.Engine.UI;

/// The one pointer's press, drags and release, routed to UI handlers once a frame.
internal sealed class PointerRouter
{
    private PointerHandler? pressed;
    private Vector2 lastPoint;

    public bool PointerOverUI { get; private set; }
    public bool PressConsumedThisFrame { get; private set; }

    public void Process(InputState input, Letterbox letterbox, List<Canvas> canvases, List<TouchLookArea> lookAreas)
    {
        for (int i = 0; i < lookAreas.Count; i++) lookAreas[i].BeginFrame(input, letterbox.Scale);

        var point = letterbox.ScreenToReference(input.PointerPosition);
        bool moved = point != lastPoint;
        lastPoint = point;
        PressConsumedThisFrame = false;
        // A handler disabled mid-press is dropped without a PointerUp, so it has to clear its own
        // held state.
        if (pressed != null && !pressed.isActiveAndEnabled) pressed = null;

        // A locked pointer is looking around, not pointing at the UI.
        var under = input.PointerLocked ? null : UIRaycaster.Topmost(canvases, point);
        PointerOverUI = under != null || pressed != null;

        if (!input.PointerLocked && input.PointerDown(0))
        {
            // A raycast target consumes the press even when no handler is found for it.
            PressConsumedThisFrame = under != null;
            pressed = UIRaycaster.HandlerFor(under);
            pressed?.PointerDown(point);
        }
        else if (pressed != null && moved && input.Pointer(0)) pressed.PointerDrag(point);

        // Not an else, so a press and release within one frame deliver both calls.
        if (pressed != null && input.PointerUp(0))
        {
            var released = pressed;
            pressed = null;
            released.PointerUp(point, UIRaycaster.HandlerFor(under) == released);
        }
    }
}
