/*
 * Lays out a canvas of sample widgets by hand and returns its object. Build goes from the back to
 * the front, since later nodes draw over earlier ones: two input areas, then the panels in the
 * corners, the controls in the middle and the caption. Node makes a rectangle, Fill and Picture
 * give it an image, and Label and MakeButton combine these into finished pieces. Live behaviour
 * comes from two listeners wired up in Build and from Typewriter, which advances the caption each
 * frame.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Content.Demo;

/// One of every UI widget on one canvas, for looking at the toolkit in the window.
public static class DemoWidgets
{
    private static readonly Color Panel = new(0.05f, 0.06f, 0.09f, 0.78f);
    /// <summary>
    /// The same yellow is written out as #FFC83A in the rich text strings below, so a change here
    /// has to be repeated there.
    /// </summary>
    private static readonly Color Accent = Color.FromBytes(0xFF, 0xC8, 0x3A);
    private static readonly Color Ink = new(0.94f, 0.95f, 0.97f);

    public static GameObject Build()
    {
        var canvasObject = new GameObject("Demo Canvas");
        var root = canvasObject.AddComponent<Canvas>();
        root.sortingOrder = 10;
        // One white disc is reused for the joystick, the icon and the dial; each image tints it
        // through its own colour.
        var disc = new Sprite(DiscTexture(128), "disc");

        // Input areas first, so every panel drawn later sits on top of them.
        var look = Node("Look Area", root, new Vector2(0.5f, 0f), Vector2.One, Vector2.Zero, Vector2.Zero);
        Fill(look, new Color(0.3f, 0.6f, 1f, 0.07f));
        look.gameObject.AddComponent<TouchLookArea>();
        Label(look, "look area: drag to turn", 28f, TextAnchor.LowerRight, new Vector2(-24f, 24f), new Vector2(600f, 40f), new Vector2(1f, 0f));

        var move = Node("Joystick Area", root, Vector2.Zero, new Vector2(0.5f, 0.55f), Vector2.Zero, Vector2.Zero);
        Fill(move, new Color(1f, 0.8f, 0.3f, 0.06f));
        Label(move, "joystick area: press and drag", 28f, TextAnchor.LowerLeft, new Vector2(24f, 24f), new Vector2(600f, 40f), Vector2.Zero);
        var stick = move.gameObject.AddComponent<FloatingJoystick>();
        // The knob is a child of the background, so it travels along when the background is moved.
        // Both are made with Picture, which turns raycasts off, so a press on them still reaches
        // the area that carries the joystick.
        var background = Node("Background", move, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(260f, 260f));
        Picture(background, disc, new Color(1f, 1f, 1f, 0.35f));
        var knob = Node("Knob", background, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(110f, 110f));
        Picture(knob, disc, Ink.WithAlpha(0.9f));
        stick.background = background;
        stick.knob = knob;

        // Title and labels of several sizes.
        var header = Node("Header", root, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(860f, 250f), new Vector2(0f, 1f));
        Fill(header, Panel);
        Label(header, "Hushfall UI", 72f, TextAnchor.UpperLeft, new Vector2(28f, -20f), new Vector2(800f, 90f), new Vector2(0f, 1f));
        Label(header, "Battery <color=#FFC83A>low</color> - find the <color=#FF5A4E>red</color> key", 40f, TextAnchor.UpperLeft, new Vector2(28f, -116f), new Vector2(800f, 50f), new Vector2(0f, 1f));
        Label(header, "Small print at 26 px stays readable over a dark panel.", 26f, TextAnchor.UpperLeft, new Vector2(28f, -180f), new Vector2(800f, 40f), new Vector2(0f, 1f));

        // Images and fills, top right beside the blocker corner.
        var gauges = Node("Gauges", root, Vector2.One, Vector2.One, new Vector2(-280f, -40f), new Vector2(660f, 250f), Vector2.One);
        Fill(gauges, Panel);
        var icon = Node("Icon", gauges, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(100f, 10f), new Vector2(128f, 128f));
        Picture(icon, disc, Accent).SetNativeSize();
        // The pivot is the label's bottom edge and the anchor the panel's left middle. Its box
        // runs from -84 up to -54, which is where the 128 high icon centred at 10 ends, so the
        // caption sits directly beneath it.
        Label(gauges, "image", 24f, TextAnchor.UpperCenter, new Vector2(100f, -84f), new Vector2(160f, 30f), new Vector2(0.5f, 0f), new Vector2(0f, 0.5f));
        var dial = Node("Radial", gauges, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(270f, 10f), new Vector2(128f, 128f));
        Picture(dial, disc, new Color(1f, 1f, 1f, 0.15f));
        var dialFill = Node("Fill", dial, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // A second disc stretched over the faint one. Drawn at 0.7 it covers 252 degrees, and the
        // dim disc behind shows through as the empty remainder.
        var radial = Picture(dialFill, disc, new Color(0.45f, 0.85f, 1f));
        radial.type = ImageType.Filled;
        radial.fillMethod = FillMethod.Radial360;
        radial.fillOrigin = 2;
        radial.fillAmount = 0.7f;
        Label(gauges, "radial", 24f, TextAnchor.UpperCenter, new Vector2(270f, -84f), new Vector2(160f, 30f), new Vector2(0.5f, 0f), new Vector2(0f, 0.5f));
        var bar = Node("Bar", gauges, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(390f, 10f), new Vector2(240f, 36f), new Vector2(0f, 0.5f));
        Fill(bar, new Color(1f, 1f, 1f, 0.15f));
        var barFill = Fill(Node("Fill", bar, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), new Color(0.4f, 0.9f, 0.45f));
        barFill.type = ImageType.Filled;
        barFill.fillMethod = FillMethod.Horizontal;
        // 0.6 of the 240 wide bar fills 144 units. The caption beneath states 60% as plain text
        // and is not tied to this value, so change both together.
        barFill.fillAmount = 0.6f;
        Label(gauges, "bar 60%", 24f, TextAnchor.UpperCenter, new Vector2(510f, -84f), new Vector2(240f, 30f), new Vector2(0.5f, 0f), new Vector2(0f, 0.5f));

        // Overlaps the top right of the look area on purpose of layout: it is created later and so
        // lies above it, which lets a drag started here be compared with one started beside it.
        var blocker = Node("Blocker", root, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(240f, 250f), Vector2.One);
        Fill(blocker, new Color(0.55f, 0.1f, 0.12f, 0.6f));
        blocker.gameObject.AddComponent<InputBlocker>();
        Label(blocker, "input blocker", 26f, TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(220f, 40f), new Vector2(0.5f));

        // Buttons and a slider in the middle.
        var controls = Node("Controls", root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 70f), new Vector2(760f, 330f));
        Fill(controls, Panel);
        var counter = Label(controls, "Clicks: 0", 36f, TextAnchor.MiddleCenter, new Vector2(0f, -40f), new Vector2(700f, 50f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        int clicks = 0;
        var play = MakeButton(controls, "Press me", new Vector2(-180f, 40f), new Color(0.2f, 0.45f, 0.85f));
        // The lambda captures the local counter, so the count lives as long as the listener and
        // starts from 0 with each Build. Incrementing before formatting makes the first press show
        // 1.
        play.onClick.AddListener(() => counter.text = $"Clicks: <color=#FFC83A>{++clicks}</color>");
        // Same colour as its neighbour, so a difference in looks comes from the button's disabled
        // state. It has no listener.
        MakeButton(controls, "Disabled", new Vector2(180f, 40f), new Color(0.2f, 0.45f, 0.85f)).interactable = false;

        var sliderNode = Node("Slider", controls, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-60f, 60f), new Vector2(520f, 40f));
        Fill(sliderNode, new Color(1f, 1f, 1f, 0.15f));
        var sliderFill = Node("Fill", sliderNode, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Fill and handle ignore raycasts so that the pointer hits the track itself, the object
        // that carries the Slider.
        Fill(sliderFill, Accent).raycastTarget = false;
        // Anchored to the track's full height with 16 added, so the handle is 40 + 16 = 56 tall
        // and sticks out 8 above and below.
        var handle = Node("Handle", sliderNode, new Vector2(0f, 0f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(28f, 16f));
        Fill(handle, Ink).raycastTarget = false;
        var slider = sliderNode.gameObject.AddComponent<Slider>();
        // Range, whole steps and the two rectangles are set before the value at the end, so that 4
        // is applied against 0 to 10 and not against the defaults.
        slider.minValue = 0f;
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        slider.fillRect = sliderFill;
        slider.handleRect = handle;
        // Starts out as "4" to agree with the initial value set below, so it reads correctly
        // whether or not that assignment raises the change event.
        var sliderLabel = Label(controls, "4", 36f, TextAnchor.MiddleLeft, new Vector2(-90f, 60f), new Vector2(120f, 50f), new Vector2(0f, 0.5f), new Vector2(1f, 0f));
        slider.onValueChanged.AddListener(v => sliderLabel.text = v.ToString("0"));
        slider.value = 4f;

        // A caption that types itself out, as dialogue does.
        var captionBox = Node("Caption", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1100f, 110f), new Vector2(0.5f, 0f));
        Fill(captionBox, new Color(0f, 0f, 0f, 0.7f));
        var caption = Label(captionBox, "<color=#FFC83A>Mara:</color> Did you hear that? Something is moving upstairs, and the lights keep flickering.",
            34f, TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(1040f, 100f), new Vector2(0.5f));
        caption.gameObject.AddComponent<Typewriter>().target = caption;

        return canvasObject;
    }

    /// <summary>
    /// Positions are measured from the anchors to the pivot, and the pivot defaults to the centre.
    /// Where the anchors differ, size is added to the stretched extent, so zero means an exact fit.
    /// </summary>
    private static RectTransform Node(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        RectTransform.Create(name, parent, anchorMin, anchorMax, position, size, pivot ?? new Vector2(0.5f));

    private static Image Fill(RectTransform rt, Color color)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>
    /// For decoration: goes through Fill and then turns raycasts off, so the picture does not take
    /// presses meant for what lies under it. Use Fill where the image should be able to receive
    /// them.
    /// </summary>
    private static Image Picture(RectTransform rt, Sprite sprite, Color color)
    {
        var image = Fill(rt, color);
        image.sprite = sprite;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Without an anchor the pivot doubles as one, which pins a corner of the label to the same
    /// corner of its parent: pivot (1, 0) at (-24, 24) sits 24 in from the lower right.
    /// </summary>
    private static Text Label(RectTransform parent, string text, float size, TextAnchor alignment, Vector2 position, Vector2 box, Vector2 pivot, Vector2? anchor = null)
    {
        // The node is named after its text, cut to 16 characters. The length test is needed
        // because slicing a shorter string would throw.
        var rt = Node(text.Length > 16 ? text[..16] : text, parent, anchor ?? pivot, anchor ?? pivot, position, box, pivot);
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = Ink;
        return label;
    }

    /// <summary>
    /// The caption names the node as well as labelling it, and its box equals the button's 300 by
    /// 84, so centring the text centres it on the face. Callers attach the click handler or disable
    /// the button returned.
    /// </summary>
    private static Button MakeButton(RectTransform parent, string caption, Vector2 position, Color color)
    {
        var rt = Node(caption, parent, new Vector2(0.5f), new Vector2(0.5f), position, new Vector2(300f, 84f));
        Fill(rt, color);
        var button = rt.gameObject.AddComponent<Button>();
        Label(rt, caption, 38f, TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(300f, 84f), new Vector2(0.5f));
        return button;
    }

    // A soft-edged white disc for knobs, icons and dials.
    private static Texture2D DiscTexture(int size)
    {
        var texture = new Texture2D("demo disc", size, size) { Repeat = false };
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Measured from the pixel's centre, hence the 0.5; using corners would shift the
                // disc by half a pixel.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r));
                // Alpha drops from 1 to 0 over the last pixel of radius. With size 128 and r 64,
                // pixel (127, 64) lies about 63.5 out and gets about 0.5, while corner (0, 0) lies
                // about 89.8 out and is clamped to 0.
                texture.SetPixel(x, y, Color.white.WithAlpha(Mathf.Clamp01(r - d)));
            }
        texture.Apply();
        return texture;
    }

    /// Reveals its label a few characters at a time in real time, so it runs while paused, and
    /// starts again after a pause at the end.
    private sealed class Typewriter : Behaviour
    {
        private const float CharactersPerSecond = 30f, HoldSeconds = 2f;
        /// <summary>
        /// Kept as a float so that part characters add up: at 120 frames a second each frame adds
        /// 0.25, which a whole number would lose.
        /// </summary>
        private float shown;

        public Text? target;

        protected override void Update()
        {
            if (target == null) return;
            shown += Time.unscaledDeltaTime * CharactersPerSecond;
            // The pause is counted in characters: 2 seconds at 30 a second is 60. A text of 100
            // characters is complete after about 3.3 seconds and restarts once the count passes
            // 160, at about 5.3. During the pause the limit exceeds the length, so the whole text
            // stays visible.
            if (shown > target.characterCount + HoldSeconds * CharactersPerSecond) shown = 0f;
            target.maxVisibleCharacters = (int)shown;
        }
    }
}
