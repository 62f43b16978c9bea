/*
 * Checks the lose, win and last-chapter panels: the events they log, the sounds they play and
 * where their buttons lead. Each test starts from Attempt, which puts a chapter in play and
 * empties the event log, then shows an end panel, through Lose or directly, and presses a button
 * or calls its handler. Most of the outcomes turn on two things set up beforehand, the stored
 * progress in Prefs and whether ads are off.
 */
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Game.Tests.ui;

public class ChapterEndPanelTests
{
    /// A chapter attempt in progress at chapter index `chapter`.
    private static PanelWorld Attempt(int chapter, bool adsOff = false, Action? stored = null)
    {
        // The caller's own values are written after LEVEL, so a test could override the chapter
        // there as well.
        var world = new PanelWorld(adsOff, () => { Prefs.LEVEL = chapter; stored?.Invoke(); });
        world.Host.Step();
        world.Controller.PlayGame();
        world.UI.ShowUI(MenuUI.GamePlay);
        world.Host.Step();
        // Starting the chapter may log events too; emptying the list lets tests compare it whole
        // with what the end panel logs.
        world.Events.Names.Clear();
        return world;
    }

    /// <summary>
    /// Leaves the state a lost attempt ends in: panel up, play stopped, chapter switched off but
    /// not destroyed. Revive depends on that kept chapter, and declining has to clear it away.
    /// </summary>
    private static void Lose(PanelWorld world)
    {
        world.UI.ShowUI(MenuUI.LoseUI);
        world.Controller.inGame = false;
        world.Controller.mapController!.gameObject.SetActive(false);
    }

    /// <summary>
    /// Chapters are indexed from zero but logged from one and padded to three digits, so index 0
    /// gives 001.
    /// </summary>
    [Theory]
    [InlineData(0, "LOSE_LEVEL_001")]
    [InlineData(1, "LOSE_LEVEL_002")]
    [InlineData(2, "LOSE_LEVEL_003")]
    public void LosingLogsTheChapterNumberAndPlaysTheLoseSoundOverTheMenuMusic(int chapter, string expected)
    {
        using var world = Attempt(chapter);

        Lose(world);

        Assert.Equal(new[] { expected }, world.Events.Names);
        Assert.True(world.Source(PanelWorld.LoseSound).isPlaying);
        Assert.True(world.Audio.sourceBackGround.isPlaying);
        Assert.False(world.Audio.sourceBackGroundIngame.isPlaying);
    }

    [Fact]
    public void WithAdsOffReviveBringsTheSameChapterBackWithANewPlayerAndLogsTheRevive()
    {
        using var world = Attempt(1, adsOff: true);
        var chapter = world.Controller.mapController!;
        var firstPlayer = world.Controller.playerMovement!;
        Lose(world);
        world.Events.Names.Clear();

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.Lose, "Revive"));
        world.Host.Step();

        Assert.True(world.UI.gamePlay.gameObject.activeSelf);
        Assert.False(world.Lose.gameObject.activeSelf);
        // The same chapter object must come back, not a new copy, while the player is replaced.
        Assert.Same(chapter, world.Controller.mapController);
        Assert.True(chapter.gameObject.activeSelf);
        Assert.True(world.Controller.inGame);
        Assert.True(firstPlayer.IsDestroyed);
        Assert.False(world.Controller.playerMovement!.IsDestroyed);
        Assert.Contains("CHECK_REVIVE 2", world.Events.Names);
    }

    /// <summary>
    /// Two batteries is the threshold, so the rows sit on it and one below. No frame is stepped
    /// after Revive, so the buttons must be right by the time it returns.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void AfterAReviveTheDroneButtonsShowAtOnceWithTwoOrMoreBatteries(int batteries, bool shown)
    {
        using var world = Attempt(0, adsOff: true, () => Prefs.SAVE_DRONECONTROL = batteries);
        Lose(world);

        world.Lose.Revive();

        Assert.Equal(shown, world.UI.gamePlay.btnChangeCamDrone.activeSelf);
        Assert.Equal(shown, world.UI.gamePlay.btnTeleportDrone.activeSelf);
    }

    /// <summary>
    /// Ads are on here and no video is available, so Revive must change nothing: no event, no
    /// chapter brought back and the panel still up.
    /// </summary>
    [Fact]
    public void WithoutAVideoTheLosePanelStaysAsItWas()
    {
        using var world = Attempt(0);
        Lose(world);
        world.Events.Names.Clear();

        world.Lose.Revive();

        Assert.True(world.Lose.gameObject.activeSelf);
        Assert.False(world.Controller.mapController!.gameObject.activeSelf);
        Assert.Empty(world.Events.Names);
    }

    [Fact]
    public void DecliningOnTheLosePanelDestroysTheKeptChapterAndGoesHome()
    {
        using var world = Attempt(0);
        var chapter = world.Controller.mapController!;
        Lose(world);

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.Lose, "No thanks, go home"));
        world.Host.Step();

        Assert.True(chapter.IsDestroyed);
        Assert.True(world.Home.gameObject.activeSelf);
        // Playing again must build a new chapter, which shows that the controller does not hand
        // back the declined one.
        world.Controller.PlayGame();
        Assert.NotSame(chapter, world.Controller.mapController);
    }

    /// <summary>
    /// Which panel ends the chapter: Win is used for indices 0 and 1, LastChapter for index 2.
    /// </summary>
    public enum Screen { Win, LastChapter }

    [Theory]
    [InlineData(Screen.Win, 0, "WIN_LEVEL_001")]
    [InlineData(Screen.Win, 1, "WIN_LEVEL_002")]
    [InlineData(Screen.LastChapter, 2, "WIN_LEVEL_003")]
    public void BothWinPanelsLogTheChapterNumberAndPlayTheWinSound(Screen screen, int chapter, string expected)
    {
        using var world = Attempt(chapter);

        world.UI.ShowUI(screen == Screen.Win ? MenuUI.WinUI : MenuUI.WinFullChapterUI);

        Assert.Equal(new[] { expected }, world.Events.Names);
        Assert.True(world.Source(PanelWorld.WinSound).isPlaying);
        Assert.True(world.Audio.sourceBackGround.isPlaying);
    }

    [Fact]
    public void TheLastChapterPanelLeadsHome()
    {
        using var world = Attempt(2);
        world.UI.ShowUI(MenuUI.WinFullChapterUI);

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.WinFull, "Back to home"));

        Assert.True(world.Home.gameObject.activeSelf);
        Assert.False(world.WinFull.gameObject.activeSelf);
    }

    /// <summary>
    /// The replay sets numLevel to 0 while the stored LEVEL stays 2. "Next chapter" must follow the
    /// stored value and start 2, not step from the replayed chapter to 1.
    /// </summary>
    [Fact]
    public void PlayingOnAfterAReplayStartsTheFurthestUnlockedChapter()
    {
        using var world = Attempt(2);
        world.UI.ShowUI(MenuUI.HomeUI);
        world.Home.BtnShowChapters();
        world.Home.chooseChapter[0].PlayChapter();
        Assert.Equal(0, world.Controller.numLevel);
        world.UI.ShowUI(MenuUI.WinUI);

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.Win, "Next chapter"));

        Assert.True(world.UI.gamePlay.gameObject.activeSelf);
        Assert.Equal(2, world.Controller.numLevel);
        Assert.True(world.Controller.inGame);
    }

    /// <summary>
    /// The second toy always goes from 1 to 2, so doubling the first entry alone would fail.
    /// SAVE_TOYS is doubled by itself and not summed from the toys: with 3 and 1 it becomes 6, not
    /// 8. Zero must stay zero and still lead on to the chapter.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 6)]
    public void DoublingDoublesEveryToyAndTheStoredCountThenStartsTheStoredChapter(int toys, int doubled)
    {
        using var world = Attempt(1, adsOff: true, () => Prefs.SAVE_TOYS = toys);
        world.Game.dataItemFutile[0].number = toys;
        world.Game.dataItemFutile[1].number = 1;
        world.UI.ShowUI(MenuUI.WinUI);

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.Win, "Double toys"));

        Assert.Equal(doubled, world.Game.dataItemFutile[0].number);
        Assert.Equal(2, world.Game.dataItemFutile[1].number);
        Assert.Equal(doubled, Prefs.SAVE_TOYS);
        Assert.True(world.UI.gamePlay.gameObject.activeSelf);
        Assert.Equal(1, world.Controller.numLevel);
    }

    /// <summary>
    /// The counterpart with ads on and no video: nothing is doubled and the player stays on the
    /// panel.
    /// </summary>
    [Fact]
    public void WithoutAVideoTheWinPanelKeepsItsToysAndStaysShown()
    {
        using var world = Attempt(0, stored: () => Prefs.SAVE_TOYS = 3);
        world.Game.dataItemFutile[0].number = 3;
        world.UI.ShowUI(MenuUI.WinUI);

        world.Win.Rewards();

        Assert.Equal(3, world.Game.dataItemFutile[0].number);
        Assert.Equal(3, Prefs.SAVE_TOYS);
        Assert.True(world.Win.gameObject.activeSelf);
    }
}
