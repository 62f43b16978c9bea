namespace Hushfall.Engine.UI;

/// Both modes draw over the 3D view; panels switch between them as the game asks.
public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera }

/// The root of a UI tree. It fills the reference area; canvases draw in rising sortingOrder, and
/// a canvas inside another canvas's tree draws as part of that tree.
public sealed class Canvas : UIBehaviour
{
    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    public int sortingOrder { get; set; }

    internal bool IsNested => transform.parent?.gameObject.GetComponentInParent<Canvas>() != null;

    protected internal override void Awake()
    {
        base.Awake();
        rectTransform.Stretch();
    }

    protected internal override void OnEnable() => uiSystem.Register(this);
    protected internal override void OnDisable() => uiSystem.Unregister(this);
}
