/*
 * Covers losing a chapter by falling and coming back through the revive button. One test walks the
 * real player past the checkpoint and into the pit, while the others drop a bare body into the
 * DeadZone to isolate one condition. AssertAtOneOf then checks that the player has come back on a
 * point of the expected spawn group.
 */
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.flow;

public class KillZoneTests
{
    private const double Timeout = 20;
    private const float PitMiddleZ = 43f;

    [Fact]
    public void SteppingIntoThePitLosesSayingSoAndTheReviveLandsPastTheCheckpoint()
    {
        using var game = new GameBoot().Play();
        var chapter = game.Controller.mapController!;

        game.HoldStick(Vector2.UnitY);
        // The walk stops 1.5 m short of the pit's middle, at z 41.5, having crossed the checkpoint
        // on the way. Turning the stick to the right then carries the player sideways over the
        // edge.
        game.Host.StepUntil(() => game.Player.transform.position.Z >= PitMiddleZ - 1.5f, Timeout, "the ledge beside the pit");
        game.HoldStick(Vector2.UnitX);
        game.Host.StepUntil(() => UIManager.ins.loseUI.gameObject.activeSelf, Timeout, "the lose panel");
        game.ReleaseStick();

        Assert.False(game.Controller.inGame);
        Assert.Equal(LoseUI.FellTitle, UIManager.ins.loseUI.txtTitle!.text);
        Assert.False(chapter.gameObject.activeSelf);
        // Losing hides the chapter but must not destroy it, because the revive shows this same
        // instance again. The player's body, in contrast, is gone and is spawned anew.
        Assert.False(chapter.IsDestroyed);
        Assert.Equal(1, game.Controller.vtSpawnAgain);
        Assert.Null(GameObject.FindWithTag(PreConsts.TAG_PLAYER));

        game.TapButton(UIManager.ins.loseUI.gameObject, "Button Revive");

        Assert.True(game.Hud.gameObject.activeSelf);
        Assert.True(chapter.gameObject.activeSelf);
        Assert.True(game.Controller.inGame);
        AssertAtOneOf(chapter.spawnAgains[1], game.Player.transform.position);

        // Caught next time: the title follows.
        game.Controller.LoseAttempt();
        // The second loss shows that the title is set for each loss and that the fall's wording
        // doesn't linger.
        Assert.Equal(LoseUI.CaughtTitle, UIManager.ins.loseUI.txtTitle!.text);
    }

    [Theory]
    [InlineData(PreConsts.TAG_PLAYER, true)]
    [InlineData(PreConsts.TAG_ENEMY, false)]
    [InlineData(PreConsts.TAG_DRONE, false)]
    public void OnlyThePlayersBodyEndsTheAttempt(string tag, bool loses)
    {
        using var game = new GameBoot().Play();
        var chapter = game.Controller.mapController!;
        var killZone = chapter.GetComponentInChildren<DeadZone>()!;

        // The three rows use the same body at the same place, so the tag alone decides whether the
        // attempt ends.
        var body = new GameObject("Intruder") { tag = tag };
        body.transform.position = killZone.transform.position;
        body.AddComponent<CharacterController>();
        game.Host.Step(3);

        Assert.Equal(loses, UIManager.ins.loseUI.gameObject.activeSelf);
        Assert.Equal(!loses, game.Hud.gameObject.activeSelf);
        Assert.Equal(!loses, chapter.gameObject.activeSelf);
        Assert.Equal(!loses, game.Controller.inGame);
    }

    [Fact]
    public void WithoutACheckpointTheReviveUsesTheFirstGroup()
    {
        using var game = new GameBoot().Play();
        var chapter = game.Controller.mapController!;
        // A second body with the player's tag ends the attempt while the real player is still at
        // the spawn, so no checkpoint has been crossed and the group index stays 0.
        var intruder = new GameObject("Fallen") { tag = PreConsts.TAG_PLAYER };
        intruder.transform.position = chapter.GetComponentInChildren<DeadZone>()!.transform.position;
        intruder.AddComponent<CharacterController>();
        game.Host.StepUntil(() => UIManager.ins.loseUI.gameObject.activeSelf, 1, "the lose panel");

        game.TapButton(UIManager.ins.loseUI.gameObject, "Button Revive");

        Assert.Equal(0, game.Controller.vtSpawnAgain);
        AssertAtOneOf(chapter.spawnAgains[0], game.Player.transform.position);
    }

    // The revive spawns on a point and the capsule settles onto the floor just under it.
    private static void AssertAtOneOf(SpawnAgain group, Vector3 position)
    {
        // Distance is taken on the floor plane only. Height has its own, looser range because the
        // capsule settles after it spawns.
        var nearest = group.pointSpawn.Min(p => Vector2.Distance(new Vector2(p.position.X, p.position.Z), new Vector2(position.X, position.Z)));
        Assert.True(nearest < 0.01f, $"the player is {nearest:0.00} m from the nearest point of the group, at {position}");
        Assert.InRange(position.Y, -0.1f, 0.2f);
    }
}
