/*
 * Presses HUD buttons at the place they are drawn and checks the state each leaves behind, then
 * checks that the suggestion popup ignores its close button at first.
 */
using Hushfall.Engine;

namespace Hushfall.Game.Tests.flow;

public class HudButtonTests
{
    // Each HUD button, pressed where it is drawn, runs its operation.
    public static TheoryData<string, Func<GameBoot, bool>> Buttons => new()
    {
        { "Pause", _ => PopupManager.ins.pausePopup.gameObject.activeSelf },
        { "Jump", g => g.Player.velocity.Y > 6f },
        { "Boost", g => g.Player.speed == 2f * g.Controller.speedPlayer && g.Hud.panelSpeed.activeSelf && !g.Hud.btnRewardSpeed.activeSelf },
        { "Drone", g => g.Controller.moveDrone && g.Controller.droneControl.activeSelf && LiveCamera(g) == g.Controller.droneMovement!.camTarget },
        { "Call drone", g => g.Controller.droneMovement!.transform.position == MapController.ins!.pointSpawnDrone[0].position },
    };

    /// <summary>
    /// Each row pairs a button's object name with a check that runs after the tap. The tap itself
    /// steps two frames, so Jump is judged while the player is still rising fast, before gravity
    /// has slowed it below 6.
    /// </summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachButtonRunsItsOperation(string button, Func<GameBoot, bool> ran)
    {
        // Both batteries are held, so the drone buttons show.
        using var game = new GameBoot(() => Prefs.SAVE_DRONECONTROL = 2).Play();
        game.Host.StepSeconds(0.5); // land from the spawn

        game.TapButton(game.Hud.gameObject, button);

        Assert.True(ran(game));
    }

    [Fact]
    public void TheSuggestionClosesFromItsButtonOnceItsFirstSecondIsOver()
    {
        using var game = new GameBoot().Play();
        var popup = game.Hud.popupTutorials;

        // This press comes within the popup's first second and must do nothing. After 1.1 s more
        // the same press closes it.
        game.TapButton(popup, "Button Close");
        Assert.True(popup.activeSelf);
        game.Host.StepSeconds(1.1);
        game.TapButton(popup, "Button Close");

        Assert.False(popup.activeSelf);
    }

    private static GameObject? LiveCamera(GameBoot game) => game.Host.Runtime.GetSystem<CameraRig>().LiveCamera?.gameObject;
}
