/*
 * Loses the game at three stages of the encounter, presses the revive button and checks that the
 * kangaroo, its colliders and the player are put back to suit the checkpoint reached. Lose plays
 * each case up to the button press, and ExpectedPlace gives the spot where the kangaroo should
 * then stand. The last test goes on after a loss at the end and checks that mirroring works again.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.kangaroo;

public class ReviveTests
{
    public enum LostAt { NookBeforeWaking, WhileMirroring, DuringTheEnd }

    /// <summary>
    /// The checkpoints are 1 before the wake-up line, 2 once it is crossed and 3 from the end
    /// volume on; a revive must leave the number as it was.
    /// </summary>
    public static TheoryData<LostAt, int> Losses => new()
    {
        { LostAt.NookBeforeWaking, KangarooStage.CheckpointBefore },
        { LostAt.WhileMirroring, KangarooStage.CheckpointBefore + 1 },
        { LostAt.DuringTheEnd, KangarooStage.CheckpointBefore + 2 },
    };

    private static void Lose(KangarooStage stage, LostAt where)
    {
        switch (where)
        {
            case LostAt.NookBeforeWaking:
                CatchTests.Meet(stage, CatchTests.Encounter.NookAsleep);
                break;
            case LostAt.WhileMirroring:
                CatchTests.Meet(stage, CatchTests.Encounter.TouchAwake);
                break;
            case LostAt.DuringTheEnd:
                // Its touch is live until it is removed: walked into where it is parked.
                stage.WakeUp();
                stage.WalkToTheEnd();
                // WalkToTheEnd has released the stick, so the player is placed within reach
                // instead of walking there. This has to happen before the kangaroo is removed,
                // about 3 s after the end volume is entered.
                stage.PutPlayer(stage.Room.End.posEndKangaroo.position + new Vector3(KangarooTemplate.Radius + 1f, 0.05f, 0f));
                break;
        }
        stage.StepUntil(() => stage.LosePanelShown, "the lose panel");
        // The thumb comes off the stick before it can press the revive.
        stage.Game.ReleaseStick();
        stage.Game.TapButton(UIManager.ins.loseUI.gameObject, "Button Revive");
    }

    /// <summary>
    /// The sleeping place is given relative to the room and needs the origin added; the other two
    /// are points held by the map, already in world space.
    /// </summary>
    private static Vector3 ExpectedPlace(KangarooStage stage, LostAt where) => where switch
    {
        LostAt.NookBeforeWaking => KangarooStage.Origin + KitKangaroo.SleepsAt,
        LostAt.WhileMirroring => stage.Map.posKangaroo1!.position,
        _ => stage.Map.posKangaroo2!.position,
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void TheReviveBringsItBackWhereTheCheckpointSays(LostAt where, int checkpoint)
    {
        using var stage = new KangarooStage();
        Lose(stage, where);
        var kangaroo = stage.Kangaroo;

        Assert.Equal(checkpoint, GameController.ins.vtSpawnAgain);
        Assert.True(GameController.ins.inGame);
        Assert.True(kangaroo.gameObject.activeSelf);
        Assert.False(kangaroo.cam.activeSelf);
        Assert.True(Vector2.Distance(KangarooStage.Ground(ExpectedPlace(stage, where)), KangarooStage.Ground(kangaroo.transform.position)) < 0.01f,
            $"it stands at {kangaroo.transform.position}");
        // A catch switches off the collider that made it. Both are checked in every case, since
        // one left off would let the player pass unharmed after the revive.
        Assert.True(kangaroo.GetComponentInChildren<SphereCollider>()!.enabled);
        Assert.True(stage.Room.DeadlyZone.GetComponent<BoxCollider>()!.enabled);
        // The checkpoint is also the index into the respawn groups, and the player may stand at
        // any point of the group.
        var group = stage.Map.spawnAgains[checkpoint].pointSpawn;
        Assert.Contains(group, p => Vector2.Distance(KangarooStage.Ground(p.position), KangarooStage.Ground(stage.Game.Player.transform.position)) < 0.01f);
    }

    [Fact]
    public void AfterTheEndsReviveItMirrorsAgain()
    {
        using var stage = new KangarooStage();
        Lose(stage, LostAt.DuringTheEnd);
        // The kangaroo takes up the player one frame after it is enabled, so the start is read
        // only after two steps.
        stage.Game.Host.Step(2);
        var from = KangarooStage.Ground(stage.Kangaroo.transform.position);

        stage.Game.HoldStick(Vector2.UnitY);
        stage.Game.Host.StepSeconds(0.2);

        // Entering the end volume disabled this component, so the revive has to enable it again.
        Assert.True(stage.Kangaroo.enabled);
        var moved = KangarooStage.Ground(stage.Kangaroo.transform.position) - from;
        // The player walks towards +Z, so the kangaroo must go more than 2 m towards -Z with
        // almost no sideways drift.
        Assert.True(moved.Y < -2f && MathF.Abs(moved.X) < 0.1f, $"it moved {moved}");
    }
}
