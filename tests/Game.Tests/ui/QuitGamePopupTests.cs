/*
 * Checks the quit popup alone in a PanelWorld, where SetActive opens it, and in a booted game,
 * where Escape opens and closes it. Quitting is seen only through the Runtime.QuitRequested flag,
 * so staying has to leave that flag false.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.ui;

public class QuitGamePopupTests
{
    [Fact]
    public void StayingSlidesTheBodyAwayThenClosesAndReopeningPutsItBack()
    {
        using var world = new PanelWorld();
        world.Host.Step();
        world.Quit.gameObject.SetActive(true);
        world.Host.StepSeconds(0.3);

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.Quit, "Stay"));
        // Long enough for the slide and the close; the body keeps its end position, 850 up, while
        // the popup is inactive.
        world.Host.StepSeconds(0.35);

        Assert.False(world.Quit.gameObject.activeSelf);
        Assert.Equal(new Vector3(0f, 850f, 0f), world.Quit.objectMain!.localPosition);
        Assert.False(world.Host.Runtime.QuitRequested);

        world.Quit.gameObject.SetActive(true);
        // No step runs after activation, so switching the popup on must itself put the body back,
        // before a frame can show it out of place.
        Assert.Equal(Vector3.Zero, world.Quit.objectMain.localPosition);
    }

    [Fact]
    public void QuitGameClicksAndQuits()
    {
        using var world = new PanelWorld();
        world.Host.Step();
        world.Quit.gameObject.SetActive(true);

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.Quit, "Quit game"));

        Assert.True(world.Click.isPlaying);
        Assert.True(world.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void EscOnTheHomePanelAsksBeforeQuittingAndEscAgainStays()
    {
        using var game = new Hushfall.Game.Tests.flow.GameBoot();
        game.ReachHome();
        var popup = UIManager.ins.homeUI.quitGamePopup!;

        game.Input.Tap(Key.Escape);
        game.Host.Step(2);
        Assert.True(popup.gameObject.activeSelf);

        // The second tap must act as Stay: the popup closes within half a second, with no quit
        // requested and the home panel still up.
        game.Input.Tap(Key.Escape);
        game.Host.StepSeconds(0.5);
        Assert.False(popup.gameObject.activeSelf);
        Assert.False(game.Host.Runtime.QuitRequested);
        Assert.True(UIManager.ins.homeUI.gameObject.activeSelf);
    }
}
