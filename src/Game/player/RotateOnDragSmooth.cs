using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// Turns the object about its vertical axis while the pointer drags it, eased so it glides. With
/// the pointer locked for mouse look the crosshair is the pointer: a click on the object through
/// it starts the drag, and the mouse's movement turns it, not the view.
public class RotateOnDragSmooth : Behaviour
{
    public float _rotateSpeed = 5f;
    public float _rotateAmount;
    public Vector3 _lastMousePosition;
    public float _rotateVelocity;

    private const float SmoothTime = 0.1f;
    private const float PickRange = 100f;
    private bool dragging;

    /// The one being dragged, if any: the mouse turns it, so the look must not also turn.
    public static RotateOnDragSmooth? Held { get; private set; }

    private static bool Locked => Runtime.Current.Input.PointerLocked;

    protected override void Update()
    {
        if (dragging && !Input.GetMouseButton(0)) Release();
        if (!dragging && Input.GetMouseButtonDown(0) && PressedOnMe()) OnPress();
        else if (dragging) OnDrag(Time.deltaTime);
    }

    // Through whatever UI lies over it, as a press on the object itself.
    private bool PressedOnMe()
    {
        bool aimed = Locked ? PointerRay.FromCentre(out var origin, out var direction) : PointerRay.FromScreen(Input.mousePosition, out origin, out direction);
        return aimed && Physics.Raycast(origin, direction, out var hit, PickRange, Physics.AllLayers, QueryTriggers.Collide)
            && hit.transform == transform;
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        dragging = false;
        if (Held == this) Held = null;
    }

    private void OnPress()
    {
        dragging = true;
        Held = this;
        _lastMousePosition = new Vector3(Input.mousePosition, 0f);
    }

    private void OnDrag(float dt)
    {
        var pointer = Input.mousePosition;
        // A locked pointer stays put on some platforms; its movement is the delta.
        float dx = Locked ? Input.mouseDelta.X : pointer.X - _lastMousePosition.X;
        float c = _rotateAmount + dx * _rotateSpeed * dt;
        _rotateAmount = Mathf.SmoothDamp(c, c + dx, ref _rotateVelocity, SmoothTime, dt);
        transform.rotation = Quaternion.Euler(0f, _rotateAmount, 0f);
        _lastMousePosition = new Vector3(pointer, 0f);
    }
}
