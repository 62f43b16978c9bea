using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.core;

/// A chapter's controller is reachable through `ins` only while it lives: once the chapter is
/// taken down, nothing reaches it, and the next chapter's takes its place.
public class SingletonLifetimeTests
{
    public enum Leave { PauseThenHome, LoseThenDecline }

    [Theory]
    [InlineData(Leave.PauseThenHome)]
    [InlineData(Leave.LoseThenDecline)]
    public void LeavingAChapterClearsItsControllerAndTheNextChapterTakesThePlace(Leave how)
    {
        using var game = new GameBoot().Play();
        var first = MapController.ins;
        Assert.Same(game.Controller.mapController, first);

        if (how == Leave.PauseThenHome) PopupManager.ins.pausePopup.BackToHome();
        else
        {
            game.Controller.LoseAttempt();
            UIManager.ins.loseUI.NoThanks();
        }
        game.Host.Step(2);
        Assert.True(first.IsDestroyed);
        Assert.Null(MapController.ins);

        game.TapButton(UIManager.ins.homeUI.gameObject, "Button Play");
        Assert.Same(game.Controller.mapController, MapController.ins);
        Assert.NotSame(first, MapController.ins);
    }
}
