/*
 * Checks that a revive re-arms the triggers that the lost attempt had used up. One test has the
 * player cross the chaser's switch line, be caught, revive and cross again; the other has them
 * stomped behind the turtle twice in a row. Both move the player by setting the position, wait for
 * the lose panel and tap its revive button, then wait until a current player exists in a running
 * game.
 */
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;
using static Hushfall.Content.Chapters.ChapterTwoPlan;

namespace Hushfall.Game.Tests.chaptertwo;

/// What a revive brings back in the second night, so the revived player meets the chapter as
/// the first attempt did.
public class ChapterTwoReviveTests
{
    private const float Feet = 0.05f;

    [Fact]
    public void CaughtPastTheSwitchLineTheRevivedPlayerCanTurnTheChaserBackAgain()
    {
        using var game = ChapterTwoGame.Start();
        var map = game.Controller.mapController!;
        var chaser = map.enemyController!;
        var turnBack = map.transform.Find("Chaser Switch")!.gameObject;
        Walk(game, new Vector3(WayX, Feet, SwitchZ + 2f));
        Assert.False(turnBack.activeSelf);
        Assert.Equal(1, chaser.indexCountMove);

        chaser.transform.position = game.Player.transform.position + new Vector3(2f, 0f, 0f);
        game.Host.StepUntil(() => UIManager.ins.loseUI.gameObject.activeSelf, 8, "the chaser's catch");
        // The chaser is sent away before the revive, or it would still stand two metres from where
        // the player was caught.
        chaser.transform.position = Patrol[1];
        game.TapButton(UIManager.ins.loseUI.gameObject, "Button Revive");
        game.Host.StepUntil(() => game.Controller.inGame && game.Controller.CurrentPlayer != null, 5, "the revive");

        Assert.True(turnBack.activeSelf);
        Assert.Equal(0, chaser.indexCountMove);
        // The player goes back to the near side first, so that the second walk crosses the line
        // afresh and the index goes from 0 to 1 again.
        Walk(game, new Vector3(WayX, Feet, SwitchZ - 2f));
        Walk(game, new Vector3(WayX, Feet, SwitchZ + 2f));
        Assert.Equal(1, chaser.indexCountMove);
    }

    [Fact]
    public void StompedBehindTheTurtleTheRevivedPlayerIsStompedThereAgain()
    {
        using var game = ChapterTwoGame.Start();
        var map = game.Controller.mapController!;
        var hind = map.GetComponentsInChildren<BoxDiePlayerTurtle>().Single(b => b.gameObject.name == "Hind Stomp");
        var ring = hind.GetComponent<SphereCollider>()!;
        var behind = TurtleAt + new Vector3(0f, Feet, ChapterTwoArena.HindStompBehind);
        for (int attempt = 0; attempt < 2; attempt++)
        {
            // The second pass is the real check: the first stomp switches the ring off, so it is
            // on again only if the revive did it.
            Assert.True(ring.enabled, $"the ring is not armed on attempt {attempt + 1}");
            game.Player.transform.position = behind;
            game.Host.StepUntil(() => UIManager.ins.loseUI.gameObject.activeSelf, BoxDiePlayerTurtle.LoseAfter + 1, "the stomp");
            Assert.False(ring.enabled);
            game.TapButton(UIManager.ins.loseUI.gameObject, "Button Revive");
            game.Host.StepUntil(() => game.Controller.inGame && game.Controller.CurrentPlayer != null, 5, "the revive");
        }
    }


    // Straight over the floor to `to`, as a scripted player carried along, one step a frame.
    private static void Walk(GameBoot game, Vector3 to)
    {
        var player = game.Player.transform;
        var from = player.position;
        // Small steps let the player touch a trigger on the way instead of jumping over it: the 4
        // m across the switch line go by in steps of 0.2 m, and step 20 lands on the target
        // itself.
        for (int i = 1; i <= 20; i++)
        {
            player.position = Vector3.Lerp(from, to, i / 20f);
            game.Host.Step();
        }
    }
}
