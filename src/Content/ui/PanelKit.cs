using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;

namespace Hushfall.Content.UI;

/// The few building blocks every panel template is made of, on the 1920×1080 reference.
internal static class PanelKit
{
    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    public enum Look { Primary, Secondary, Danger }

    /// The panel's root: full screen under `parent`, inactive, carrying its behaviour.
    public static T Root<T>(Transform parent, string name, LightScreen screen) where T : UIControl, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        go.AddComponent<RectTransform>().Stretch();
        var panel = go.AddComponent<T>();
        panel.lightScreen = screen;
        panel.canvas = parent.gameObject.GetComponentInParent<Canvas>();
        return panel;
    }

    public static RectTransform Node(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        Node(name, parent, anchor, anchor, position, size, pivot ?? anchor);

    public static RectTransform Node(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2 pivot) =>
        RectTransform.Create(name, parent, anchorMin, anchorMax, position, size, pivot);

    public static RectTransform FullScreen(string name, Component parent)
    {
        var rt = Node(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Centre);
        return rt;
    }

    public static Image Fill(RectTransform rt, Color color)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// A dimmed full-screen shade that also swallows taps meant for what lies behind.
    public static void Shade(Component parent, Color color)
    {
        var shade = FullScreen("Shade", parent);
        Fill(shade, color);
        shade.gameObject.AddComponent<InputBlocker>();
    }

    /// A framed body centred on the screen; popups animate it, so it is their `objectMain`.
    public static RectTransform Card(Component parent, string name, Vector2 size, Vector2? position = null)
    {
        var edge = Node(name, parent, Centre, position ?? Vector2.Zero, size);
        Fill(edge, PanelStyle.BodyEdge);
        var body = Node("Body", edge, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f), Centre);
        Fill(body, PanelStyle.Body).raycastTarget = false;
        return edge;
    }

    public static Image Picture(Component parent, string name, Sprite sprite, Color color, Vector2 anchor, Vector2 position, float size)
    {
        var rt = Node(name, parent, anchor, position, new Vector2(size));
        var image = Fill(rt, color);
        image.sprite = sprite;
        image.raycastTarget = false;
        return image;
    }

    public static Text Label(Component parent, string text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Node("Label " + (text.Length > 20 ? text[..20] : text), parent, anchor, position, box);
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    public static Text Title(Component parent, string text, float y, float size = PanelStyle.TitleSize, Color? color = null) =>
        Label(parent, text, size, color ?? PanelStyle.Ink, Top, new Vector2(0f, y), new Vector2(1600f, size * 1.4f));

    /// A labelled button, an icon on its left when given; `onClick` is bound to one operation. It is
    /// named "Button " and its caption, or `name` for an icon alone, which is how the menu keys
    /// find a panel's way back.
    public static Button MakeButton(Component parent, string caption, Sprite? icon, Vector2 anchor, Vector2 position, Vector2 size,
        Look look, Action onClick, string? name = null)
    {
        var rt = Node("Button " + (name ?? caption), parent, anchor, position, size);
        var (fill, ink) = look switch
        {
            Look.Primary => (PanelStyle.Warm, PanelStyle.WarmInk),
            Look.Danger => (PanelStyle.Danger, PanelStyle.Ink),
            _ => (PanelStyle.Secondary, PanelStyle.Ink),
        };
        var background = Fill(rt, fill);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        float iconSize = MathF.Min(size.Y * 0.6f, 64f);
        if (icon != null)
        {
            float inset = caption.Length == 0 ? 0f : -size.X * 0.5f + 24f + iconSize * 0.5f;
            Picture(rt, "Icon", icon, ink, Centre, new Vector2(inset, 0f), iconSize);
        }
        if (caption.Length > 0)
        {
            float shift = icon == null ? 0f : (iconSize + 16f) * 0.5f;
            Label(rt, caption, PanelStyle.ButtonSize, ink, Centre, new Vector2(shift, 0f), new Vector2(size.X - 2f * shift - 24f, size.Y));
        }
        button.onClick.AddListener(onClick);
        return button;
    }

    /// An "ON" badge over an "OFF" one at the right of a switch button; the panel shows or hides "ON".
    public static GameObject OnOffBadge(RectTransform button)
    {
        var size = new Vector2(110f, 52f);
        var position = new Vector2(-20f, 0f);
        var right = new Vector2(1f, 0.5f);
        var off = Node("Off", button, right, position, size);
        Fill(off, PanelStyle.Inset).raycastTarget = false;
        Label(off, "OFF", 32f, PanelStyle.Faint, Centre, Vector2.Zero, size);
        var on = Node("On", button, right, position, size);
        Fill(on, PanelStyle.Warm).raycastTarget = false;
        Label(on, "ON", 32f, PanelStyle.WarmInk, Centre, Vector2.Zero, size);
        return on.gameObject;
    }
}
