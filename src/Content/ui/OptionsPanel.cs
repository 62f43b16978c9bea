/*
 * Builds the whole options screen and connects its rows to the stored settings. Build makes the
 * card, the tabs and then one page per tab, each filled by its own method. Those methods place
 * rows by column and index through Stepper, Cycle and Switch, which give an OptionRow a list of
 * float values and delegates to read, write and format the setting. Settings that aren't plain
 * numbers, such as the window size or the mute flags, are translated to and from floats in those
 * delegates.
 */
using System.Globalization;
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// The options screen: a card with five tabs, each page two columns of option rows.
public static class OptionsPanel
{
    /// <summary>
    /// A tab's position here is the index passed to PressTab, so the pages have to be added in the
    /// same order in Build.
    /// </summary>
    public static readonly string[] PageNames = { "Controls", "Display", "Sound", "Captions", "Gameplay" };

    // Clear of the banner along the bottom edge.
    private static readonly Vector2 CardSize = new(1800f, 940f), CardPosition = new(0f, 35f);
    /// <summary>
    /// Shared with KeyBindingsTable. Two columns of 820 fit the page's width of 1720 with 80
    /// between them, and the pitch leaves 10 units between rows.
    /// </summary>
    internal const float ColumnWidth = 820f, RowHeight = 68f, RowPitch = 78f;
    private const float StepSize = 72f, ValueWidth = 220f, Gap = 8f;

    /// The window sizes offered; the smallest is the window's least.
    public static readonly (int Width, int Height)[] WindowSizes = { (800, 450), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440) };

    /// <summary>
    /// Multipliers in ascending order, with finer steps at the low end. Values such as 0.15 and
    /// 1.25 are why Times shows two decimals.
    /// </summary>
    private static readonly float[] Sensitivities = { 0.1f, 0.15f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f, 1.25f, 1.5f, 1.75f, 2f, 2.5f, 3f, 4f, 5f, 6f, 8f, 10f };
    /// <summary>
    /// The values of a two-way row: 0 is off, and OnOffText takes anything else as on.
    /// </summary>
    private static readonly float[] OnOff = { 0f, 1f };

    public static OptionsUI Build(Transform parent)
    {
        var screen = Root<OptionsUI>(parent, "OptionsUI", LightScreen.HOME);
        Shade(screen, PanelStyle.Backdrop);
        var card = Card(screen, "Main", CardSize, CardPosition);
        screen.objectMain = card.transform;
        Title(card, "OPTIONS", -40f, PanelStyle.HeadingSize, PanelStyle.Warm);
        screen.tabColor = PanelStyle.Secondary;
        screen.tabColorSelected = PanelStyle.Warm.WithAlpha(0.55f);
        for (int i = 0; i < PageNames.Length; i++)
        {
            // A copy for the handler. Capturing i itself would make each tab pass the loop's final
            // value, 5.
            int index = i;
            // Subtracting 2 centres five tabs, at -680 to 680. Another number of tabs needs
            // another middle value here.
            var tab = MakeButton(card, PageNames[i], null, Top, new Vector2((i - 2) * 340f, -140f), new Vector2(320f, 80f), Look.Secondary, () => screen.PressTab(index));
            screen.tabs.Add((Image)tab.targetGraphic!);
        }
        screen.pages.Add(Controls(card, screen).gameObject);
        screen.pages.Add(Display(card).gameObject);
        screen.pages.Add(Sound(card).gameObject);
        screen.pages.Add(Captions(card).gameObject);
        screen.pages.Add(Gameplay(card).gameObject);
        MakeButton(card, "Back", PanelIcons.BackSprite, Bottom, new Vector2(0f, 40f), new Vector2(360f, 90f), Look.Primary, screen.Close);
        return screen;
    }

    private static RectTransform Controls(RectTransform card, OptionsUI screen)
    {
        var (page, left, right) = Page(card, "Controls");
        // This setting is read and assigned directly as a float rather than through an Option, so
        // it needs its own delegates in place of Reader and Writer.
        Stepper(left, 0, "Mouse sensitivity", Sensitivities, () => GameOptions.MouseSensitivity, v => GameOptions.MouseSensitivity = v, Times);
        Stepper(left, 1, "Pad look sensitivity", Sensitivities, Reader(GameOptions.PadLookSensitivity), Writer(GameOptions.PadLookSensitivity), Times);
        Switch(right, 0, "Invert vertical look", GameOptions.InvertY);
        // Starts the table 166 units down, below two rows in each column. On the right the second
        // row is the reset button, which KeyBindingsTable places itself.
        screen.keyBindings = KeyBindingsTable.Build(page, left, right, 2f * RowPitch + 10f);
        return page;
    }

    private static RectTransform Display(RectTransform card)
    {
        var (page, left, right) = Page(card, "Display");
        // The mode is stored before ApplyWindow runs, because that call takes no arguments and so
        // can't be told the new value.
        Cycle(left, 0, "Window", OnOff, Reader(GameOptions.WindowMode), v => { GameOptions.WindowMode.Value = v; OptionsEffects.ApplyWindow(); },
            v => v == GameOptions.Borderless ? "Borderless" : "Windowed");
        // The values here are positions in WindowSizes, not sizes, since one choice sets both a
        // width and a height.
        Stepper(left, 1, "Window size", Indices(WindowSizes.Length), WindowSizeIndex, SetWindowSize,
            v => $"{WindowSizes[(int)v].Width} × {WindowSizes[(int)v].Height}");
        // Unlimited is a special value at the end of the list, one step past 144, and is tested
        // for before the number is formatted.
        Stepper(left, 2, "Frame cap", new[] { 30f, 60f, 120f, 144f, GameOptions.Unlimited }, Reader(GameOptions.FrameCap), Writer(GameOptions.FrameCap),
            v => v == GameOptions.Unlimited ? "Unlimited" : Whole(v) + " fps");
        Switch(left, 3, "Vertical sync", GameOptions.VSync);
        Stepper(left, 4, "Render scale", Steps(50f, 100f, 5f), Reader(GameOptions.RenderScale), Writer(GameOptions.RenderScale), Percent);
        Stepper(left, 5, "Field of view", Steps(60f, 110f, 5f), Reader(GameOptions.FieldOfView), Writer(GameOptions.FieldOfView), v => Whole(v) + "°");

        Stepper(right, 0, "Brightness", Steps(50f, 150f, 5f), Reader(GameOptions.Brightness), Writer(GameOptions.Brightness), Percent);
        BrightnessTest(right);
        // Below the test picture, which takes about three rows.
        Switch(right, 4, "Head bob", GameOptions.HeadBob);
        Switch(right, 5, "Camera shake", GameOptions.CameraShake);
        Stepper(right, 6, "Screen filters", Steps(0f, 100f, 10f), Reader(GameOptions.FilterStrength), Writer(GameOptions.FilterStrength), Percent);
        return page;
    }

    private static RectTransform Sound(RectTransform card)
    {
        var (page, left, right) = Page(card, "Sound");
        Stepper(left, 0, "Master volume", Steps(0f, 100f, 5f), Reader(GameOptions.MasterVolume), Writer(GameOptions.MasterVolume), Percent);
        Stepper(left, 1, "Music volume", Steps(0f, 100f, 5f), Reader(GameOptions.MusicVolume), Writer(GameOptions.MusicVolume), Percent);
        Stepper(left, 2, "Effects volume", Steps(0f, 100f, 5f), Reader(GameOptions.EffectsVolume), Writer(GameOptions.EffectsVolume), Percent);
        Stepper(left, 3, "Voice volume", Steps(0f, 100f, 5f), Reader(GameOptions.VoiceVolume), Writer(GameOptions.VoiceVolume), Percent);
        // The row says on while the flag says muted, so both directions are inverted: choosing 0
        // sets muted to true. The sound effects row does the same.
        Cycle(right, 0, "Music", OnOff, () => MuteFlags.MusicMuted ? 0f : 1f, v => MuteFlags.SetMusicMuted(v == 0f), OnOffText);
        Cycle(right, 1, "Sound effects", OnOff, () => MuteFlags.SoundMuted ? 0f : 1f, v => MuteFlags.SetSoundMuted(v == 0f), OnOffText);
        Cycle(right, 2, "In the background", OnOff, Reader(GameOptions.SoundInBackground), Writer(GameOptions.SoundInBackground),
            v => v != 0f ? "Keeps playing" : "Stops");
        Note(right, 3, "Music and sound effects off silence them whatever the volumes say.");
        return page;
    }

    private static RectTransform Captions(RectTransform card)
    {
        var (page, left, right) = Page(card, "Captions");
        Switch(left, 0, "Captions", GameOptions.Captions);
        Cycle(left, 1, "Caption size", new[] { GameOptions.Small, GameOptions.Medium, GameOptions.Large }, Reader(GameOptions.CaptionSize), Writer(GameOptions.CaptionSize),
            v => v == GameOptions.Small ? "Small" : v == GameOptions.Medium ? "Medium" : "Large");
        Switch(left, 2, "Caption background", GameOptions.CaptionPlate);
        Note(left, 3, "A caption stays up at least as long as its voice is speaking.");
        CaptionPreview(right);
        return page;
    }

    private static RectTransform Gameplay(RectTransform card)
    {
        var (page, left, right) = Page(card, "Gameplay");
        Switch(left, 0, "Crosshair", GameOptions.Crosshair);
        Switch(left, 1, "Key prompts", GameOptions.KeyPrompts);
        // Inverted like the mute rows: showing ads, 1, means NoAds is off.
        Cycle(left, 2, "Ads", OnOff, () => GameOptions.NoAds.On ? 0f : 1f, v => GameOptions.NoAds.On = v == 0f, v => v != 0f ? "Shown" : "Off");
        Note(left, 3, "With ads off, every reward is yours at once.");
        Switch(right, 0, "Run timer", GameOptions.RunTimer);
        Switch(right, 1, "Gentle mode", GameOptions.GentleMode);
        Note(right, 2, "Gentle mode keeps every moment of the story but softens the scares: no flashes, quieter stings.");
        return page;
    }

    // ---- rows ----

    private static (RectTransform Page, RectTransform Left, RectTransform Right) Page(RectTransform card, string name)
    {
        // Below the tabs, above the Back button.
        var page = Node("Page " + name, card, Vector2.Zero, Vector2.One, new Vector2(0f, (PageBottom - PageTop) * 0.5f), new Vector2(-80f, -PageTop - PageBottom), Centre);
        // The columns have no height of their own. They are anchored at the page's upper corners,
        // and the rows hang below them at negative offsets.
        var left = Node("Left", page, new Vector2(0f, 1f), Vector2.Zero, new Vector2(ColumnWidth, 0f), new Vector2(0f, 1f));
        var right = Node("Right", page, new Vector2(1f, 1f), Vector2.Zero, new Vector2(ColumnWidth, 0f), new Vector2(1f, 1f));
        return (page, left, right);
    }

    /// <summary>
    /// Space kept free on the card for the title and tabs above and the Back button below. On a
    /// card 940 high this leaves a page of 550, whose centre is moved by (140 - 250) / 2 = -55.
    /// </summary>
    private const float PageTop = 250f, PageBottom = 140f;

    private static RectTransform Row(RectTransform column, int index, string label)
    {
        var row = Node("Row " + label, column, new Vector2(0f, 1f), new Vector2(0f, -index * RowPitch), new Vector2(ColumnWidth, RowHeight), new Vector2(0f, 1f));
        Fill(row, PanelStyle.Inset).raycastTarget = false;
        // Leaves 408 units for the label, which starts at 20 and ends at 428. The controls take
        // the last 380 of 820, starting at 440, so the text stops 12 units short of them.
        float labelWidth = ColumnWidth - 2f * StepSize - ValueWidth - 3f * Gap - 24f;
        Label(row, label, PanelStyle.BodySize * 0.9f, PanelStyle.Ink, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(labelWidth, RowHeight), TextAnchor.MiddleLeft)
            .GetComponent<RectTransform>()!.pivot = new Vector2(0f, 0.5f);
        return row;
    }

    /// <summary>
    /// Hands a row its values and delegates. The value text must exist by now, and wraps decides
    /// whether stepping past an end goes round or stops.
    /// </summary>
    private static OptionRow Attach(RectTransform row, float[] values, Func<float> read, Action<float> write, Func<float, string> format, bool wraps, Text value)
    {
        var option = row.gameObject.AddComponent<OptionRow>();
        option.values = values;
        option.read = read;
        option.write = write;
        option.format = format;
        option.wraps = wraps;
        option.valueText = value;
        return option;
    }

    /// A value between a back and a forward arrow: steps along the list and stops at its ends.
    private static void Stepper(RectTransform column, int index, string label, float[] values, Func<float> read, Action<float> write, Func<float, string> format)
    {
        var row = Row(column, index, label);
        var right = new Vector2(1f, 0.5f);
        // Positions are right edges: the row's controls sit flush with its right end.
        var value = Label(row, "", PanelStyle.BodySize, PanelStyle.Ink, right, new Vector2(-StepSize - Gap, 0f), new Vector2(ValueWidth, RowHeight));
        // Attached before the arrows are made, because their handlers are this component's
        // methods. From the right end, the forward arrow covers 0 to 72, the value 80 to 300 and
        // the back arrow 308 to 380.
        var option = Attach(row, values, read, write, format, wraps: false, value);
        MakeButton(row, "<", null, right, new Vector2(-StepSize - 2f * Gap - ValueWidth, 0f), new Vector2(StepSize, RowHeight), Look.Secondary, option.Decrease);
        MakeButton(row, ">", null, right, Vector2.Zero, new Vector2(StepSize, RowHeight), Look.Secondary, option.Increase);
    }

    /// One wide button that goes round the values.
    private static void Cycle(RectTransform column, int index, string label, float[] values, Func<float> read, Action<float> write, Func<float, string> format)
    {
        var row = Row(column, index, label);
        float width = 2f * StepSize + ValueWidth + 2f * Gap;
        // Button and option need each other: the option's text sits inside the button, and the
        // button's handler calls the option. The handler captures the variable, not its present
        // null, so it finds the component assigned at the end of this method.
        OptionRow? option = null;
        var button = MakeButton(row, "", null, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(width, RowHeight), Look.Secondary, () => option!.Increase());
        var value = Label(button, "", PanelStyle.BodySize, PanelStyle.Ink, Centre, Vector2.Zero, new Vector2(width, RowHeight));
        option = Attach(row, values, read, write, format, wraps: true, value);
    }

    private static void Switch(RectTransform column, int index, string label, Option option) =>
        Cycle(column, index, label, OnOff, Reader(option), Writer(option), OnOffText);

    /// <summary>
    /// The text box is 136 units high and reaches into the next row's place, so that row should
    /// stay empty.
    /// </summary>
    private static void Note(RectTransform column, int index, string text) =>
        Label(column, text, PanelStyle.BodySize * 0.8f, PanelStyle.Faint, new Vector2(0f, 1f), new Vector2(20f, -index * RowPitch), new Vector2(ColumnWidth - 40f, RowHeight * 2f), TextAnchor.UpperLeft)
            .GetComponent<RectTransform>()!.pivot = new Vector2(0f, 1f);

    // ---- pictures ----

    private static void BrightnessTest(RectTransform column)
    {
        // Takes the place of rows 1 to 3. It starts at 78 and is 226 high, so it ends at 304, 8
        // units above row 4 at 312.
        var frame = Node("Brightness Test", column, new Vector2(0f, 1f), new Vector2(0f, -RowPitch), new Vector2(ColumnWidth, 3f * RowPitch - Gap), new Vector2(0f, 1f));
        Fill(frame, Color.black).raycastTarget = false;
        var mark = Node("Mark", frame, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(170f, 170f));
        var markImage = Fill(mark, Color.black);
        markImage.sprite = PanelIcons.HouseSprite;
        markImage.raycastTarget = false;
        frame.gameObject.AddComponent<BrightnessPicture>().mark = markImage;
        Label(frame, "Adjust until the mark is barely visible.", PanelStyle.BodySize, PanelStyle.Ink, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(520f, 200f), TextAnchor.MiddleLeft);
    }

    private static void CaptionPreview(RectTransform column)
    {
        var area = Node("Caption Preview", column, new Vector2(0f, 1f), Vector2.Zero, new Vector2(ColumnWidth, 520f), new Vector2(0f, 1f));
        Fill(area, new Color(0.16f, 0.18f, 0.2f, 1f)).raycastTarget = false;
        Label(area, "Preview", PanelStyle.BodySize * 0.8f, PanelStyle.Faint, Top, new Vector2(0f, -10f), new Vector2(ColumnWidth, 50f));
        // The preview is narrower than the screen, so it shows the caption at the column's scale.
        var scaled = Node("Scaled", area, Centre, new Vector2(0f, -20f), new Vector2(1000f, 420f));
        // Shrinks a layout 1000 units wide to the column's 820, a factor of 0.82, so the text and
        // its 940 wide box keep their proportions.
        scaled.transform.localScale = new Vector3(ColumnWidth / 1000f, ColumnWidth / 1000f, 1f);
        var box = Node("Caption", scaled, Centre, new Vector2(0f, -85f), new Vector2(940f, 150f));
        var plate = Fill(box, HudTemplate.CaptionPlate);
        plate.raycastTarget = false;
        var line = Label(box, "THIS PLACE IS SO EMPTY, THERE MUST BE SOMETHING USEFUL", 34f, PanelStyle.Ink, Centre, Vector2.Zero, new Vector2(900f, 140f));
        HudTemplate.StyleCaption(box, plate, line);
    }

    // ---- values ----

    private static Func<float> Reader(Option option) => () => option.Value;
    /// <summary>
    /// Reader and Writer close over the option itself, so a row works on its value at the moment of
    /// the call and not on a copy from when the screen was built.
    /// </summary>
    private static Action<float> Writer(Option option) => v => option.Value = v;

    /// <summary>
    /// Includes both ends: 50 to 150 by 5 gives 20 + 1 = 21 values. Rounding keeps a division that
    /// lands just under a whole number from losing the last value, and multiplying avoids adding up
    /// float error.
    /// </summary>
    private static float[] Steps(float from, float to, float step) =>
        [.. Enumerable.Range(0, (int)MathF.Round((to - from) / step) + 1).Select(i => from + i * step)];

    private static float[] Indices(int count) => [.. Enumerable.Range(0, count).Select(i => (float)i)];

    /// <summary>
    /// Finds the offered size closest to the stored one, so a size outside the list still gets a
    /// position. The distance is the width and height differences added: 1400 × 800 is 66 from 1366
    /// × 768 and 300 from 1600 × 900, giving index 2. On a tie the earlier entry stays.
    /// </summary>
    private static float WindowSizeIndex()
    {
        int w = GameOptions.WindowWidth.WholeValue, h = GameOptions.WindowHeight.WholeValue;
        int nearest = 0;
        for (int i = 1; i < WindowSizes.Length; i++)
            if (Math.Abs(WindowSizes[i].Width - w) + Math.Abs(WindowSizes[i].Height - h) < Math.Abs(WindowSizes[nearest].Width - w) + Math.Abs(WindowSizes[nearest].Height - h))
                nearest = i;
        return nearest;
    }

    /// <summary>
    /// Expects a whole index within WindowSizes, as Indices supplies. Width and height are both
    /// stored before the window is updated, so it is not applied with one new and one old
    /// dimension.
    /// </summary>
    private static void SetWindowSize(float index)
    {
        var (w, h) = WindowSizes[(int)index];
        GameOptions.WindowWidth.Value = w;
        GameOptions.WindowHeight.Value = h;
        OptionsEffects.ApplyWindow();
    }

    private static string OnOffText(float v) => v != 0f ? "On" : "Off";
    private static string Percent(float v) => Whole(v) + " %";
    /// <summary>
    /// The invariant culture keeps the decimal point the same in each locale: 0.5 becomes 0.50×.
    /// </summary>
    private static string Times(float v) => v.ToString("0.00", CultureInfo.InvariantCulture) + "×";
    private static string Whole(float v) => v.ToString("0", CultureInfo.InvariantCulture);
}
