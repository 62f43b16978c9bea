/*
 * Boots the whole game with chosen stored progress, starts chapters through GameController and
 * UIManager, and checks what carries over. Chapters start along two paths, the stored one through
 * PlayGame and a chosen one through PlayChapter, and several rules differ between them. The
 * controllers are reached through their static `ins`, so a GameBoot must be up before they are
 * touched. Most results are read after a host step, while timers are tested by stepping whole
 * stretches of game time.
 */
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.core;

/// Starting, replaying and reviving chapters through the game controller, in the real game scene.
public class LevelFlowTests
{
    /// <summary>
    /// The stored values are written in a callback handed to the boot, so they are in place by the
    /// time home is reached. The caller disposes the game.
    /// </summary>
    private static GameBoot AtHome(int storedLevel = 0, int batteries = 0, int remote = 0)
    {
        var game = new GameBoot(() =>
        {
            Prefs.LEVEL = storedLevel;
            Prefs.SAVE_DRONECONTROL = batteries;
            Prefs.SAVE_REMOTECONTROL = remote;
        });
        game.ReachHome();
        return game;
    }

    /// <summary>
    /// Here the chapter starts before the HUD is shown; StartChosen does it the other way round.
    /// Keep both orders, since showing a panel runs enable and disable steps of its own.
    /// </summary>
    private static void StartStored(GameBoot game)
    {
        GameController.ins.PlayGame();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        game.Host.Step();
    }

    private static void StartChosen(GameBoot game, int chapter)
    {
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        GameController.ins.PlayChapter(chapter);
        game.Host.Step();
    }

    [Theory]
    [InlineData(1, true, 0)]   // one battery does not carry over into the stored chapter
    [InlineData(1, false, 1)]  // but does into a chosen one
    [InlineData(2, true, 2)]
    [InlineData(0, true, 0)]
    public void OneStoredBatteryIsLostOnlyWhenTheStoredChapterStarts(int batteries, bool stored, int after)
    {
        using var game = AtHome(batteries: batteries);
        if (stored) StartStored(game);
        else StartChosen(game, 0);
        Assert.Equal(after, Prefs.SAVE_DRONECONTROL);
    }

    /// <summary>
    /// Both conditions are needed: a picked remote stays hidden in a chosen chapter, and an
    /// unpicked one in the stored chapter.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 1, false)]
    [InlineData(true, 0, false)]
    public void TheRemoteControlModelShowsOnlyForTheStoredChapterOncePicked(bool stored, int picked, bool shown)
    {
        using var game = AtHome(remote: picked);
        if (stored) StartStored(game);
        else StartChosen(game, 0);
        Assert.Equal(shown, GameController.ins.remoteControl.activeSelf);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 90f)]
    public void EachChapterStartsLookingItsOwnWay(int chapter, float yaw)
    {
        // With 2 stored, the rows for chapters 0 and 1 show that the look follows the chapter
        // chosen and not the one stored.
        using var game = AtHome(storedLevel: 2);
        StartChosen(game, chapter);
        var look = game.Player.setCamControl.tempCamTarget;
        Assert.Equal(0f, look.X);
        Assert.Equal(yaw, look.Y);
    }

    [Fact]
    public void AChaptersTemplateAloneChoosesItsStartLookAndWhatAReviveRestores()
    {
        int restores = 0;
        // Given to the second chapter only, so its neighbours show what a chapter gets by default.
        // The counter records each call of resetMap.
        void Rules(MapController m)
        {
            m.startLook = new System.Numerics.Vector2(10f, 45f);
            m.resetMap = () => restores++;
        }
        using var game = new GameBoot(chapters: () =>
            [Content.Chapters.GreyboxChapter.Create("Chapter 1"), Content.Chapters.GreyboxChapter.Create("Chapter 2", Rules), Content.Chapters.GreyboxChapter.Create("Chapter 3")]);
        game.ReachHome();
        StartChosen(game, 1);
        Assert.Equal(new System.Numerics.Vector2(10f, 45f), game.Player.setCamControl.tempCamTarget);

        var gc = GameController.ins;
        // A revive is a lost attempt, a frame, the HUD again, and then PlayAgain, which is where
        // resetMap runs.
        gc.LoseAttempt();
        game.Host.Step();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        gc.PlayAgain();
        Assert.Equal(1, restores);

        StartChosen(game, 2); // a chapter without rules of its own looks north and restores nothing
        Assert.Equal(System.Numerics.Vector2.Zero, game.Player.setCamControl.tempCamTarget);
        gc.LoseAttempt();
        game.Host.Step();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        gc.PlayAgain();
        // Still 1: the second chapter's rule must not linger once the third has started.
        Assert.Equal(1, restores);
    }

    [Fact]
    public void AStoredChapterPastTheCatalogueReadsAsTheFirstWithOneLogLine()
    {
        var lines = new List<string>();
        void Listen(string line) => lines.Add(line);
        // Log is static, so the listener is removed in the finally block even when an assertion
        // fails; otherwise it would go on collecting lines from other tests.
        Log.AddListener(Listen);
        try
        {
            using var game = AtHome(storedLevel: 7);
            StartStored(game);
            Assert.Equal(0, GameController.ins.numLevel);
            // Single fails on no line as well as on two, so the warning must come exactly once.
            // Three chapters give the range 0..2.
            Assert.Single(lines, l => l.Contains("Stored Level = 7 is outside 0..2"));
        }
        finally { Log.RemoveListener(Listen); }
    }

    /// <summary>
    /// Records what is still showing at the moment its panel is enabled. The fields are nullable
    /// because null means OnEnable never ran, and Assert.False rejects null too.
    /// </summary>
    private sealed class EnableProbe : Behaviour
    {
        public bool? hudShownThen, droneControlsShownThen;
        protected override void OnEnable()
        {
            hudShownThen = UIManager.ins.gamePlay.gameObject.activeSelf;
            droneControlsShownThen = GameController.ins.droneControl.activeSelf;
        }
    }

    [Fact]
    public void LeavingTheHudRunsItsDisableStepsBeforeTheNextPanelWakes()
    {
        using var game = AtHome();
        StartStored(game);
        var player = game.Player;
        // Forced on, so that finding it off later proves the HUD's disable steps ran.
        GameController.ins.droneControl.SetActive(true);
        // Added while the home panel is hidden, so OnEnable waits for the ShowUI call below.
        var probe = UIManager.ins.homeUI.gameObject.AddComponent<EnableProbe>();

        UIManager.ins.ShowUI(MenuUI.HomeUI);

        Assert.False(probe.hudShownThen);
        Assert.False(probe.droneControlsShownThen);
        game.Host.Step();
        // The player's destruction is checked only after a step, unlike the panel order, which
        // must hold within ShowUI itself.
        Assert.True(player.IsDestroyed);
    }

    [Fact]
    public void ShowingNoneHidesEveryPanel()
    {
        using var game = AtHome();
        UIManager.ins.ShowUI(MenuUI.None);
        var ui = UIManager.ins;
        Assert.All(new UIControl[] { ui.gamePlay, ui.homeUI, ui.loseUI, ui.winUI, ui.winFullChapterUI, ui.tutorialsUI, ui.introUI },
            p => Assert.False(p.gameObject.activeSelf));
    }

    [Fact]
    public void AReviveKeepsTheCountersAndSpawnsInTheCheckpointsGroup()
    {
        using var game = AtHome();
        StartStored(game);
        var gc = GameController.ins;
        // Values other than zero, so that a reset on revive would be noticed.
        gc.theNumberOfItems[1].number = 2;
        gc.numberKeys[3].number = 1;
        gc.vtSpawnAgain = 1;
        UIManager.ins.ShowUI(MenuUI.LoseUI);
        // Switched off so that PlayAgain has to bring the map back itself.
        gc.mapController!.gameObject.SetActive(false);
        game.Host.Step();

        UIManager.ins.ShowUI(MenuUI.GamePlay);
        gc.PlayAgain();
        game.Host.Step();

        Assert.Equal(2, gc.theNumberOfItems[1].number);
        Assert.Equal(1, gc.numberKeys[3].number);
        Assert.True(gc.mapController.gameObject.activeSelf);
        var points = gc.mapController.spawnAgains[1].pointSpawn.Select(p => p.position);
        // Any point of group 1 will do, and the distance of 1 allows for movement during the step.
        Assert.Contains(points, p => System.Numerics.Vector3.Distance(p, game.Player.transform.position) < 1f);
    }

    /// <summary>
    /// A countdown of 30 opens the offer at 30 seconds but not at 29.5, while a countdown of 0
    /// means no offer at all, even after a minute.
    /// </summary>
    [Theory]
    [InlineData(30f, 30.0, true)]
    [InlineData(30f, 29.5, false)]
    [InlineData(0f, 60.0, false)]
    public void TheRewardOfferOpensWhenItsCountdownRunsOut(float countdown, double wait, bool opened)
    {
        using var game = AtHome();
        StartStored(game);
        var gc = GameController.ins;
        gc.timeShowRewards = countdown;
        gc.showRewards = false;
        gc.TimeShowPoupRewards(0, 0);
        game.Host.StepSeconds(wait);
        Assert.Equal(opened, PopupManager.ins.itemRewardsPopup.gameObject.activeSelf);
    }

    // The box's offer is ended by what ends offers meanwhile (the mission done), and a later
    // timer replaces an earlier one rather than running beside it.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheBoxTimerHonoursTheFlagAndALaterTimerReplacesIt(bool offersEndMeanwhile, bool opens)
    {
        using var game = AtHome();
        StartStored(game);
        var gc = GameController.ins;
        gc.timeShowRewards = 30f;
        gc.TimeShowPoupRewards(0, 0);
        gc.TimeShowPoupRewardsBox(2, 1);
        Assert.False(gc.showRewards);
        if (offersEndMeanwhile) gc.showRewards = true;
        // Long enough for the box's offer, yet far short of the 30 seconds set for the earlier
        // timer.
        game.Host.StepSeconds(10.05);
        Assert.Equal(opens, PopupManager.ins.itemRewardsPopup.gameObject.activeSelf);
        // The box's mission and condition are kept in both rows, whether or not the popup opened.
        Assert.Equal((2, 1), (gc.numberMissions, gc.numberConditions));

        PopupManager.ins.itemRewardsPopup.HideAndDisplay(false);
        // This brings the total to about 35 seconds, past the point where the first timer would
        // have opened the popup had it not been replaced.
        game.Host.StepSeconds(25);
        Assert.False(PopupManager.ins.itemRewardsPopup.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(2, 5, "3/5Toys")]
    [InlineData(4, 5, "before")]   // the toy that reaches the total leaves the label as it was
    public void TheToyLabelCountsUpToTheTotal(int heldBefore, int total, string label)
    {
        using var game = AtHome();
        StartStored(game);
        var map = GameController.ins.mapController!;
        var toys = new GameObject("toys").AddComponent<TextLabel3D>();
        // A marker text, so that an untouched label can be told from a rewritten one. With 2 held,
        // one more gives 3/5; with 4 held, the fifth toy is stored but the text stays.
        toys.text = "before";
        map.toys = toys.gameObject;
        map.toysMax = total;
        Prefs.SAVE_TOYS = heldBefore;
        GameManager.ins.ItemFutile(0);
        Assert.Equal(label, toys.text);
        Assert.Equal(heldBefore + 1, Prefs.SAVE_TOYS);
    }
}
