/*
 * Wins a chapter for several pairs of played and stored chapter, then checks the panel shown, the
 * end of play and the stored progress.
 */
using Hushfall.Engine;

namespace Hushfall.Game.Tests.flow;

public class ChapterCompletionTests
{
    // Three chapters in the catalogue: indices 0, 1 and 2.
    [Theory]
    [InlineData(0, 0, MenuUI.WinUI, 1, 0)]
    [InlineData(1, 1, MenuUI.WinUI, 2, 0)]
    [InlineData(1, 2, MenuUI.WinUI, 2, 0)]   // a replay moves nothing
    [InlineData(0, 2, MenuUI.WinUI, 2, 0)]
    [InlineData(2, 2, MenuUI.WinFullChapterUI, 2, 1)]
    [InlineData(2, 1, MenuUI.WinFullChapterUI, 1, 0)]
    public void WinningShowsThePanelAndAdvancesOnlyTheStoredChapter(int played, int stored, MenuUI panel, int storedAfter, int endAfter)
    {
        using var game = new GameBoot();
        game.ReachHome();
        // Progress is stored apart from the chapter played, so a row can win ahead of it. Winning
        // 2 with 1 stored shows the full-game panel but leaves LEVEL at 1 and LEVEL_END at 0,
        // while winning 2 with 2 stored sets LEVEL_END to 1.
        Prefs.LEVEL = stored;
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        game.Controller.PlayChapter(played);
        var chapter = game.Controller.mapController!;

        ChapterCompletion.CompleteChapter();
        game.Host.Step();

        var shown = panel == MenuUI.WinUI ? (UIControl)UIManager.ins.winUI : UIManager.ins.winFullChapterUI;
        Assert.True(shown.gameObject.activeSelf);
        Assert.False(game.Hud.gameObject.activeSelf);
        Assert.False(game.Controller.inGame);
        Assert.True(chapter.IsDestroyed);
        Assert.Equal(storedAfter, Prefs.LEVEL);
        Assert.Equal(endAfter, Prefs.LEVEL_END);
    }
}
