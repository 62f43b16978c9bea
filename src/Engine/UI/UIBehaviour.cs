namespace Hushfall.Engine.UI;

/// A behaviour on a UI object; it brings a RectTransform if the object has none.
public abstract class UIBehaviour : Behaviour
{
    private RectTransform? rectTransformCache;

    public RectTransform rectTransform =>
        rectTransformCache ??= GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// Whether a press over this object's rectangle stops here rather than reaching what is below.
    protected internal virtual bool IsRaycastTarget => false;

    protected internal override void Awake() => _ = rectTransform;

    protected static UISystem uiSystem => Runtime.Current.GetSystem<UISystem>();
}
