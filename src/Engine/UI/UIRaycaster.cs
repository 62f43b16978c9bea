using System.Numerics;

namespace Hushfall.Engine.UI;

/// Finds what is under a reference-area point: the last-drawn raycast target wins.
internal static class UIRaycaster
{
    /// The topmost target over `point` across canvases listed in drawing order.
    public static UIBehaviour? Topmost(List<Canvas> canvasesInDrawOrder, Vector2 point)
    {
        for (int i = canvasesInDrawOrder.Count - 1; i >= 0; i--)
        {
            var canvas = canvasesInDrawOrder[i];
            if (canvas.IsNested) continue;
            var hit = TopmostIn(canvas.gameObject, point);
            if (hit != null) return hit;
        }
        return null;
    }

    /// Who handles a press on `target`: the nearest enabled handler on it or above it. An input
    /// blocker keeps the press for itself.
    public static PointerHandler? HandlerFor(UIBehaviour? target)
    {
        if (target is null or InputBlocker) return null;
        for (var t = target.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is PointerHandler h && h.isActiveAndEnabled) return h;
        }
        return null;
    }

    private static UIBehaviour? TopmostIn(GameObject node, Vector2 point)
    {
        if (!node.activeInHierarchy) return null;
        var children = node.transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = TopmostIn(children[i].gameObject, point);
            if (hit != null) return hit;
        }
        var rt = node.GetComponent<RectTransform>();
        if (rt == null || !rt.ContainsReferencePoint(point)) return null;
        var components = node.Components;
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is UIBehaviour ui && ui.isActiveAndEnabled && ui.IsRaycastTarget) return ui;
        return null;
    }
}
