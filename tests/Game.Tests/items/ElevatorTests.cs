/*
 * Covers the elevator that ends a chapter, in a ride that wins and in one refused after a loss.
 * Each test builds it in the stage's room, presses MoveElevator and follows the cabin, the player,
 * the HUD and the win by the stage's clock.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.items;

public class ElevatorTests
{
    private const float Depth = 6f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // a chapter without an end scene just rides down
    public void ElevatorCarriesThePlayerDownAndCompletesTheChapter(bool showsEndScene)
    {
        using var stage = new ItemsStage();
        var elevator = KitElevators.EndElevator(stage.Room, new Vector3(6f, 0f, 10f), 3f, Depth);
        var endScene = new GameObject("End Scene");
        endScene.SetActive(false);
        // When false, the scene object still exists but the chapter does not refer to it, so it
        // must stay inactive.
        if (showsEndScene) stage.Chapter.objEndGame = endScene;
        var cabin = elevator.animMove[0];
        var top = cabin.localPosition;
        var player = stage.Controller.playerMovement!.transform;

        stage.Press(elevator.MoveElevator);
        Assert.Same(cabin, player.parent);
        Assert.Equal(showsEndScene, endScene.activeSelf);
        Assert.False(stage.Game.Hud.floatingJoystick.gameObject.activeSelf);
        stage.RunTo(2.1);
        Assert.True(stage.Game.Hud.uIEndGame.activeSelf);
        Assert.True(stage.Audio.IsPlaying("MoveEvelator"));
        stage.RunTo(5.9);
        Assert.False(stage.Won);
        // By 5.9 s the cabin must have moved at least 0.1 down but no further than Depth; the win
        // then falls between 5.9 and 6.1.
        Assert.InRange(cabin.localPosition.Y, top.Y - Depth, top.Y - 0.1f);
        stage.RunTo(6.1);

        Assert.True(stage.Won);
    }

    [Fact]
    public void ElevatorIsRefusedOnceTheAttemptIsLost()
    {
        using var stage = new ItemsStage();
        var elevator = KitElevators.EndElevator(stage.Room, new Vector3(6f, 0f, 10f), 3f, Depth);
        var endScene = new GameObject("End Scene");
        endScene.SetActive(false);
        stage.Chapter.objEndGame = endScene;
        var top = elevator.animMove[0].localPosition;
        // Set before the press, since the refusal is decided from this flag.
        stage.Controller.loseGame = true;

        stage.Press(elevator.MoveElevator);
        // Well past the 6 s at which a ride wins, so a delayed effect would show up in the checks
        // below.
        stage.RunTo(7.0);

        Assert.False(stage.Won);
        Assert.Equal(top, elevator.animMove[0].localPosition);
        Assert.NotSame(elevator.animMove[0], stage.Controller.playerMovement!.transform.parent);
        Assert.Equal(Color.red, ItemsStage.Lamp(elevator));
        Assert.False(endScene.activeSelf);
        Assert.True(stage.Game.Hud.floatingJoystick.gameObject.activeSelf);
    }
}
