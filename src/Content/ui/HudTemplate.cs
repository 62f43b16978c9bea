using System.Numerics;
using Hushfall.Content.Art;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// The in-level HUD: stick on the left half, look area on the right half, the action buttons at
/// the right, the condition rows top right, the toy row top left, captions at the bottom.
/// Positions are from the screen centre; every fly target sits directly in a full-screen layer so
/// the flying icon and its targets share one frame.
public static class HudTemplate
{
    /// The HUD and the two objects of it that other behaviours are wired to.
    public readonly record struct Hud(GamePlayUI Panel, GameObject PauseButton, GameObject DroneControls);

    private const float ToySlot = 84f;
    private const float WalkingKeyReach = 0.6f;
    private static readonly Vector2 ConditionsAt = new(760f, 400f);
    private static readonly Vector2 ItemRowAt = new(-80f, 42f), KeyRowAt = new(-80f, -48f);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.55f);

    public static Hud Build(Transform parent)
    {
        var hud = Root<GamePlayUI>(parent, "GamePlay", LightScreen.INGAME);
        hud.selection = Selection(hud);
        var main = FullScreen("Main", hud);
        hud.panelMain = main.gameObject;

        var look = FullScreenLayer(main, "Look Area", new Vector2(0.5f, 0f), Vector2.One);
        hud.fixedTouchField = look.gameObject.AddComponent<TouchLookArea>();
        var stickArea = FullScreenLayer(main, "Joystick Area", Vector2.Zero, new Vector2(0.5f, 0.8f));
        hud.floatingJoystick = Joystick(stickArea);
        stickArea.gameObject.AddComponent<JoystickSteps>().joystick = hud.floatingJoystick;

        var toys = FullScreen("Toys", main);
        ToyRow(hud, toys);
        ConditionRows(hud, main);

        var controls = FullScreen("Controls", main);
        var pause = Buttons(hud, controls);
        var crosshair = Picture(controls, "Crosshair", Icons.Crosshair, Color.white, Centre, Vector2.Zero, 32f);
        var shown = crosshair.gameObject.AddComponent<OptionShown>();
        shown.graphic = crosshair;
        shown.option = GameOptions.Crosshair;
        UsePromptLine(hud, controls);
        hud.UIGame.AddRange([look.gameObject, stickArea.gameObject, toys.gameObject, controls.gameObject]);

        hud.itemFly = Picture(main, "Flying Icon", Icons.Items[0], Color.white, Centre, Vector2.Zero, IconsRaster.Size);
        hud.itemFly.gameObject.SetActive(false);
        hud.flyUpdateDrone = Marker(main, "Fly Target Drone Upgrade", new Vector2(800f, 180f));

        Overlays(hud, main);
        WireSelection(hud, look.gameObject);
        hud.gameObject.AddComponent<DesktopControls>().hud = hud;
        return new Hud(hud, pause, DroneControls(main));
    }

    // Just right of the crosshair, on a shade so it reads against a lit wall.
    private static void UsePromptLine(GamePlayUI hud, RectTransform controls)
    {
        var line = Node("Use Prompt", controls, Centre, new Vector2(330f, 0f), new Vector2(560f, 56f));
        NoPress(Fill(line, Shade));
        var prompt = hud.selection.AddComponent<UsePrompt>();
        prompt.ray = hud.Selection;
        prompt.line = line.gameObject;
        prompt.label = Label(line, "", 32f, PanelStyle.Ink, Centre, new Vector2(6f, 0f), new Vector2(524f, 50f), TextAnchor.MiddleLeft);
        line.gameObject.SetActive(false);
    }

    private static GameObject Selection(GamePlayUI hud)
    {
        var go = new GameObject("Selection");
        go.transform.SetParent(hud.transform, false);
        go.AddComponent<SelectionManager>();
        return go;
    }

    // The remote-control tutorial keeps its selection while it waits for the use button.
    private static void WireSelection(GamePlayUI hud, GameObject lookArea)
    {
        var ray = hud.Selection;
        ray.usePlayerBtn = hud.btnUse;
        ray.popupUse = hud.popupTutorialUse;
        ray.lookPad = lookArea;
        ray.raycastLayers = Physics.DefaultRaycastLayers & ~(1 << GameLayers.Player) & ~(1 << GameLayers.Drone);
    }

    private static RectTransform FullScreenLayer(Component parent, string name, Vector2 min, Vector2 max) =>
        Node(name, parent, min, max, Vector2.Zero, Vector2.Zero, Centre);

    private static FloatingJoystick Joystick(RectTransform area)
    {
        var stick = area.gameObject.AddComponent<FloatingJoystick>();
        var background = Node("Background", area, Centre, Vector2.Zero, new Vector2(260f));
        NoPress(Fill(background, Color.white.WithAlpha(0.25f))).sprite = Icons.Disc;
        var knob = Node("Knob", background, Centre, Vector2.Zero, new Vector2(110f));
        NoPress(Fill(knob, Color.white.WithAlpha(0.8f))).sprite = Icons.Disc;
        stick.background = background;
        stick.knob = knob;
        // A held walking key walks; the full stick (and the pad's) still runs at the full speed.
        stick.keyReach = WalkingKeyReach;
        return stick;
    }

    private static void ToyRow(GamePlayUI hud, RectTransform toys)
    {
        for (int i = 0; i < Icons.Toys.Count; i++)
        {
            var at = new Vector2(-880f + i * (ToySlot + 16f), 470f);
            var slot = Picture(toys, $"Toy {i}", Icons.Toys[i], Color.white, Centre, at, ToySlot);
            var count = Label(slot, "0", 28f, PanelStyle.Ink, Bottom, new Vector2(0f, -34f), new Vector2(ToySlot, 32f));
            hud.itemFutile.Add(slot);
            hud.txtItemFutile.Add(count);
            hud.posItemFutile.Add(slot.transform);
            hud.imgItemFutile.Add(Icons.Toys[i]);
        }
        hud.imgItems.AddRange(Icons.Items);
    }

    private static void ConditionRows(GamePlayUI hud, RectTransform main)
    {
        var list = Node("Conditions", main, Centre, ConditionsAt, new Vector2(320f, 200f));
        NoPress(Fill(list, Shade));
        hud.itemPickUpRight = list.gameObject;
        // The last thing picked, in the list's corner; an empty slot until then.
        hud.itemPickupUI = Picture(list, "Last Pickup", Icons.Items[0], Color.white, new Vector2(1f, 1f), new Vector2(-14f, -14f), 56f);
        (hud.imgItemPickupRight, hud.textItemPickupRight) = Row(list, "Item Row", ItemRowAt, Icons.Items[(int)TypeItem.PENCILS]);
        (hud.imgKeyPickupRight, hud.textKeyPickupRight) = Row(list, "Key Row", KeyRowAt, Icons.Items[(int)TypeItem.KEY]);
        hud.flyItem = Marker(main, "Fly Target Item", ConditionsAt + ItemRowAt);
        hud.flyKey = Marker(main, "Fly Target Key", ConditionsAt + KeyRowAt);
    }

    private static (Image icon, Text count) Row(RectTransform list, string name, Vector2 at, Sprite sprite)
    {
        var icon = Picture(list, name, sprite, Color.white, Centre, at, 80f);
        var count = Label(list, "0", 48f, PanelStyle.Ink, Centre, at + new Vector2(130f, 0f), new Vector2(140f, 70f), TextAnchor.MiddleLeft);
        return (icon, count);
    }

    // Returns the pause button, which the pause popup switches while it is open.
    // The touch buttons sit in one group that is put away while keys or the mouse are in use.
    private static GameObject Buttons(GamePlayUI hud, RectTransform controls)
    {
        var touch = FullScreen("Touch Buttons", controls);
        hud.btnUse = RoundButton(touch, "Use", Icons.Use, new Vector2(760f, -300f), 200f, hud.Selection.Shooting);
        hud.btnJump = RoundButton(touch, "Jump", Icons.Jump, new Vector2(540f, -410f), 150f, hud.Jump);
        hud.btnRewardSpeed = RoundButton(touch, "Boost", Icons.Speed, new Vector2(540f, -190f), 130f, hud.RewardsBoost);
        hud.btnChangeCamDrone = RoundButton(touch, "Drone", Icons.Drone, new Vector2(810f, -60f), 130f, hud.ChangeDrone);
        hud.btnTeleportDrone = RoundButton(touch, "Call drone", Icons.Teleport, new Vector2(810f, 110f), 130f, hud.ChangeLocationDron);
        var touchControls = hud.gameObject.AddComponent<TouchControls>();
        touchControls.buttons = touch.gameObject;
        touchControls.joystick = hud.floatingJoystick;
        hud.touchControls = touchControls;
        return RoundButton(controls, "Pause", Icons.Pause, new Vector2(0f, 470f), 100f, hud.PauseGame);
    }

    // Shown while flying the drone; its own controls come with the drone's flight.
    private static GameObject DroneControls(RectTransform main)
    {
        var overlay = Hidden(FullScreen("Drone Controls", main));
        var line = Label(overlay, "", 32f, PanelStyle.Warm, Top, new Vector2(0f, -150f), new Vector2(1400f, 50f));
        Hint(line, "DRONE VIEW  ·  {0} UP  ·  {1} DOWN  ·  {2} TO WALK", GameAction.DroneUp, GameAction.DroneDown, GameAction.DroneSwitch);
        return overlay.gameObject;
    }

    // A round icon button with its name under it, so every control says what it does.
    private static GameObject RoundButton(Component parent, string caption, Sprite icon, Vector2 at, float size, Action onClick)
    {
        var rt = Node(caption, parent, Centre, at, new Vector2(size));
        var image = Fill(rt, Color.white);
        image.sprite = icon;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        Label(rt, caption.ToUpperInvariant(), 26f, PanelStyle.Ink, Bottom, new Vector2(0f, -40f), new Vector2(size + 80f, 34f));
        return rt.gameObject;
    }

    public static readonly Color CaptionPlate = new(0f, 0f, 0f, 0.7f);

    /// Sizes a caption box from the caption options; the options screen's preview uses it too.
    public static void StyleCaption(RectTransform box, Image plate, Text line)
    {
        var style = box.gameObject.AddComponent<CaptionStyle>();
        style.box = box;
        style.plate = plate;
        style.line = line;
        style.plateColor = CaptionPlate;
    }

    // Under the toy row, left of everything that can be pressed.
    private static void RunTimer(RectTransform main)
    {
        var panel = Node("Run Timer", main, Centre, new Vector2(-790f, 230f), new Vector2(300f, 250f));
        NoPress(Fill(panel, PanelStyle.Body.WithAlpha(0.7f)));
        var overlay = main.gameObject.AddComponent<RunTimerOverlay>();
        overlay.panel = panel.gameObject;
        overlay.clock = Label(panel, "0:00.0", 48f, PanelStyle.Warm, Top, new Vector2(0f, -8f), new Vector2(280f, 60f));
        overlay.splitList = Label(panel, "", 28f, PanelStyle.Ink, Top, new Vector2(0f, -72f), new Vector2(260f, 170f), TextAnchor.UpperLeft);
        panel.gameObject.SetActive(false);
    }

    private static void Overlays(GamePlayUI hud, RectTransform main)
    {
        // Clear of the banner below it and of the jump and boost buttons to its right.
        var caption = Hidden(Node("Caption", main, Centre, new Vector2(0f, -320f), new Vector2(940f, 150f)));
        var plate = Fill(caption, CaptionPlate);
        NoPress(plate);
        hud.textConditions = Label(caption, "", 34f, PanelStyle.Ink, Centre, Vector2.Zero, new Vector2(900f, 140f));
        hud.panelTextConditions = caption.gameObject;
        caption.gameObject.AddComponent<CaptionShowing>().line = hud.textConditions;
        StyleCaption(caption, plate, hud.textConditions);

        // Under the pause button and its label.
        var ad = Hidden(Node("Ad Badge", main, Centre, new Vector2(0f, 300f), new Vector2(380f, 80f)));
        NoPress(Fill(ad, PanelStyle.Body));
        Label(ad, "AD IN", 32f, PanelStyle.Faint, Centre, new Vector2(-90f, 0f), new Vector2(160f, 60f));
        hud.txtAdsInGame = Label(ad, "00:03", 40f, PanelStyle.Warm, Centre, new Vector2(80f, 0f), new Vector2(180f, 60f));
        hud.adsInGame = ad.gameObject;

        RunTimer(main);

        hud.panelSpeed = Badge(main, "Speed Badge", "SPEED x2", new Vector2(0f, 210f));
        hud.panelDrone = Badge(main, "Drone Hint", "THE DRONE IS READY: PRESS DRONE", new Vector2(420f, 240f), 700f);
        Hint(hud.panelDrone, "THE DRONE IS READY: PRESS DRONE  [{0}]", GameAction.DroneSwitch);

        hud.popupTutorials = Note(main, "Suggestion", "Look around: the crosshair picks things, USE takes them. Find the way out.", hud.HideShowSuggest);
        Hint(hud.popupTutorials, "Look around: the crosshair picks things, USE [{0}] takes them. Find the way out.", GameAction.Use);
        hud.popupTutorialUse = Badge(main, "Use Tutorial", "PRESS USE TO PICK IT UP", new Vector2(620f, -130f), 600f);
        Hint(hud.popupTutorialUse, "PRESS USE TO PICK IT UP  [{0}]", GameAction.Use);
        hud.paperMap1 = Note(main, "Paper", "Someone left a note: the crayons open the box.", hud.HidePaperMap1);
        TypedOut(hud.paperMap1);
        hud.conditionsMap3 = Note(main, "Conditions Chapter 3", "Three eggs rolled out of the nest: put them back. Free the chick from its pen and carry it home. The green bird hunts by sight: hide, and climb on while it rests.", hud.HideConditionsMap3);

        var cover = Hidden(FullScreen("End Cover", main));
        cover.gameObject.AddComponent<FadesIn>().image = Fill(cover, Color.black);
        hud.uIEndGame = cover.gameObject;

        var blocker = Hidden(FullScreen("Not Click", hud));
        blocker.gameObject.AddComponent<InputBlocker>();
        hud.panelNotClick = blocker.gameObject;
    }

    // The hint's label, rewritten with the keys bound to `actions` (see KeyHint).
    private static void Hint(GameObject holder, string format, params GameAction[] actions) =>
        Hint(holder.GetComponentInChildren<Text>(includeInactive: true)!, format, actions);

    private static void Hint(Text label, string format, params GameAction[] actions)
    {
        var hint = label.gameObject.AddComponent<KeyHint>();
        hint.label = label;
        hint.format = format;
        hint.actions = actions;
    }

    private static GameObject Badge(RectTransform main, string name, string text, Vector2 at, float width = 360f)
    {
        var rt = Hidden(Node(name, main, Centre, at, new Vector2(width, 70f)));
        NoPress(Fill(rt, PanelStyle.Body));
        Label(rt, text, 32f, PanelStyle.Warm, Centre, Vector2.Zero, new Vector2(width - 20f, 60f));
        return rt.gameObject;
    }

    // A small card with one line of text and the one button that closes it.
    private static GameObject Note(RectTransform main, string name, string text, Action close)
    {
        var card = Card(main, name, new Vector2(900f, 360f));
        card.gameObject.SetActive(false);
        Label(card, text, PanelStyle.BodySize, PanelStyle.Ink, Centre, new Vector2(0f, 50f), new Vector2(820f, 160f));
        MakeButton(card, "Close", PanelIcons.CloseSprite, Centre, new Vector2(0f, -110f), new Vector2(320f, 90f), Look.Primary, close);
        return card.gameObject;
    }

    // The first chapter's note writes itself out the first time it is read.
    private static void TypedOut(GameObject note)
    {
        var label = note.GetComponentInChildren<Text>(includeInactive: true)!;
        var typewriter = label.gameObject.AddComponent<TypewritterEffectNew>();
        typewriter.m_text = label.text;
        typewriter.m_characterInterval = 0.04f;
        typewriter.m_label = label;
    }

    private static Transform Marker(RectTransform main, string name, Vector2 at) => Node(name, main, Centre, at, Vector2.Zero).transform;

    private static RectTransform Hidden(RectTransform rt)
    {
        rt.gameObject.SetActive(false);
        return rt;
    }

    private static Image NoPress(Image image)
    {
        image.raycastTarget = false;
        return image;
    }
}
