using System.Numerics;

namespace Hushfall.Engine.UI;

/// A UI object that reacts to the pointer. A press goes to the nearest enabled handler on or above
/// the topmost raycast target under it; that handler then gets the drags and the release.
/// Positions are reference-area points (top left origin, y down).
public abstract class PointerHandler : UIBehaviour
{
    protected internal override bool IsRaycastTarget => true;

    protected internal virtual void PointerDown(Vector2 position) { }
    protected internal virtual void PointerDrag(Vector2 position) { }

    /// `over` says whether the release landed on this handler again.
    protected internal virtual void PointerUp(Vector2 position, bool over) { }
}
