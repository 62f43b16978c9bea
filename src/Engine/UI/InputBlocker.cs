namespace Hushfall.Engine.UI;

/// Catches presses over its whole rectangle so nothing underneath (UI or the 3D view) gets them.
public sealed class InputBlocker : UIBehaviour
{
    protected internal override bool IsRaycastTarget => true;
}
