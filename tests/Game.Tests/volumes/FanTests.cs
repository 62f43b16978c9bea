/*
 * Tests the fan's cycle of 4 s calm and 3 s of wind, and the effect of that wind on the player.
 * Fans set Aside are used to time the cycle; BehindPlayer puts the player inside the wind instead.
 * The cycle begins with SpawnWind, with a camera cut-in or with startBlowing, and times are
 * measured from a reading taken just before that. Tests of the wind itself have to finish before
 * the gust ends at 7 s.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.volumes;

/// The fan's gusts and what its wind does to the player's walk.
public class FanTests
{
    /// <summary>
    /// The player's plain walking speed; expected velocities are multiples of it.
    /// </summary>
    private const float Walk = 15f;
    private const string WindText = "THE WIND CAN AFFECT MY JUMPING.NEED TO WAIT FOR THE WIND TO STOP SO THAT I DON'T JUMP IN THE WRONG PLACE.";
    private static readonly Vector3 WindBox = new(6f, 4f, 20f);

    // A fan 10 m behind the player blowing +z, its wind reaching 10 m past the player.
    private static Fan BehindPlayer(VolumeWorld world) =>
        KitEffects.Fan(world.Chapter, world.Player.transform.position - new Vector3(0f, 0.05f, 10f), 0f, WindBox);

    /// <summary>
    /// activeSelf reads each object's own flag, so the pair can differ and does not depend on
    /// whether a parent is active.
    /// </summary>
    private static (bool Effect, bool Volume) Wind(Fan fan) => (fan.vfxWind!.activeSelf, fan.boxWind!.activeSelf);

    [Fact]
    public void TheCutInStartsTheFanWhichBlowsThreeSecondsAfterEveryFourCalm()
    {
        using var world = new VolumeWorld();
        var fan = KitEffects.Fan(world.Chapter, VolumeWorld.Aside, 0f, VolumeWorld.Small);
        var cutIn = world.Volume<BoxRotationCamera>();
        cutIn.rotationCam = RotationCam.Cam2Map2;
        cutIn.fan = fan;
        float started = Time.time;

        // Called directly, so the cut-in needs no visitor and the cycle starts at a known time.
        cutIn.ChangeCam();
        var changes = world.Changes(started, 14.5, () => Wind(fan));

        Assert.True(fan.playFan);
        Assert.Equal([(true, true), (false, false), (true, true), (false, false)], changes.Select(c => c.Value));
        // Sums of calm and gust: 4, 4 + 3 = 7, 7 + 4 = 11, 11 + 3 = 14. Each may come up to 0.05 s
        // late, as changes are only seen on a frame.
        float[] expected = [4f, 7f, 11f, 14f];
        for (int i = 0; i < expected.Length; i++) Assert.InRange(changes[i].At, expected[i], expected[i] + 0.05f);
    }

    [Fact]
    public void AFanPlacedBlowingStartsItsGustsWithoutACutIn()
    {
        using var world = new VolumeWorld();
        float started = Time.time;
        var fan = KitEffects.Fan(world.Chapter, VolumeWorld.Aside, 0f, VolumeWorld.Small, startBlowing: true);

        // Single also requires that nothing else changes within 4.5 s; the gust would end only at
        // 7 s.
        var (at, wind) = world.Changes(started, 4.5, () => Wind(fan)).Single();

        Assert.Equal((true, true), wind);
        Assert.InRange(at, 4f, 4.05f);
    }

    [Fact]
    public void TheFirstGustBringsTheRemarkAndSpinsTheBlades()
    {
        using var world = new VolumeWorld();
        var fan = KitEffects.Fan(world.Chapter, VolumeWorld.Aside, 0f, VolumeWorld.Small);
        float started = Time.time;

        fan.SpawnWind();
        world.StepTo(started, 4.05f);
        Assert.Equal(WindText, world.Caption);
        Assert.True(world.Voice("voiceCharacter8"));
        Assert.True(fan.checkText);
        world.StepTo(started, 4.5f);

        // Half a second into the gust the blades stand at half a turn, which fits one turn per
        // second. At that rate 8 degrees allow for about 0.02 s.
        Assert.Equal(180f, fan.rotationObj!.localEulerAngles.Z, 8f);
    }

    [Fact]
    public void AFanSwitchedOffDuringAGustHidesItsWindEffectButNotItsVolume()
    {
        using var world = new VolumeWorld();
        var fan = KitEffects.Fan(world.Chapter, VolumeWorld.Aside, 0f, VolumeWorld.Small);
        float started = Time.time;
        fan.SpawnWind();
        // Five seconds is inside the first gust, which runs from 4 to 7 s, so both parts of the
        // wind are on.
        world.StepTo(started, 5f);

        fan.gameObject.SetActive(false);

        Assert.Equal((false, true), Wind(fan));
    }

    /// <summary>
    /// Each row holds a label, the stick's forward value, whether the gust is on, and the expected
    /// Z speed as a share of Walk: 0.5 means 7.5, -1.2 means -18 and -0.1 means -1.5.
    /// </summary>
    public static TheoryData<string, float, bool, float> Walks => new()
    {
        { "standing in the gust drifts back", 0f, true, -0.1f },
        { "walking into the gust is halved", 1f, true, 0.5f },
        { "walking with the gust is a fifth faster", -1f, true, -1.2f },
        { "after the gust the walk is plain", 1f, false, 1f },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void TheGustPushesThePlayersWalkAlongZ(string _, float stick, bool inGust, float zFactor)
    {
        using var world = new VolumeWorld();
        var fan = BehindPlayer(world);
        float started = Time.time;
        fan.SpawnWind();
        // Just after the gust begins at 4 s, or just after it ends at 7 s. Measuring for 0.4 s
        // then stays within that phase.
        world.StepTo(started, inGust ? 4.1f : 7.1f);
        Assert.Equal(inGust, world.Player.checkMoveFan);

        // For a zero stick no input is held at all, so the drift is measured on a player standing
        // still.
        if (stick != 0f) world.Game.HoldStick(new Vector2(0f, stick));
        var v = world.PlayerVelocity(0.4);

        Assert.Equal(zFactor * Walk, v.Z, 0.15f);
        Assert.Equal(0f, v.X, 0.05f);
    }

    [Fact]
    public void EachEntryIntoTheGustBlowsAgainAndLeavingStopsTheWind()
    {
        using var world = new VolumeWorld();
        var fan = BehindPlayer(world);
        var inside = world.Player.transform.position;
        // The wind reaches 10 m past the player's place, so 12 m is clearly outside it.
        var outside = inside + new Vector3(0f, 0f, 12f);
        float started = Time.time;
        fan.SpawnWind();
        world.StepTo(started, 4.1f);

        var heard = new List<(bool Blowing, bool Pushed)>();
        foreach (var at in new[] { outside, inside, outside })
        {
            // Sampled before the move, so each entry describes the previous place; the one after
            // the loop covers the last move.
            heard.Add((world.Playing("WinBlow"), world.Player.checkMoveFan));
            world.Player.transform.position = at;
            world.Host.StepSeconds(0.1);
        }
        heard.Add((world.Playing("WinBlow"), world.Player.checkMoveFan));

        // Without this, the last silence could come from the gust ending and not from the player
        // leaving.
        Assert.True(Time.time < started + 7f, "the gust ended during the walk");
        Assert.Equal([(true, true), (false, false), (true, true), (false, false)], heard);
        Assert.False(fan.fanAddForce!.checkSoundFan);
    }
}
