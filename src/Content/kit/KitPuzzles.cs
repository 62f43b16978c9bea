using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;
using Hushfall.Game.Puzzles;

namespace Hushfall.Content.Kit;

/// The lamp colour puzzle with its hint pictures, the code keypad with its display, and blinking
/// lamps and LED strips for decoration. Pieces face the room along local −z after `yaw`.
public static class KitPuzzles
{
    /// Slots on the keypad display; the code is always this many keys.
    public const int CodeLength = 4;
    private const float SwitchSpacing = 0.7f;
    private const float KeySpacing = 0.32f;
    private static readonly Vector3 SwitchSize = new(0.4f, 0.4f, 0.15f);
    private static readonly Vector3 KeySize = new(0.24f, 0.24f, 0.08f);
    private static readonly Vector3 SlotSize = new(0.22f, 0.22f, 0.04f);
    private static readonly Color Unlit = new(0.22f, 0.22f, 0.24f);

    /// A lamp switch row and its two hint pictures: the first, shown from the start, only asks;
    /// the second, which the item-reward popup swaps in, shows the colour each lamp wants.
    public sealed record LampRow(MiniGameChangeColor[] Switches, GameObject[] Hints);

    /// A keypad's keys, its four display slots (hidden until typed) and its message line.
    public sealed record Keypad(MiniGameChangeColor[] Keys, MeshRenderer[] Display, TextLabel3D Message);

    /// A row of switches that each cycle through `colours`; switch i must show `targets[i]`.
    /// They belong to puzzle record `sttMiniGame` of the chapter controller.
    public static LampRow LampSwitchRow(Transform parent, Vector3 at, float yaw, Color[] colours, int[] targets, int sttMiniGame, Color completed)
    {
        var row = Panel(parent, "Lamp Switches", at, yaw);
        float left = -(targets.Length - 1) * SwitchSpacing / 2f;
        var switches = new MiniGameChangeColor[targets.Length];
        for (int i = 0; i < targets.Length; i++)
        {
            var lamp = Usable<MiniGameChangeColor>(row, $"Lamp Switch {i}", new Vector3(left + i * SwitchSpacing, 0f, 0f), SwitchSize, Glow(colours[0]));
            lamp.gameItem = GameItem.MINIGAME1MAP1;
            lamp.sttMiniGame = sttMiniGame;
            lamp.color = colours;
            lamp.maxCount = colours.Length;
            lamp.colorEnemy = targets[i];
            lamp.colorCompleted = completed;
            switches[i] = lamp;
        }
        var hints = new[]
        {
            Hint(row, "Hint Asking", targets.Length, _ => Unlit, "?"),
            Hint(row, "Hint Answer", targets.Length, i => colours[targets[i]], ""),
        };
        hints[1].SetActive(false);
        return new LampRow(switches, hints);
    }

    /// A keypad of keys in one row, key i typing `numbers[i]` and lit `colours[i]`, with its
    /// display above. Its puzzle record must be the chapter's first, with `CodeLength` numbers.
    public static Keypad CodeKeypad(Transform parent, Vector3 at, float yaw, int[] numbers, Color[] colours, string code, GameObject? revealed)
    {
        var pad = Panel(parent, "Keypad", at, yaw);
        var display = new MeshRenderer[CodeLength];
        // Slot 0 holds the newest key, so it is the rightmost: the lit slots read in press order.
        float slotsRight = (CodeLength - 1) * KeySpacing / 2f;
        for (int i = 0; i < CodeLength; i++)
        {
            var slot = Piece(pad, $"Display Slot {i}", new Vector3(slotsRight - i * KeySpacing, 0.45f, 0f), SlotSize, Glow(Unlit));
            slot.gameObject.SetActive(false);
            display[i] = slot;
        }
        var line = LevelKit.Child(pad, "Message", new Vector3(0f, 0.75f, -0.03f)).AddComponent<TextLabel3D>();
        line.text = MiniGameChangeColor.ImportText;
        line.size = 0.14f;

        float keysLeft = -(numbers.Length - 1) * KeySpacing / 2f;
        var keys = new MiniGameChangeColor[numbers.Length];
        for (int i = 0; i < numbers.Length; i++)
        {
            var key = Usable<MiniGameChangeColor>(pad, $"Key {numbers[i]}", new Vector3(keysLeft + i * KeySpacing, 0f, 0f), KeySize, Glow(colours[i]));
            key.gameItem = GameItem.MiniGameChooseTrueColor;
            key.id = numbers[i];
            key.changeColorElevator = key.GetComponent<MeshRenderer>();
            key.meshChangeCode = display;
            key.textMeshCode = line;
            key.textCode = code;
            key.setAciveObj = revealed;
            keys[i] = key;
        }
        var keyObjects = Array.ConvertAll(keys, k => k.gameObject);
        foreach (var key in keys) key.setActiveCondition = keyObjects;
        return new Keypad(keys, display, line);
    }

    /// A bulb with a light of `intensity` that blinks `on` (briefly) and `off` (longer).
    public static ChangeLampMove BlinkingLamp(Transform parent, string name, Vector3 at, Color on, Color off, float intensity = 1f, float range = 4f)
    {
        var bulb = Piece(parent, name, at, new Vector3(0.18f), Glow(on), Primitives.Sphere);
        var light = bulb.gameObject.AddComponent<Light>();
        light.color = on;
        light.intensity = intensity;
        light.range = range;
        var blink = bulb.gameObject.AddComponent<ChangeLampMove>();
        blink.meshRenderer = bulb;
        blink.lightLamp = light;
        blink.color = [on, off];
        return blink;
    }

    /// `count` LED nodes from `from` to `to`, chained first to last; the first carries the
    /// strip's light and flickers between `colour` and a dim tone.
    public static LEDNode[] LedStrip(Transform parent, Vector3 from, Vector3 to, int count, Color colour)
    {
        var nodes = new LEDNode[count];
        for (int i = 0; i < count; i++)
        {
            var at = Vector3.Lerp(from, to, count == 1 ? 0f : i / (float)(count - 1));
            var node = i == 0
                ? BlinkingLamp(parent, "LED 0", at, colour, colour * 0.25f).gameObject.AddComponent<LEDNode>()
                : Piece(parent, $"LED {i}", at, new Vector3(0.1f), Glow(colour), Primitives.Sphere).gameObject.AddComponent<LEDNode>();
            node.isFirstNode = i == 0;
            node.isPointLightEn = i == 0;
            node.prevNode = i == 0 ? null : nodes[i - 1];
            nodes[i] = node;
        }
        return nodes;
    }

    private static Transform Panel(Transform parent, string name, Vector3 at, float yaw)
    {
        var panel = LevelKit.Child(parent, name, at).transform;
        panel.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        return panel;
    }

    // A usable puzzle piece: its own material so recolouring one leaves the rest, a trigger box
    // for the interaction ray, and the puzzle status.
    private static T Usable<T>(Transform parent, string name, Vector3 at, Vector3 size, Material material) where T : Items, new()
    {
        var go = Piece(parent, name, at, size, material).gameObject;
        go.tag = PreConsts.TAG_ITEMS;
        go.AddComponent<BoxCollider>().isTrigger = true;
        var item = go.AddComponent<T>();
        item.statusItem = StatusItem.GAMECONDITION;
        item.boxCollider = go.GetComponent<BoxCollider>();
        return item;
    }

    // Not static geometry: puzzles recolour and hide these.
    private static MeshRenderer Piece(Transform parent, string name, Vector3 at, Vector3 size, Material material, Mesh? mesh = null)
    {
        var go = LevelKit.Child(parent, name, at);
        go.transform.localScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh ?? Primitives.Cube;
        renderer.sharedMaterial = material;
        return renderer;
    }

    // A card above the row with one swatch per lamp.
    private static GameObject Hint(Transform row, string name, int lamps, Func<int, Color> swatch, string mark)
    {
        var card = LevelKit.Child(row, name, new Vector3(0f, 0.8f, 0.02f));
        float width = lamps * SwitchSpacing;
        Piece(card.transform, "Card", Vector3.Zero, new Vector3(width, 0.45f, 0.02f), KitSurfaces.Paint(new Color(0.85f, 0.82f, 0.72f)));
        float left = -(lamps - 1) * SwitchSpacing / 2f;
        for (int i = 0; i < lamps; i++)
        {
            var at = new Vector3(left + i * SwitchSpacing, 0f, -0.02f);
            Piece(card.transform, $"Swatch {i}", at, new Vector3(0.3f, 0.3f, 0.01f), KitSurfaces.Paint(swatch(i)));
            if (mark.Length == 0) continue;
            var label = LevelKit.Child(card.transform, $"Mark {i}", at + new Vector3(0f, 0f, -0.01f)).AddComponent<TextLabel3D>();
            label.text = mark;
            label.size = 0.22f;
        }
        return card;
    }

    private static Material Glow(Color colour) => new("Puzzle Lamp") { color = colour, emissionColor = colour };
}
