/*
 * Covers the way from sleep to mirroring, which takes two triggers in order: the relay activates
 * the wake-up line, and crossing that line moves the checkpoint, stands the kangaroo up and shows
 * it for three seconds. The tests walk the player north from the door over both and time the
 * events from the crossing. A last test checks that the woken kangaroo is destroyed along with its
 * chapter.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.kangaroo;

public class WakeUpTests
{
    [Fact]
    public void TheRelayOnlyArmsTheWakeUpLine()
    {
        using var stage = new KangarooStage();
        // The line starts inactive, so it cannot wake anything until the relay has been crossed.
        Assert.False(stage.Room.WakeUp.gameObject.activeSelf);

        stage.PutPlayer(KangarooStage.InRoom(0f, 0.8f));
        stage.Game.HoldStick(Vector2.UnitY);
        stage.StepUntil(() => !stage.Room.Relay.gameObject.activeSelf, "the relay");

        Assert.True(stage.Room.WakeUp.gameObject.activeSelf);
        Assert.False(stage.Kangaroo.canMove);
        // The checkpoint has not moved yet, so a loss at this point still revives to a sleeping
        // kangaroo.
        Assert.Equal(KangarooStage.CheckpointBefore, GameController.ins.vtSpawnAgain);
        Assert.Equal(KangarooStage.Ground(KangarooStage.Origin + KitKangaroo.SleepsAt), KangarooStage.Ground(stage.Kangaroo.transform.position));
    }

    [Fact]
    public void CrossingTheLineShowsItStandingForThreeSecondsThenItMirrors()
    {
        using var stage = new KangarooStage();
        var player = stage.Game.Player;
        var cam = stage.Room.WakeUp.cam;
        stage.PutPlayer(KangarooStage.InRoom(0f, 0.8f));
        stage.Game.HoldStick(Vector2.UnitY);
        stage.StepUntil(() => GameController.ins.vtSpawnAgain > KangarooStage.CheckpointBefore, "the wake-up line");
        // The wait ends on the step at which the checkpoint changes, so this is the zero for the 3
        // s view and the 3.5 s end of the blend.
        double crossed = stage.Now;

        Assert.Equal(KangarooStage.CheckpointBefore + 1, GameController.ins.vtSpawnAgain);
        Assert.False(stage.Room.WakeUp.GetComponent<BoxCollider>()!.enabled);
        Assert.True(Vector2.Distance(KangarooStage.Ground(KangarooStage.Origin + KitKangaroo.WakesAt), KangarooStage.Ground(stage.Kangaroo.transform.position)) < 0.01f);
        // A yaw of 180° faces -Z, back towards the south door the player came in by.
        Assert.Equal(180f, stage.Kangaroo.transform.eulerAngles.Y, 0.5f);
        Assert.True(cam.activeSelf);
        Assert.False(player.camTarget.activeSelf);
        Assert.Equal(0.5f, CameraRig.defaultBlendTime);

        stage.StepUntil(() => stage.Now >= crossed + 2.9, "just before the view returns");
        Assert.True(cam.activeSelf);
        Assert.False(stage.Kangaroo.canMove);

        stage.StepUntil(() => !cam.activeSelf, "the view returning");
        Assert.InRange(stage.Now - crossed, 2.95, 3.05);
        Assert.True(player.camTarget.activeSelf);
        // Mirroring starts as the view returns, not when the line is crossed, so the player is not
        // made to dodge it during the cut-in.
        Assert.True(stage.Kangaroo.canMove);
        // The blend time has to stay at 0.5 s while the view travels back; it drops to 0 only when
        // that blend is over, at about 3.5 s.
        Assert.Equal(0.5f, CameraRig.defaultBlendTime);

        stage.StepUntil(() => CameraRig.defaultBlendTime == 0f, "the blend back");
        Assert.InRange(stage.Now - crossed, 3.45, 3.55);
    }

    [Fact]
    public void AWokenKangarooGoesWithItsChapter()
    {
        using var stage = new KangarooStage();
        stage.WakeUp();
        Assert.Null(stage.Kangaroo.transform.parent);

        // The kangaroo has no parent, so destroying the map does not reach it through the
        // hierarchy; the chapter has to take it down itself.
        GameObject.Destroy(stage.Map.gameObject);
        stage.Game.Host.Step(2);

        Assert.True(stage.Kangaroo.IsDestroyed);
    }
}
