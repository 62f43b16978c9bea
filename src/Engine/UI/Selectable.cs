using System.Numerics;

namespace Hushfall.Engine.UI;

/// A control that can be switched off (`interactable` false, or the component disabled) and
/// tints its graphic for the pressed and disabled states.
public abstract class Selectable : PointerHandler
{
    private bool interactableFlag = true;
    private bool held;

    public Graphic? targetGraphic { get; set; }
    public Color normalColor { get; set; } = Color.white;
    public Color pressedColor { get; set; } = new(0.7f, 0.7f, 0.7f);
    public Color disabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    public bool interactable
    {
        get => interactableFlag;
        set
        {
            interactableFlag = value;
            if (!value) held = false;
            ShowState();
        }
    }

    /// Enabled, active and interactable: it reacts to presses.
    public bool IsInteractable => interactableFlag && isActiveAndEnabled;

    /// A press that began on it is still held.
    protected bool isHeld => held;

    protected internal override void OnEnable() => ShowState();

    protected internal override void OnDisable()
    {
        held = false;
        ShowState();
    }

    protected internal override void PointerDown(Vector2 position)
    {
        if (!IsInteractable) return;
        held = true;
        ShowState();
    }

    protected internal override void PointerUp(Vector2 position, bool over)
    {
        held = false;
        ShowState();
    }

    private void ShowState()
    {
        targetGraphic ??= GetComponent<Graphic>();
        if (targetGraphic == null) return;
        targetGraphic.stateTint = !IsInteractable ? disabledColor : held ? pressedColor : normalColor;
    }
}
