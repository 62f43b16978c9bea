using System.Numerics;

namespace Hushfall.Engine.UI;

/// Runs `onClick` when a press that began on it is released on it.
public sealed class Button : Selectable
{
    public UIEvent onClick { get; } = new();

    protected internal override void PointerUp(Vector2 position, bool over)
    {
        bool click = isHeld && over && IsInteractable;
        base.PointerUp(position, over);
        if (click) onClick.Invoke();
    }
}
