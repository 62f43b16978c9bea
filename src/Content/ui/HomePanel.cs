/*
 * Lays out the title panel's four full-screen pages and wires their buttons to methods of HomeUI,
 * which holds the behaviour; nothing here reacts to a press itself. Build makes the HomeUI root
 * first, since each page builder binds to its methods, then stores each page's object in the field
 * HomeUI knows it by. The chapter page also fills the panel's chooseChapter list, one card per
 * tint.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// The title panel: main menu, chapter list, controls page and quit confirmation.
public static class HomePanel
{
    /// <summary>
    /// One tint per chapter card, by zero-based index. The length also decides how many cards are
    /// built, so a new entry adds a card, and the spacing in Chapters centres the row only for
    /// three.
    /// </summary>
    private static readonly Color[] ChapterTints =
    {
        new(0.2f, 0.3f, 0.36f, 1f),
        new(0.16f, 0.3f, 0.22f, 1f),
        new(0.36f, 0.2f, 0.2f, 1f),
    };

    public static HomeUI Build(Transform parent)
    {
        var panel = Root<HomeUI>(parent, "HomeUI", LightScreen.HOME);
        var shade = FullScreen("Shade", panel);
        // Added before the pages so that it lies behind them, part clear so the room behind the
        // panel shows through, and taking no presses.
        Fill(shade, PanelStyle.Backdrop.WithAlpha(0.45f)).raycastTarget = false;
        panel.mainHome = MainMenu(panel).gameObject;
        panel.mainChapters = Chapters(panel).gameObject;
        // The field and the object are named for settings, but this is the page listing the keys.
        // BtnShowSettings goes with it, while ShowSettings is what its "Sound and look" button
        // calls.
        panel.mainSettings = Controls(panel).gameObject;
        panel.mainQuit = Quit(panel).gameObject;
        // Needs mainHome, so it has to follow the MainMenu line.
        panel.objectMain = panel.mainHome.transform;
        return panel;
    }

    private static RectTransform MainMenu(HomeUI panel)
    {
        var main = FullScreen("Main Home", panel);
        // The pivot is moved to the top left corner, so the position places that corner and the
        // text keeps its left edge if the size changes.
        Label(main, "HUSHFALL", PanelStyle.TitleSize * 1.6f, PanelStyle.Warm, new Vector2(0f, 1f), new Vector2(140f, -140f), new Vector2(1000f, 180f), TextAnchor.MiddleLeft)
            .GetComponent<RectTransform>()!.pivot = new Vector2(0f, 1f);
        Label(main, "Don't make a sound.", PanelStyle.BodySize, PanelStyle.Faint, new Vector2(0f, 1f), new Vector2(150f, -320f), new Vector2(1000f, 50f), TextAnchor.MiddleLeft)
            .GetComponent<RectTransform>()!.pivot = new Vector2(0f, 1f);
        // Kept clear of the bottom edge, where the banner sits.
        var column = Node("Buttons", main, new Vector2(0f, 0.5f), new Vector2(140f, -135f), new Vector2(560f, 600f), new Vector2(0f, 0.5f));
        var size = new Vector2(560f, 90f);
        // Buttons 90 high at a pitch of 102 leave gaps of 12. Six of them take 5 * 102 + 90 = 600,
        // exactly the column's height, so a seventh needs a taller column or a smaller pitch.
        const float pitch = 102f;
        MakeButton(column, "Play", PanelIcons.PlaySprite, Top, new Vector2(0f, 0f), size, Look.Primary, panel.PlayGame);
        MakeButton(column, "Chapters", null, Top, new Vector2(0f, -pitch), size, Look.Secondary, panel.BtnShowChapters);
        MakeButton(column, "Options", PanelIcons.GearSprite, Top, new Vector2(0f, -2f * pitch), size, Look.Secondary, panel.ShowOptions);
        MakeButton(column, "Settings", null, Top, new Vector2(0f, -3f * pitch), size, Look.Secondary, panel.ShowSettings);
        MakeButton(column, "Controls", null, Top, new Vector2(0f, -4f * pitch), size, Look.Secondary, panel.BtnShowSettings);
        MakeButton(column, "Quit", PanelIcons.CloseSprite, Top, new Vector2(0f, -5f * pitch), size, Look.Danger, panel.ShowQuitGame);
        return main;
    }

    private static RectTransform Chapters(HomeUI panel)
    {
        var page = FullScreen("Main Chapters", panel);
        // Drawn the first time the list is up, not while the home panel's backdrop moves: building
        // a chapter still takes a frame of its own.
        page.gameObject.AddComponent<ChapterPortraits>().eyeHeight = Player.PlayerTemplate.EyeHeight;
        Title(page, "CHOOSE A CHAPTER", -90f, PanelStyle.HeadingSize * 1.3f, PanelStyle.Warm);
        // Cards stand at x = -560, 0 and 560; being 500 wide, they leave 60 between neighbours.
        // They join the list in chapter order, so list position and idChapter agree.
        for (int i = 0; i < ChapterTints.Length; i++)
            panel.chooseChapter.Add(ChapterCard(page, i, new Vector2((i - 1) * 560f, 20f)));
        MakeButton(page, "Back", PanelIcons.BackSprite, Bottom, new Vector2(0f, 150f), new Vector2(360f, 100f), Look.Secondary, panel.BtnHideChapters);
        return page;
    }

    /// <summary>
    /// Makes one card, with `index` counted from zero and shown plus one. The lock's reason uses
    /// `index` unchanged, because it equals the previous chapter's shown number: the card with
    /// index 2 reads "CHAPTER 3" and "Finish chapter 2 first". The first card has no such line.
    /// </summary>
    private static ChooseChapter ChapterCard(RectTransform page, int index, Vector2 position)
    {
        var size = new Vector2(500f, 600f);
        var card = Node("Chapter " + (index + 1), page, Centre, position, size);
        var frame = Fill(card, PanelStyle.BodyEdge);
        var button = card.gameObject.AddComponent<Button>();
        // The whole card is the button, with its frame as the graphic that answers the press; the
        // picture and the Play strip are set not to catch presses of their own.
        button.targetGraphic = frame;
        var entry = card.gameObject.AddComponent<ChooseChapter>();
        button.onClick.AddListener(entry.PlayChapter);
        entry.idChapter = index;

        var picture = Node("Picture", card, Top, new Vector2(0f, -12f), new Vector2(size.X - 24f, 400f));
        entry.imgMap = Fill(picture, ChapterTints[index]);
        entry.imgMap.raycastTarget = false;
        // Shares the image stored in imgMap, so the tint set above and whatever this component
        // does act on the same picture.
        var shown = picture.gameObject.AddComponent<ChapterCardPicture>();
        (shown.chapter, shown.image) = (index, entry.imgMap);
        entry.txtChapter = Label(card, "CHAPTER " + (index + 1), PanelStyle.HeadingSize, PanelStyle.Ink, Bottom, new Vector2(0f, 100f), new Vector2(size.X, 80f));
        var playStrip = Node("Play", card, Bottom, new Vector2(0f, 20f), new Vector2(size.X - 24f, 70f));
        Fill(playStrip, PanelStyle.Warm).raycastTarget = false;
        Label(playStrip, "Play", PanelStyle.ButtonSize, PanelStyle.WarmInk, Centre, Vector2.Zero, new Vector2(size.X, 70f));
        // Despite the field's name, this is the strip reading "Play".
        entry.imgPassed = playStrip.gameObject;

        // Built last so that it covers the picture, the chapter name and the Play strip.
        var locked = Node("Locked", card, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Centre);
        // The chapter's picture still shows through, dimmed.
        Fill(locked, new Color(0.01f, 0.02f, 0.03f, 0.62f)).raycastTarget = false;
        // Only the padlock icon goes here; imgLock below takes the whole overlay, including the
        // dimming and the text.
        entry.lockChapter = Picture(locked, "Lock", PanelIcons.LockSprite, PanelStyle.Faint, Centre, new Vector2(0f, 40f), 160f).gameObject;
        Label(locked, "LOCKED", PanelStyle.ButtonSize, PanelStyle.Faint, Centre, new Vector2(0f, -90f), new Vector2(size.X, 60f));
        // Why: chapters open one after another.
        if (index > 0)
            Label(locked, $"Finish chapter {index} first", PanelStyle.BodySize, PanelStyle.Ink, Centre, new Vector2(0f, 170f), new Vector2(size.X - 40f, 50f));
        entry.imgLock = locked.gameObject;
        return entry;
    }

    private static RectTransform Controls(HomeUI panel)
    {
        var page = FullScreen("Main Settings", panel);
        var card = Card(page, "Controls", new Vector2(1100f, 760f));
        Title(card, "CONTROLS", -40f, PanelStyle.HeadingSize, PanelStyle.Warm);
        // Left empty because the KeyHint added below writes the text from its format and the bound
        // keys.
        var keys = Label(card, "", PanelStyle.BodySize, PanelStyle.Ink, Top, new Vector2(0f, -130f), new Vector2(960f, 460f), TextAnchor.UpperLeft);
        var hint = keys.gameObject.AddComponent<KeyHint>();
        hint.label = keys;
        // Placeholders match `actions` by position, {0} for WalkForward up to {11} for FullScreen.
        // Adding or moving an action means renumbering here too, or keys appear beside the wrong
        // words.
        hint.format = "Walk: {0} {1} {2} {3}\nLook: mouse or right stick\nUse: {4}\nJump: {5}\nDrone: {6}, up {7}, down {8}, call it {9}\nPause: {10}\nFull screen: {11}\nChange them under Options.";
        hint.actions = [GameAction.WalkForward, GameAction.WalkLeft, GameAction.WalkBack, GameAction.WalkRight, GameAction.Use, GameAction.Jump,
            GameAction.DroneSwitch, GameAction.DroneUp, GameAction.DroneDown, GameAction.CallDrone, GameAction.Pause, GameAction.FullScreen];
        var size = new Vector2(440f, 100f);
        MakeButton(card, "Sound and look", PanelIcons.GearSprite, Bottom, new Vector2(-240f, 60f), size, Look.Secondary, panel.ShowSettings);
        MakeButton(card, "Back", PanelIcons.BackSprite, Bottom, new Vector2(240f, 60f), size, Look.Secondary, panel.BtnHideSettings);
        return page;
    }

    private static RectTransform Quit(HomeUI panel)
    {
        var page = FullScreen("Main Quit", panel);
        Shade(page, PanelStyle.Backdrop);
        var card = Card(page, "Confirm", QuitConfirmation.CardSize);
        Title(card, QuitConfirmation.Question, -40f, PanelStyle.HeadingSize, PanelStyle.Warm);
        // The confirming action comes first and the one that backs out second. The question, card
        // size and contents come from QuitConfirmation, so a change there changes this page.
        QuitConfirmation.Fill(card, panel.QuitGame, panel.HideQuitGame);
        return page;
    }
}
