/*
 * Tests three kinds of door volume by passing a tagged visitor through them: leaves that slide
 * apart, a door started by enabling its animator, and a door that turns as if used. Expected times
 * are built from the volume's own timeMove and delay fields, so changing those values does not
 * break the tests. Door positions are local, as the leaves are moved relative to their parents.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.volumes;

/// Doors that open because someone walks up to them rather than uses them.
public class DoorVolumeTests
{
    private const float Distance = 1.2f;

    private static (BoxMoveDoor Volume, Transform[] Leaves) DoorAhead(VolumeWorld world)
    {
        var leaves = new[] { world.Marker("Leaf 0", active: true).transform, world.Marker("Leaf 1", active: true).transform };
        // The leaves start 1 m apart and move away from each other: leaf 0 goes from 0 to -1.2 and
        // leaf 1 from 1 to 2.2.
        leaves[1].localPosition = new Vector3(0f, 0f, 1f);
        return (KitVolumes.DoorAhead(world.Chapter, VolumeWorld.Aside, VolumeWorld.Small, leaves, Distance), leaves);
    }

    [Fact]
    public void AMonsterOpensTheDoorAheadHalfASecondLaterAndThePlayerArrivingAfterChangesNothing()
    {
        using var world = new VolumeWorld();
        var (volume, leaves) = DoorAhead(world);
        // Read before Pass, so any time that Pass takes is counted in the waits below.
        float entered = Time.time;

        world.Pass(volume.transform.position, PreConsts.TAG_ENEMY);
        Assert.True(world.Playing("OpenDoor"));
        // The sound starts at once while the leaves have not moved yet, as they wait half a second
        // first.
        Assert.Equal(Vector3.Zero, leaves[0].localPosition);
        world.StepTo(entered, 0.5f + volume.timeMove + 0.1f);
        // Vector3 is a value type, so this snapshot stays fixed while the leaves can still move. A
        // second opening would show up against it.
        var open = new[] { leaves[0].localPosition, leaves[1].localPosition };
        world.Pass(volume.transform.position, PreConsts.TAG_PLAYER);
        world.Host.StepSeconds(2.5);

        Assert.Equal(new Vector3(0f, 0f, -Distance), open[0]);
        Assert.Equal(new Vector3(0f, 0f, 1f + Distance), open[1]);
        Assert.Equal(open, new[] { leaves[0].localPosition, leaves[1].localPosition });
    }

    [Fact]
    public void TheDoorAheadIsStillClosedJustBeforeItsLeavesFinish()
    {
        using var world = new VolumeWorld();
        var (volume, leaves) = DoorAhead(world);
        float entered = Time.time;

        world.Pass(volume.transform.position, PreConsts.TAG_PLAYER);
        world.StepTo(entered, 0.5f + volume.timeMove - 0.2f);

        // Just before the end the leaf must lie strictly between its places, from -1.19 to -0.01,
        // so neither a jump nor an early finish passes.
        Assert.InRange(leaves[0].localPosition.Z, -Distance + 0.01f, -0.01f);
    }

    [Theory]
    [InlineData(TypeBox.MOVE, PreConsts.TAG_ENEMY, true)]
    [InlineData(TypeBox.MOVE, PreConsts.TAG_PLAYER, false)]
    [InlineData(TypeBox.ROTATION, PreConsts.TAG_ENEMY, false)]
    public void AMonsterWalkingIntoASlidingDoorStartsItsAnimation(TypeBox kind, string tag, bool starts)
    {
        using var world = new VolumeWorld();
        var volume = world.Volume<BoxRotAndMoveDoor>();
        volume.typeBox = kind;
        volume.animatorDoor = world.Marker("Door", active: true).AddComponent<Animator>();
        // The disabled animator stands for a door at rest; enabling it is what starts the
        // animation.
        volume.animatorDoor.enabled = false;

        world.Pass(volume.transform.position, tag);

        Assert.Equal(starts, volume.animatorDoor.enabled);
        // A volume is used up only when it starts the door. The wrong visitor or kind must leave
        // it armed for a later monster.
        Assert.Equal(!starts, VolumeWorld.Armed(volume));
    }

    [Fact]
    public void WalkingIntoADoorVolumeOpensItsDoorAsIfUsed()
    {
        using var world = new VolumeWorld();
        var volume = world.Volume<BoxCloseDoor>();
        var leaf = world.Marker("Leaf", active: true).transform;
        volume.animMove = [leaf];
        // With ROTATIONY the distance is an angle in degrees, so 90 ends as a local yaw of 90.
        volume.movePosition = MovePosition.ROTATIONY;
        volume.distanceMove = 90f;

        world.Pass(volume.transform.position, PreConsts.TAG_PLAYER);
        Assert.True(world.Playing("CollectItem"));
        // The delays follow one another, so they are added up, with 0.2 s to spare.
        world.Host.StepSeconds(volume.delaySoundOpenDoor + volume.delayOpenDoor + volume.timeMove + 0.2);

        Assert.True(volume.canPickUp);
        Assert.Equal(90f, leaf.localEulerAngles.Y, 0.01f);
    }
}
