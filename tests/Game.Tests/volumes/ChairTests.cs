/*
 * Tests two chair volumes against timed positions in a VolumeWorld. The pushed chair is created
 * inside its volume by Parked, so the entry needs no movement and the wait starts at once; the
 * rideable chair is placed on the player for the same reason. Times are measured from a Time.time
 * reading taken before the setup.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.volumes;

/// Chairs: one that rolls along a path once pushed into a volume, one the player rides.
public class ChairTests
{
    /// <summary>
    /// In metres, for positions read while the chair is moving, when the frame may fall slightly
    /// before or after the exact moment.
    /// </summary>
    private const float Tolerance = 0.06f;

    private sealed record Push(BoxMoveChair Volume, Transform Chair, Vector3 Start, Vector3[] Path);

    // A chair parked in the volume, with a path of two equal legs: 3 m along z, then 3 m along x.
    private static Push Parked(VolumeWorld world, string tag)
    {
        var start = VolumeWorld.Aside;
        var chair = world.Visitor(start, tag, "Chair").transform;
        // Equal legs put the corner at half the roll: 4 s of waiting plus 2 s of a 4 s roll is 6 s
        // after entry.
        Vector3[] path = [start + new Vector3(0f, 0f, 3f), start + new Vector3(3f, 0f, 3f)];
        var volume = KitVolumes.ChairPush(world.Chapter, start, VolumeWorld.Small, chair, path);
        // Set again after ChairPush, which is handed the chair, so the tag under test is the one
        // that counts.
        chair.gameObject.tag = tag;
        return new Push(volume, chair, start, path);
    }

    [Fact]
    public void AChairInTheVolumeWaitsFourSecondsThenRollsThePathInFour()
    {
        using var world = new VolumeWorld();
        float entered = Time.time;
        var push = Parked(world, PreConsts.TAG_CHAIR);

        // The three readings are just before the wait ends, at the corner, and just after 4 + 4 =
        // 8 s, when the chair rests exactly on the last point.
        world.StepTo(entered, 3.9f);
        Assert.Equal(push.Start, push.Chair.position);
        world.StepTo(entered, 6f);
        Assert.True(Vector3.Distance(push.Path[0], push.Chair.position) < Tolerance, $"halfway the chair is at {push.Chair.position}");
        world.StepTo(entered, 8.1f);
        Assert.Equal(push.Path[1], push.Chair.position);
    }

    [Fact]
    public void AChairPushedBackIntoTheVolumeRollsAgain()
    {
        using var world = new VolumeWorld();
        var push = Parked(world, PreConsts.TAG_CHAIR);
        world.Host.StepSeconds(8.2);

        push.Chair.position = push.Start;
        // 4 s of waiting, 2 s for the first leg and 0.1 s over. At 3 m in 2 s, that 0.1 s is up to
        // 0.15 m past the corner, within the 0.18 m allowed.
        world.Host.StepSeconds(6.1);

        Assert.True(Vector3.Distance(push.Path[0], push.Chair.position) < 3 * Tolerance, $"the chair is at {push.Chair.position}");
    }

    [Theory]
    [InlineData(PreConsts.TAG_PLAYER)]
    [InlineData(PreConsts.TAG_DRONE)]
    public void OnlyAChairSetsThePathGoing(string tag)
    {
        using var world = new VolumeWorld();
        var push = Parked(world, tag);

        // Long enough for a whole wait and roll, so a chair still at its start was not set going.
        world.Host.StepSeconds(8.2);

        Assert.Equal(push.Start, push.Chair.position);
    }

    [Fact]
    public void ThePlayerOnTheSeatRidesWithTheChairRemarksOnceAndGetsOffOnLeaving()
    {
        using var world = new VolumeWorld();
        var chair = world.Marker("Chair", active: true).transform;
        chair.position = world.Player.transform.position;
        var seat = KitVolumes.Rideable(chair, new Vector3(0f, 1f, 0f), new Vector3(2f, 2.5f, 2f));

        world.Host.StepSeconds(0.1);
        Assert.Same(chair, world.Player.transform.parent);
        Assert.Equal("WHAT A STRANGE DESIGN ! NEED DRONE TO USE ELEVATOR.", world.Caption);
        Assert.True(seat.checkMoveCam);
        var before = world.Player.transform.position;
        // Only the chair is moved; the player's world position follows because the player is now
        // its child.
        chair.position += new Vector3(1f, 0f, 0f);
        world.Host.StepSeconds(0.1);
        Assert.Equal(before.X + 1f, world.Player.transform.position.X, 0.01f);

        // Beyond the 2 m seat volume, so this counts as leaving and must clear the parent.
        world.Player.transform.position = VolumeWorld.RoomMiddle + new Vector3(0f, 0f, 6f);
        world.Host.StepSeconds(0.1);
        Assert.Null(world.Player.transform.parent);
    }
}
