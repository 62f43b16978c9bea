/*
 * Tests the ways the third chapter's chase can end: the player is caught, is revived at the ride's
 * checkpoint, or reaches one of two volumes that win the chapter. The Chaser helper builds a
 * motionless GrumokChaiseMap3, switched off, so a test sets the distance by where it stands and
 * starts the chase by switching it on. Volumes get their references before the host is stepped,
 * and the player is moved into them last, because entering sets off the whole sequence. Long waits
 * are timed on the game's clock from that entry.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game.Tests.items;
using static Hushfall.Game.Tests.birds.BirdStage;

namespace Hushfall.Game.Tests.birds;

public class EndingTests
{
    /// A chaser standing at `at`, off until the chase starts, with its catch view.
    private static GrumokChaiseMap3 Chaser(BirdStage s, Vector3 at)
    {
        var go = LevelKit.Point(s.Map.transform, "Chaser", at).gameObject;
        // Off before the component is added, so that it wakes only when a test switches it on,
        // with its agent, follower and view already set.
        go.SetActive(false);
        var chaser = go.AddComponent<GrumokChaiseMap3>();
        chaser.navAgent = go.AddComponent<NavAgent>();
        // It cannot walk, so the distance to the player stays what the test chose.
        chaser.navAgent.maxSpeed = 0f;
        chaser.targetFollower = go.AddComponent<TargetFollower>();
        chaser.cam = LevelKit.CutInCamera(go.transform, "Chaser View", at + new Vector3(0f, 3f, 3f), at);
        return chaser;
    }

    /// <summary>
    /// The player is not moved, so the rows count on a start at x -2, z 4. A distance of 6.5 puts
    /// the chaser at z 10.5, within seven, and 7.5 puts it at z 11.5, beyond. At 3 it is well
    /// within reach, and only checkWinPlayer holds the catch off.
    /// </summary>
    [Theory]
    [InlineData(6.5f, false, true)]
    [InlineData(7.5f, false, false)]
    [InlineData(3f, true, false)]
    public void TheChaserCatchesWithinSevenUnlessThePlayerHasGotAway(float distance, bool away, bool caught)
    {
        using var s = new BirdStage();
        var chaser = Chaser(s, new Vector3(-2f, 0.05f, 4f + distance));
        chaser.checkWinPlayer = away;
        s.Controller.birdPlayer.SetActive(true);
        s.Controller.checkBirdPlayer = true;
        chaser.gameObject.SetActive(true);
        s.Host.Step();

        Assert.Equal(caught, chaser.checkLose);
        Assert.Equal(caught, s.Audio.IsPlaying("GrumokJumpScare"));
        Assert.Equal(!caught, s.Controller.checkBirdPlayer);
        // The lose panel follows about 2.5 seconds after the catch: not yet at 2.4, shown by 2.6.
        // Where there was no catch it must still be hidden then.
        s.Host.StepSeconds(2.4);
        Assert.False(s.LosePanelShown);
        s.Host.StepSeconds(0.2);
        Assert.Equal(caught, s.LosePanelShown);
    }

    [Fact]
    public void TheChaserStaysOffWhenItsChapterComesBackUntilTheChasesRestartSwitchesItOn()
    {
        using var s = new BirdStage();
        var chaser = Chaser(s, new Vector3(-2f, 0.05f, 10f));
        chaser.gameObject.SetActive(true);
        // Six from the player is close enough for a catch, and three seconds also cover the delay
        // before the lose panel.
        s.Host.StepSeconds(3);
        Assert.True(s.LosePanelShown);
        Assert.False(chaser.gameObject.activeSelf);

        // Switching the chapter on does not touch the chaser's own flag, which the loss turned
        // off; the chase's restart has to set it.
        s.Map.gameObject.SetActive(true);
        Assert.False(chaser.gameObject.activeSelf);
    }

    [Fact]
    public void ARevivalAtTheRidesCheckpointRestartsTheChaseCarriedThenSteeringAtYawMinus95()
    {
        using var s = new BirdStage();
        // Some seventeen away from both the start and the end of the path, so no catch cuts the
        // carried stretch short.
        var chaser = Chaser(s, new Vector3(8f, 0.05f, 18f));
        s.Map.grumokChaise = chaser;
        s.Map.pathPlayer = RideTests.Path(s.Map.transform, "Chase Path", Feet(-6f, 2f), Feet(-6f, 8f));
        s.Map.spawnAgains = [s.Map.spawnAgains[0], s.Map.spawnAgains[^1], s.Map.spawnAgains[0]];
        // Set before the loss and the replay, since this checkpoint is what makes PlayAgain
        // restart the chase.
        s.Controller.vtSpawnAgain = MovePathBirds.RideCheckpoint;
        s.Controller.LoseAttempt();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        s.Controller.PlayAgain();
        s.Host.Step();

        Assert.True(chaser.gameObject.activeSelf);
        Assert.True(s.Controller.checkBirdPlayer);
        Assert.True(s.Player.setCamControl.moveCamPath);
        // While the player is carried the joystick is off, and the chase music plays over the
        // muted in-level music. The checks after the wait show steering handed back, with the new
        // look direction and the rider's speed.
        Assert.False(UIManager.ins.gamePlay.floatingJoystick.enabled);
        Assert.True(s.Audio.IsPlaying(MovePathBirds.ChaseMusic));
        Assert.True(s.Audio.sourceBackGroundIngame.mute);
        s.Host.StepUntil(() => !s.Player.setCamControl.moveCamPath, 10, "the end of the carried stretch");
        Assert.Equal(MovePathBirds.LookAfterRide, s.Player.setCamControl.tempCamTarget);
        Assert.True(UIManager.ins.gamePlay.floatingJoystick.enabled);
        Assert.Equal(MovePathBirds.RiderSpeed, s.Player.speed);
    }

    [Fact]
    public void TheEndVolumeSendsTheChaserAwayCarriesThePlayerAndWinsTheLastChapter57SecondsLater()
    {
        using var s = new BirdStage();
        var chaser = Chaser(s, new Vector3(8f, 0.05f, 18f));
        chaser.gameObject.SetActive(true);
        // Spans x -3.5 to -0.5 and z 5 to 7, so the player put at z 6 below stands in its middle.
        var end = LevelKit.Volume<BoxEndGameMap3>(s.Map.transform, "End", new Vector3(-2f, 2f, 6f), new Vector3(3f, 4f, 2f));
        end.grumokChaiseMap3 = chaser;
        end.posMoveEndGrumok = LevelKit.Point(s.Map.transform, "Chaser Leaves", new Vector3(8f, 0f, 2f));
        end.pathPlayer = RideTests.Path(s.Map.transform, "Final Path", Feet(-2f, 7f), Feet(-6f, 12f));
        var cast = LevelKit.Point(s.Map.transform, "Cast", Vector3.Zero).gameObject;
        // Off at first, so that its coming on can serve as the sign that the final path has ended.
        cast.SetActive(false);
        end.enemyActive = [cast];
        var bird = Content.Monsters.BirdTemplates.Pink(s.Map.transform, new Vector3(6f, 0f, 6f));
        end.birdEnd = bird.anim;
        s.Host.Step();
        s.PutPlayer(Feet(-2f, 6f));
        s.Host.StepSeconds(0.1);
        // Read up to a tenth of a second after the real entry, so a win 57 seconds after entering
        // can measure as 56.9; the lower bound allows for that.
        double entered = Time.timeAsDouble;

        Assert.True(chaser.checkWinPlayer);
        Assert.False(chaser.gameObject.activeSelf);
        Assert.False(end.GetComponent<BoxCollider>()!.enabled);
        s.Host.StepUntil(() => cast.activeSelf, 20, "the end of the final path");
        Assert.Equal(BoxEndGameMap3.LookAtTheEnd, s.Player.setCamControl.tempCamTarget);
        Assert.False(s.Player.setCamControl.moveCamPath);
        Assert.True(UIManager.ins.gamePlay.floatingJoystick.enabled);
        Assert.True(s.Player.controller.enabled);

        s.Host.StepUntil(() => UIManager.ins.winFullChapterUI.gameObject.activeSelf, 60, "the last chapter's win panel");
        Assert.InRange(Time.timeAsDouble - entered, 56.9, 57.2);
        Assert.True(bird.anim.GetBool(PreConsts.ANIM_RUN));
    }

    [Fact]
    public void TheViewpointEndStandsThePlayerAtItsFixedPlaceAndWins15SecondsLater()
    {
        using var s = new BirdStage();
        Prefs.LEVEL = BirdStage.Chapter;
        LevelKit.Volume<BoxCheckEndGame>(s.Map.transform, "Viewpoint End", new Vector3(6f, 2f, 6f), new Vector3(2f, 4f, 2f));
        s.Host.Step();
        s.PutPlayer(Feet(6f, 6f));
        s.Host.StepSeconds(0.05);
        double entered = Time.timeAsDouble;

        // The player was put at x 6, z 6, so being here means the volume moved it. Height is left
        // out of the comparison.
        Assert.True(Vector2.Distance(BoxCheckEndGame.Viewpoint, new Vector2(s.Player.transform.position.X, s.Player.transform.position.Z)) < 0.1f);
        Assert.Equal(BoxCheckEndGame.ViewpointLook, s.Player.setCamControl.tempCamTarget);
        // The scene is watched before the cover falls over its last seconds.
        Assert.False(UIManager.ins.gamePlay.uIEndGame.activeSelf);
        s.Host.StepUntil(() => UIManager.ins.gamePlay.uIEndGame.activeSelf, 20, "the end cover");
        Assert.InRange(Time.timeAsDouble - entered, BoxCheckEndGame.SceneSeconds - BoxCheckEndGame.CoverSeconds - 0.1, BoxCheckEndGame.SceneSeconds - BoxCheckEndGame.CoverSeconds + 0.1);
        s.Host.StepUntil(() => UIManager.ins.winFullChapterUI.gameObject.activeSelf, 20, "the win panel");
        // Also counted from the entry and not from the cover, so the cover's own seconds are part
        // of the fifteen.
        Assert.InRange(Time.timeAsDouble - entered, 14.9, 15.1);
        Assert.Equal(1, Prefs.LEVEL_END);
    }
}
