/*
 * Plays the chapter through its input, once with the stick and once with a key, and checks where
 * that takes the player. Each test boots a game, holds one control while the host steps frames,
 * then reads positions, panels, saved values and sounds.
 */
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.flow;

public class PlaythroughTests
{
    private const double WalkTimeout = 20;

    [Fact]
    public void WalkingStraightFromTheSpawnReachesTheExitAndWinsTheChapter()
    {
        using var game = new GameBoot().Play();
        Assert.True(game.Hud.gameObject.activeSelf);
        var chapter = game.Controller.mapController!;
        var start = game.Player.transform.position;

        // Held for the whole walk with no steering, so the way from the spawn to the exit must
        // stay clear in a straight line.
        game.HoldStick(Vector2.UnitY);
        game.Host.StepUntil(() => UIManager.ins.winUI.gameObject.activeSelf, WalkTimeout, "the win panel");

        Assert.True(start.Z < GreyboxChapter.CheckpointZ);
        Assert.False(game.Controller.inGame);
        Assert.Equal(1, game.Controller.vtSpawnAgain);
        Assert.Equal(1, Prefs.LEVEL);
        game.Host.Step();
        Assert.True(chapter.IsDestroyed);
        Assert.Null(GameObject.FindWithTag(PreConsts.TAG_PLAYER));
    }

    [Fact]
    public void TheWalkingKeysWalkTheChapterAndPlayTheFootstepsWhileHeld()
    {
        using var game = new GameBoot().Play();
        game.Host.StepSeconds(1.5); // past the suggestion popup's first second
        var start = game.Player.transform.position;

        game.Input.Hold(Key.W);
        // Half a second at 15 m/s would be 7.5 m, so asking for 3 m leaves room for the slower key
        // and its ramp.
        game.Host.StepSeconds(0.5);
        // A held key walks at a fraction of the full stick's 15 m/s, after a short ramp.
        Assert.True(game.Player.transform.position.Z > start.Z + 3f, $"moved from {start} to {game.Player.transform.position}");
        Assert.True(AudioManager.ins!.IsPlaying("Step"));

        game.Input.Release(Key.W);
        game.Host.Step(2);
        Assert.False(AudioManager.ins.IsPlaying("Step"));
    }
}
