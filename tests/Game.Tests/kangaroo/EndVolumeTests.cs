/*
 * Follows the close of the encounter, when the player enters the end volume and the kangaroo is
 * parked, shown by another camera and then removed. Both tests wake it first, since it mirrors
 * only after that, and then lead the player wide past it. One measures each later event from the
 * moment of entry, the other moves the player again while the parked kangaroo still exists.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.kangaroo;

public class EndVolumeTests
{
    [Fact]
    public void WalkingWidePastItParksItShowsItAndRemovesIt()
    {
        using var stage = new KangarooStage();
        stage.WakeUp();
        stage.WalkToTheEnd();
        // WalkToTheEnd returns on the step at which the checkpoint advances, so this is the zero
        // for the times below: view back at 2 s, blend over at 2.5 s, removal at about 3 s.
        double entered = stage.Now;
        var kangaroo = stage.Kangaroo;
        var end = stage.Room.End;
        var player = stage.Game.Player;

        // 1 + 2 = 3, the index of the last of the four respawn groups, the one past the room.
        Assert.Equal(KangarooStage.CheckpointBefore + 2, GameController.ins.vtSpawnAgain);
        Assert.False(end.GetComponent<BoxCollider>()!.enabled);
        Assert.True(Vector2.Distance(KangarooStage.Ground(end.posEndKangaroo.position), KangarooStage.Ground(kangaroo.transform.position)) < 0.01f);
        // DeltaAngle brings the yaw near zero before comparing, so 359.8° counts as -0.2° and
        // passes.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, kangaroo.body.transform.eulerAngles.Y), 0.5f);
        Assert.False(kangaroo.enabled);
        Assert.False(kangaroo.anim.GetBool(PreConsts.ANIM_RUN));
        Assert.True(end.cam.activeSelf);
        Assert.False(player.camTarget.activeSelf);
        Assert.Equal(0.5f, CameraRig.defaultBlendTime);

        stage.StepUntil(() => !end.cam.activeSelf, "the view returning");
        Assert.InRange(stage.Now - entered, 1.95, 2.05);
        Assert.True(player.camTarget.activeSelf);

        stage.StepUntil(() => CameraRig.defaultBlendTime == 0f, "the blend back");
        Assert.InRange(stage.Now - entered, 2.45, 2.55);
        Assert.False(kangaroo.IsDestroyed);

        stage.StepUntil(() => kangaroo.IsDestroyed, "the kangaroo's removal");
        Assert.InRange(stage.Now - entered, 2.95, 3.1);
        Assert.False(stage.LosePanelShown);
    }

    [Fact]
    public void ParkedItStaysPutWhileThePlayerWalks()
    {
        using var stage = new KangarooStage();
        stage.WakeUp();
        stage.WalkToTheEnd();
        var parked = KangarooStage.Ground(stage.Kangaroo.transform.position);
        var player = stage.Game.Player.transform;

        // The view comes back at 2 s; the last second before removal the player walks again.
        stage.Game.Host.StepSeconds(2.1);
        var from = KangarooStage.Ground(player.position);
        stage.Game.HoldStick(-Vector2.UnitX);
        // The clock now stands at about 2.6 s after entry, short of the removal, so there is still
        // a kangaroo to compare.
        stage.Game.Host.StepSeconds(0.5);

        // Without this the next check would prove little, as a player who stands still gives
        // nothing to mirror.
        Assert.True(Vector2.Distance(from, KangarooStage.Ground(player.position)) > 2f);

        Assert.False(stage.Kangaroo.IsDestroyed);
        Assert.True(Vector2.Distance(parked, KangarooStage.Ground(stage.Kangaroo.transform.position)) < 0.01f);
    }
}
