namespace Hushfall.Engine.UI;

/// Something the UI draws for its object.
public abstract class Graphic : UIBehaviour
{
    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;

    /// Set by a button or slider to show pressed or disabled; multiplies `color`.
    internal Color stateTint = Color.white;

    protected internal override bool IsRaycastTarget => raycastTarget;

    internal Color DrawColor => color * stateTint;

    internal abstract void Paint(IUIPainter painter, in UIBox box);
}
