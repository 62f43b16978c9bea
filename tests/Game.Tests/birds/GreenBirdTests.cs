/*
 * Exercises the green bird: what it sees, how long it rests, when it can be mounted and whom it
 * follows. Most tests build a BirdStage, put the bird at BirdAt, call Rest or let it run for a
 * moment, then place the player and step the host so that triggers, sight and timers can act. Time
 * limits are pinned by checking just before and just after them. The caption tests compare whole
 * strings through RestCueForW and Caption.
 */
using System.Numerics;
using Hushfall.Engine;
using static Hushfall.Game.Tests.birds.BirdStage;

namespace Hushfall.Game.Tests.birds;

public class GreenBirdTests
{
    private static readonly Vector3 BirdAt = new(0f, 0f, 8f);

    /// <summary>
    /// The bird is at z 8 and looks towards greater z, so Feet(0, 14) is 14 - 8 = 6 ahead and seen,
    /// while Feet(0, 19) is 11 ahead and too far. The side and rear rows are only 6 away, so they
    /// fail on direction alone.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Sightings => new()
    {
        { "in front, 6 away", Feet(0f, 14f), true },
        { "in front, 11 away", Feet(0f, 19f), false },
        { "beside it", Feet(6f, 8f), false },
        { "behind it", Feet(0f, 2f), false },
    };

    [Theory]
    [MemberData(nameof(Sightings))]
    public void EvenRestingItCatchesOnlyAPlayerStraightAheadWithinTen(string _, Vector3 player, bool caught)
    {
        using var s = new BirdStage();
        var bird = s.Green(BirdAt);
        s.Rest(bird);
        s.PutPlayer(player);
        s.Host.StepSeconds(0.5);

        Assert.Equal(caught, bird.checkLose);
        Assert.Equal(caught, bird.cam.activeSelf);
        // The panel trails the catch: at 0.5 + 1.9 = 2.4 seconds it must still be hidden, and at
        // 2.6 it must be up. Both fall inside the three-second rest, so in the other rows the bird
        // has not begun to hunt.
        s.Host.StepSeconds(1.9);
        Assert.False(s.LosePanelShown);
        s.Host.StepSeconds(0.2);
        Assert.Equal(caught, s.LosePanelShown);
        if (caught) Assert.False(s.Controller.inGame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WalkingIntoTheBirdMountsItOnlyDuringItsRest(bool resting)
    {
        using var s = new BirdStage();
        var bird = s.Green(BirdAt);
        if (resting) s.Rest(bird);
        else s.Host.StepSeconds(0.6);
        // Beside it, inside the mounting box, out of its sight.
        s.PutPlayer(Feet(BirdAt.X + 2f, BirdAt.Z));
        s.Host.StepSeconds(0.1);

        Assert.Equal(resting, s.Controller.checkBirdPlayer);
        Assert.Equal(resting, s.Controller.birdPlayer.activeSelf);
        // Mounting swaps objects: the wild bird goes off as birdPlayer comes on, so just one of
        // the two is active in either row.
        Assert.Equal(!resting, bird.gameObject.activeSelf);
        Assert.Equal(resting ? ControlBirds.RidingHeight : Content.Player.PlayerTemplate.Height, s.Player.controller.height);
        Assert.Equal(resting ? ControlBirds.RidingView : new Vector3(0f, Content.Player.PlayerTemplate.EyeHeight, 0f), s.Player.camTarget.transform.localPosition);
        // A revival reads earnedRide to decide whether to give the ride back, so a failed mount
        // must leave it unset.
        Assert.Equal(resting, s.Map.earnedRide);
    }

    // Looking as far down as the view goes, the rider sees the ground as close ahead as a walker
    // does, so what lies at the bird's feet (the chick, an egg) can be aimed at.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LookingFullyDownTheRiderSeesTheGroundAsCloseAheadAsAWalker(bool riding)
    {
        using var s = new BirdStage();
        s.PutPlayer(Feet(0f, 5f));
        if (riding) ControlBirds.Ride(s.Player);
        var look = s.Player.setCamControl;
        look.tempCamTarget = new Vector2(90f, 0f);
        s.Host.Step();

        Assert.True(PointerRay.FromCentre(out var eye, out var ahead));
        Assert.True(Physics.Raycast(eye, ahead, out var hit, 20f), "the view does not reach the ground");
        // A view tilted 35 degrees below level meets flat ground at eye height / tan(35), about
        // 1.43 times the eye height. A higher eye needs a steeper tilt to stay within that
        // distance.
        float walkerReach = Content.Player.PlayerTemplate.EyeHeight / MathF.Tan(35f * Mathf.Deg2Rad);
        Assert.InRange(new Vector2(hit.point.X - eye.X, hit.point.Z - eye.Z).Length(), 0f, walkerReach + 0.1f);
    }

    public static TheoryData<string, Vector3, bool> Reach => new()
    {
                { "5 behind", Feet(BirdAt.X, BirdAt.Z - 5f), true },
        { "3 to its side", Feet(BirdAt.X + 3f, BirdAt.Z), true },
        { "5 to its side", Feet(BirdAt.X + 5f, BirdAt.Z), false },
    };

    // Its box reaches well back from its tail: a player waiting behind it is on within the rest.
    [Theory]
    [MemberData(nameof(Reach))]
    public void APlayerAlreadyWithinReachWhenTheRestBeginsClimbsOn(string _, Vector3 player, bool climbs)
    {
        using var s = new BirdStage();
        var bird = s.Green(BirdAt);
        s.PutPlayer(player);
        s.Host.StepSeconds(0.1);
        // The player is already in place before the rest, so this proves that contact alone does
        // not mount, and that the later mount needs no fresh step into the box.
        Assert.False(s.Controller.checkBirdPlayer);

        s.Rest(bird);
        s.Host.StepSeconds(0.1);
        Assert.Equal(climbs, s.Controller.checkBirdPlayer);
        Assert.Equal(!climbs, bird.gameObject.activeSelf);
    }

    // A catch stops the bird on itself, which is a stop like a rest's: a player in its face must
    // not climb on then and ride away from the lose panel.
    [Fact]
    public void APlayerCaughtInFrontOfItDoesNotClimbOnAsItStops()
    {
        using var s = new BirdStage();
        var bird = s.Green(BirdAt);
        s.Host.StepSeconds(0.6);
        // The bird has moved during the 0.6 seconds, so it is put back and turned to face greater
        // z; otherwise the player might not be 2 ahead of it, both in sight and in mounting reach.
        bird.navAgent.Warp(BirdAt);
        bird.transform.rotation = Quaternion.Identity;
        s.PutPlayer(Feet(BirdAt.X, BirdAt.Z + 2f));
        s.Host.StepSeconds(0.5);
        Assert.True(bird.checkLose);
        // A catch sets the same waitMove flag as a rest, so that flag alone cannot be what permits
        // mounting.
        Assert.True(bird.waitMove);

        s.Host.StepSeconds(2.2);
        Assert.False(s.Controller.checkBirdPlayer);
        Assert.True(s.LosePanelShown);
    }

    // Captions may be off: the saddle's light and the settling call show the rest without them.
    [Fact]
    public void ARestLightsItsSaddleAndIsHeardWithCaptionsOff()
    {
        using var s = new BirdStage();
        GameOptions.Captions.On = false;
        var bird = s.Green(BirdAt);
        Assert.False(bird.restGlow!.activeSelf);

        s.Rest(bird);
        Assert.True(bird.restGlow.activeSelf);
        Assert.True(s.Audio.IsPlaying(BirdGreenController.SettleSound));
        Assert.NotEqual(RestCueForW, Caption());

        s.Host.StepSeconds(3.1);
        Assert.False(bird.waitMove);
        Assert.False(bird.restGlow.activeSelf);
    }

    /// <summary>
    /// The bird is at (0, 8). The far row is 12 off on both axes, and the root of 144 + 144 is
    /// about 17. Neither player is ahead of the bird, so no catch interferes.
    /// </summary>
    public static TheoryData<string, Vector3, bool> RestCues => new()
    {
        { "beside it, 5 away", Feet(5f, 8f), true },
        { "across the room, 17 away", Feet(-12f, -4f), false },
    };

    [Theory]
    [MemberData(nameof(RestCues))]
    public void ARestNearThePlayerIsAnnouncedWithTheKeyThatWalksIntoIt(string _, Vector3 player, bool announced)
    {
        using var s = new BirdStage();
        var bird = s.Green(BirdAt);
        // The player must be placed before Rest, because the caption is read straight afterwards
        // with no further step.
        s.PutPlayer(player);
        s.Rest(bird);

        Assert.Equal(announced, Caption() == RestCueForW);
        // Gone with the rest: it must not say "rest" while the bird hunts again.
        s.Host.StepSeconds(3.1);
        Assert.False(bird.waitMove);
        Assert.NotEqual(RestCueForW, Caption());
    }

    [Fact]
    public void TheStopAtACatchIsNotAnnouncedAsARest()
    {
        using var s = new BirdStage();
        var bird = s.Green(BirdAt);
        s.Host.StepSeconds(0.6);
        s.PutPlayer(Feet(BirdAt.X, BirdAt.Z + 6f));
        s.Host.StepSeconds(0.5);

        Assert.True(bird.checkLose);
        Assert.NotEqual(RestCueForW, Caption());
        Assert.False(bird.restGlow!.activeSelf);
    }

    /// <summary>
    /// Must match the game's caption exactly. After a change of wording the NotEqual checks would
    /// still pass; only the announced row of RestCues would fail.
    /// </summary>
    private const string RestCueForW = "It stopped to rest! W: walk into it from behind and climb on, quick.";

    /// <summary>
    /// A hidden panel counts as no caption, whatever text it still holds.
    /// </summary>
    private static string Caption()
    {
        var hud = UIManager.ins.gamePlay;
        return hud.panelTextConditions.activeSelf ? hud.textConditions.text : "";
    }

    [Fact]
    public void ARestLastsThreeSecondsThenTheBirdHuntsThePlayerAgain()
    {
        using var s = new BirdStage();
        var bird = s.Green(BirdAt);
        s.Rest(bird);
        s.Host.StepSeconds(2.9);
        Assert.True(bird.waitMove);
        Assert.False(bird.animator.GetBool(PreConsts.ANIM_RUN));
        s.Host.StepSeconds(0.2);
        Assert.False(bird.waitMove);
        Assert.True(bird.animator.GetBool(PreConsts.ANIM_RUN));
        Assert.Same(s.Player.transform, bird.targetFollower.target);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHidingPlaceClaimsTheBirdUnlessItStandsWhereNoSpotMayAndLeavingItAlwaysSendsItBack(bool birdInKeptGround)
    {
        using var s = new BirdStage();
        var bird = s.Green(BirdAt);
        // Centred on the bird and 6 wide, this covers x -3 to 3 and z 5 to 11, so the bird is
        // inside it whenever it is switched on.
        var kept = Content.Kit.LevelKit.Volume<BoxCheckTargetBirdGreen>(s.Map.transform, "Kept", BirdAt + new Vector3(0f, 2f, 0f), new Vector3(6f, 4f, 6f));
        kept.birdGreen = bird;
        kept.gameObject.SetActive(birdInKeptGround);
        var hide = Content.Kit.LevelKit.Volume<BoxCheckMoveTargetBirdGreen>(s.Map.transform, "Hide", new Vector3(-7f, 2f, 3f), new Vector3(3f, 4f, 3f));
        hide.birdGreen = bird;
        // idCheck picks the entry of targetNotFollow the bird is sent to, here entry 1; entry 0 is
        // the one it keeps while resting.
        hide.idCheck = 1;
        // Resting, it stays where it is and looks the way it faces while the player moves about.
        s.Rest(bird);
        Assert.Equal(birdInKeptGround, bird.notGround);

        s.PutPlayer(Feet(-7f, 3f));
        s.Host.StepSeconds(0.1);
        var resting = bird.targetNotFollow[0].transform;
        Assert.Equal(birdInKeptGround ? resting : bird.targetNotFollow[1].transform, bird.targetFollower.target);

        // z 12 is well outside the hiding box, which ends at 4.5. Only about 0.2 seconds of the
        // rest have passed, so the run that follows is not due to the rest running out.
        s.PutPlayer(Feet(-7f, 12f));
        s.Host.StepSeconds(0.1);
        Assert.Same(s.Player.transform, bird.targetFollower.target);
        Assert.True(bird.animator.GetBool(PreConsts.ANIM_RUN));
    }
}
