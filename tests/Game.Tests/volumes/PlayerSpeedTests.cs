/*
 * Measures how two floor areas change the player's walking speed, both placed right where the
 * player stands so that they act without any walking in. The pad test reads the speed field and
 * also the real velocity under a held stick. The slow zone tests watch `Player.speed` over time,
 * moving the player's transform five metres away and back to leave and re-enter.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.volumes;

/// The speed pad and the slow zone, measured on the player's own walk.
public class PlayerSpeedTests
{
    private static readonly Vector2 PadSize = new(2f, 2f);

    /// <summary>
    /// With `speedFlash` 0 the walk becomes 1.2 times the level speed, so 15 gives 18 and 10 gives
    /// 12; with 1 or 3 it equals the level speed.
    /// </summary>
    [Theory]
    [InlineData(0, 15f, 18f)]
    [InlineData(0, 10f, 12f)]
    [InlineData(1, 15f, 15f)]
    [InlineData(3, 20f, 20f)]
    public void TheSpeedPadSetsTheWalkFromTheLevelsSpeed(int speedFlash, float levelSpeed, float walk)
    {
        using var world = new VolumeWorld();
        world.Controller.speedPlayer = levelSpeed;
        // A start value that no case expects, so a pad that did nothing would fail.
        world.Player.speed = 5f;
        var pad = KitVolumes.SpeedPad(world.Chapter, world.Player.transform.position, PadSize, keepLevelSpeed: speedFlash != 0);
        pad.speedFlash = speedFlash;

        world.Host.StepSeconds(0.1);
        world.Game.HoldStick(Vector2.UnitY);
        var v = world.PlayerVelocity(0.3);

        Assert.Equal(walk, world.Player.speed);
        Assert.Equal(walk, v.Z, 0.15f);
        Assert.True(pad.objSpeed!.activeSelf);
        Assert.False(pad.gameObject.activeSelf);
    }

    [Fact]
    public void TheSlowZoneHalvesTheWalkForThreeSecondsThenRestoresTheUsualWalkNotTheBoost()
    {
        using var world = new VolumeWorld();
        // Stands for a boosted walk. The slowed 7.5 is half of 15, not of this 18, and 15 is also
        // what comes back.
        world.Player.speed = 18f;
        float entered = Time.time;
        var zone = KitVolumes.SlowZone(world.Chapter, world.Player.transform.position, PadSize);

        var changes = world.Changes(entered, 3.5, () => world.Player.speed);

        Assert.Equal(2, changes.Count);
        Assert.Equal(7.5f, changes[0].Value);
        Assert.InRange(changes[0].At, 0f, 0.05f);
        Assert.Equal(15f, changes[1].Value);
        Assert.InRange(changes[1].At, 2.95f, 3.1f);
        Assert.False(zone.checkSpeed);
    }

    [Fact]
    public void ComingBackIntoTheSlowZoneDuringTheSlowDownKeepsOneSlowDown()
    {
        using var world = new VolumeWorld();
        float entered = Time.time;
        var start = world.Player.transform.position;
        KitVolumes.SlowZone(world.Chapter, start, PadSize);
        world.StepTo(entered, 1f);
        world.Player.transform.position = start + new Vector3(0f, 0f, 5f);
        world.StepTo(entered, 1.5f);
        world.Player.transform.position = start;

        // The baseline is read 1.5 s in, already slowed. A slow-down restarted by the return would
        // end near 4.5 s, inside this window but outside the accepted range.
        var changes = world.Changes(entered, 5, () => world.Player.speed);

        var (at, speed) = Assert.Single(changes);
        Assert.Equal(15f, speed);
        Assert.InRange(at, 2.95f, 3.1f);
    }

    [Fact]
    public void TheSlowZoneSlowsThePlayerAgainOnAnEntryAfterTheSlowDown()
    {
        using var world = new VolumeWorld();
        var start = world.Player.transform.position;
        KitVolumes.SlowZone(world.Chapter, start, PadSize);
        world.Host.StepSeconds(0.5);
        world.Player.transform.position = start + new Vector3(0f, 0f, 5f);
        // Together with the first 0.5 s this passes the three-second slow-down, so the return
        // counts as a new entry.
        world.Host.StepSeconds(3);

        world.Player.transform.position = start;
        world.Host.StepSeconds(0.1);

        Assert.Equal(7.5f, world.Player.speed);
    }
}
