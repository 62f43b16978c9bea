/*
 * Runs three scares and checks that each starts its stinger once while the in-level music sinks to
 * about 0.3 of its level and then recovers. Start builds the setting for a named scare and returns
 * a Stage: what to dispose, the host to step, the stinger's name and an action that plays on until
 * the scare has happened. The test reads the sources before that action, right after it and after
 * timed steps, so the set-up must leave the music playing and the stinger silent.
 */
using System.Numerics;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;
using Hushfall.Game.Tests.kangaroo;
using Hushfall.Game.Tests.monsters;

namespace Hushfall.Game.Tests.audio;

/// The music's jolts at the scares: each plays once as its scare happens, and the in-level music
/// gives way under it and comes back.
public class StingerTests
{
    /// A game brought to the moment of one scare: `Scare` steps until it has happened.
    private sealed record Stage(IDisposable Owner, HeadlessHost Host, string Stinger, Action Scare);

    private static readonly Vector3 Patrol = new(-7f, 0f, 3f);

    private static Stage Start(string scare)
    {
        switch (scare)
        {
            case "the kangaroo waking":
                var room = new KangarooStage();
                return new(room, room.Game.Host, BoxActiveKangaroo.WakeStinger, () =>
                {
                    room.PutPlayer(KangarooStage.InRoom(0f, 0.8f));
                    room.Game.HoldStick(Vector2.UnitY);
                    room.StepUntil(() => GameController.ins.vtSpawnAgain > KangarooStage.CheckpointBefore, "the wake-up line");
                    room.Game.ReleaseStick();
                });
            case "the chaser's sighting":
                var hall = new MonsterStage();
                var monster = hall.Chaser(Patrol, MonsterName.MOVE2POINT, MonsterType.REDMONSTER, [Patrol, Patrol + new Vector3(0f, 0f, 7f)]);
                // Slowed down so that the chaser is still near its patrol point when the scare
                // puts the player eight to its side.
                monster.navAgent.maxSpeed = 0.5f;
                return new(hall, hall.Host, EnemyController.SpottedStinger, () =>
                {
                    hall.PutPlayer(Patrol + new Vector3(8f, 0.05f, 0f));
                    hall.StepUntil(() => monster.targetFollower.target == hall.Game.Player.transform, 1, "the sighting");
                });
            // Takes any name not listed above, so a mistyped row would quietly run the vent scene.
            default:
                var game = new GameBoot(() => Prefs.LEVEL = 1, Catalogue.ShippedChapters);
                game.ReachHome();
                UIManager.ins.homeUI.chooseChapter[1].PlayChapter();
                return new(game, game.Host, MapController.FigureStinger, () =>
                    game.Host.StepUntil(() => MapController.ins!.grumokOld!.activeSelf, 15, "the figure"));
        }
    }

    [Theory]
    [InlineData("the kangaroo waking")]
    [InlineData("the chaser's sighting")]
    [InlineData("the figure in the vent")]
    public void EachScarePlaysItsStingerOnceWhileTheMusicDipsUnderItAndComesBack(string scare)
    {
        var stage = Start(scare);
        using var _ = stage.Owner;
        var audio = AudioManager.ins!;
        var music = audio.sourceBackGroundIngame;
        var stinger = audio.SourceOf(stage.Stinger)!;
        Assert.True(music.isPlaying);
        Assert.False(stinger.isPlaying);
        // The bounds below are fractions of this reading, so they do not depend on the music's own
        // volume.
        float full = music.outputVolume;

        stage.Scare();

        Assert.True(stinger.isPlaying);
        Assert.InRange(music.outputVolume, 0.25f * full, 0.35f * full);
        stage.Host.StepSeconds(1);
        // Still the same play: what goes on being near is not a second scare.
        Assert.InRange(stinger.time, 0.95f, 1.2f);
        Assert.True(music.outputVolume < 0.5f * full);
        // A second of the dip has already passed, so waiting the whole hold and recovery on top
        // ends after the music is back.
        stage.Host.StepSeconds(Scares.DuckHold + Scares.DuckRecover);
        Assert.Equal(full, music.outputVolume, 3);
    }
}
