using Hushfall.Game;

namespace Hushfall.Game.Tests.ui;

/// Every way into a chapter logs the level events of the chapter being played, whatever was
/// played before, and a revive after it does not count as a first start.
public class PlayRouteTests
{
    public enum Route { HomePlay, ChapterButton, WinPlayOn, WinDoubled }

    [Theory]
    [InlineData(Route.HomePlay, "PLAY_LEVEL_003")]      // the stored chapter, LEVEL 2
    [InlineData(Route.ChapterButton, "PLAY_LEVEL_002")] // the chapter picked from the list
    [InlineData(Route.WinPlayOn, "PLAY_LEVEL_003")]     // the stored chapter, not the one just won
    [InlineData(Route.WinDoubled, "PLAY_LEVEL_003")]
    public void ThePlayEventNamesTheChapterBeingPlayedAndAReviveLogsNoStart(Route route, string expected)
    {
        using var world = new PanelWorld(beforeStart: () => { Prefs.LEVEL = 2; Prefs.LEVEL_START = 1; Prefs.INTRO_SEEN = 1; });
        world.Host.Step();
        world.Controller.numLevel = 0;
        world.Events.Names.Clear();

        switch (route)
        {
            case Route.HomePlay:
                PanelWorld.Press(PanelWorld.ButtonLabelled(world.Home.mainHome, "Play"));
                break;
            case Route.ChapterButton:
                world.Home.BtnShowChapters();
                world.Home.chooseChapter[1].PlayChapter();
                break;
            case Route.WinPlayOn:
            case Route.WinDoubled:
                world.UI.ShowUI(MenuUI.WinUI);
                world.Events.Names.Clear();
                if (route == Route.WinPlayOn) world.Win.NoThanks();
                else world.Win.ShowRewardsX2Coin();
                break;
        }

        Assert.Contains(expected, world.Events.Names);
        Assert.DoesNotContain(world.Events.Names, n => n.StartsWith("PLAY_LEVEL_00") && n != expected);
        Assert.DoesNotContain(world.Events.Names, n => n.StartsWith("START_LEVEL_00") && n != "START_LEVEL_002");
        Assert.True(world.UI.gamePlay.gameObject.activeSelf);
        Assert.True(world.Controller.inGame);

        world.UI.ShowUI(MenuUI.LoseUI);
        world.Events.Names.Clear();
        world.Lose.ShowRewardsRevive();
        Assert.Contains(expected, world.Events.Names);
        Assert.DoesNotContain(world.Events.Names, n => n.StartsWith("START_LEVEL_00"));
    }
}
