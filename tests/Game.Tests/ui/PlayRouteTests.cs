using Hushfall.Game;

namespace Hushfall.Game.Tests.ui;

/// Which chapter number the HUD's "PLAY_LEVEL_00" event carries depends on whether a panel shows
/// the HUD before or after the chapter index changes.
public class PlayRouteTests
{
    public enum Route { HomePlay, ChapterButton, WinPlayOn }

    [Theory]
    [InlineData(Route.HomePlay, "PLAY_LEVEL_003")]      // the new chapter, stored LEVEL 2
    [InlineData(Route.ChapterButton, "PLAY_LEVEL_001")] // still the chapter played before
    [InlineData(Route.WinPlayOn, "PLAY_LEVEL_001")]     // the chapter just completed
    public void ThePlayEventCarriesTheChapterTheHudSawWhenItOpened(Route route, string expected)
    {
        using var world = new PanelWorld(beforeStart: () => Prefs.LEVEL = 2);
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
                world.UI.ShowUI(MenuUI.WinUI);
                world.Events.Names.Clear();
                world.Win.NoThanks();
                break;
        }

        Assert.Contains(expected, world.Events.Names);
        Assert.DoesNotContain(world.Events.Names, n => n.StartsWith("PLAY_LEVEL_00") && n != expected);
        Assert.True(world.UI.gamePlay.gameObject.activeSelf);
        Assert.True(world.Controller.inGame);
    }
}
