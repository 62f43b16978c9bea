/*
 * Covers the chick: which sightings make it flee, how dashes and rests follow each other, how it
 * waits to be freed and what catching it changes. Each test builds a BirdStage and gets a chick
 * from the Chick helper, already freed and with its roaming area in a far corner. Where the player
 * stands decides what the chick sees, so the resting tests park the player off its axes before the
 * first step. The position of targetBird is the main evidence: it stays put during a rest and
 * jumps when the chick sets off.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Engine;
using static Hushfall.Game.Tests.birds.BirdStage;

namespace Hushfall.Game.Tests.birds;

public class ChickTests
{
    /// The chick freed, standing where it was put, its roaming area off in the room's north-west corner.
    private static BirdMapThreeController Chick(BirdStage s, Vector3 at)
    {
        // Centred on x -6, z 15 and three wide, so it holds none of the spots where the tests set
        // a chick down; a target inside it is plainly a new one.
        var area = Area(s.Map.transform, new Vector3(-6f, 0.05f, 15f), new Vector3(3f, 0.1f, 3f));
        var (chick, _) = BirdTemplates.Chick(s.Map.transform, at, area);
        chick.checkMove = true;
        return chick;
    }

    // The room's walls are 10 away from its middle; its north doorway opens x -4..0 onto a long corridor.
    public static TheoryData<string, float, Vector3, bool> Sightings => new()
    {
        { "on +z, first along the first axis", -2f, Feet(-2f, 14f), true },
        { "on -z, +z open through the doorway", -2f, Feet(-2f, 5f), true },
        { "on -z, behind the wall that +z hits first", 0f, Feet(0f, 5f), false },
        { "on +x, -z's wall hit first", -2f, Feet(3f, 10f), false },
        { "on a diagonal", -2f, Feet(1f, 13f), false },
    };

    /// <summary>
    /// The rays go +z, then -z, then +x, and the first to hit anything settles the matter. From x
    /// -2 the +z ray leaves through the doorway, so the -z ray gets its turn and can find the
    /// player. From x 0 the +z ray strikes the wall, and a player five away on -z goes unseen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sightings))]
    public void OnlyTheFirstAxisRayThatHitsAnythingDecidesWhetherTheChickFlees(string _, float x, Vector3 player, bool flees)
    {
        using var s = new BirdStage();
        s.PutPlayer(player);
        var at = new Vector3(x, 0f, 10f);
        var chick = Chick(s, at);
        s.Host.Step();
        s.Host.Step();

        bool moved = Vector3.Distance(chick.targetBird.position, at) > 1f;
        Assert.Equal(flees, moved);
        Assert.Equal(flees, chick.anim.GetBool(PreConsts.ANIM_RUN));
    }

    // Seen, it makes one dash: kept in line it is not turned again on the way, so where it goes can be followed.
    [Fact]
    public void ASightingSendsTheChickOnOneDashThatIsNotTurnedWhileThePlayerStaysInLine()
    {
        using var s = new BirdStage();
        s.PutPlayer(Feet(-2f, 14f));
        var chick = Chick(s, new Vector3(-2f, 0f, 10f));
        s.Host.Step();
        var dash = chick.targetBird.position;
        Assert.True(Vector3.Distance(dash, new Vector3(-2f, 0f, 10f)) > 1f, "it did not flee");

        for (int frame = 0; frame < 3; frame++)
        {
            s.Host.Step();
            Assert.Equal(dash, chick.targetBird.position);
        }
    }

    // Seen in the middle of a rest, it runs; where the dash ends it rests a whole four seconds,
    // not what was left of the rest it was in.
    [Fact]
    public void ADashThatCutsARestShortEndsInAWholeRest()
    {
        using var s = new BirdStage();
        s.PutPlayer(Feet(8f, 2f));
        var chick = Chick(s, new Vector3(-2f, 0f, 10f));
        s.Host.StepSeconds(2);
        Assert.True(chick.waitMove);

        s.PutPlayer(Feet(-2f, 14f));
        s.Host.Step();
        Assert.False(chick.waitMove);
        var dash = chick.targetBird.position;
        // Out of its sight, behind the room's north wall.
        s.PutPlayer(Feet(6f, 23f));
        s.Host.StepUntil(() => chick.waitMove, 5, "the end of the dash");

        // The first rest was cut two seconds in, so a resumed one would be over after about two
        // more. Still waiting at 3.9 shows that the four seconds began anew.
        s.Host.StepSeconds(3.9);
        Assert.True(chick.waitMove);
        Assert.Equal(dash, chick.targetBird.position);
    }

    [Fact]
    public void TheChickStaysStillUntilThePuzzleFreesItThenRestsFourSecondsAtEachPoint()
    {
        using var s = new BirdStage();
        s.PutPlayer(Feet(8f, 2f));
        var chick = Chick(s, new Vector3(5f, 0f, 6f));
        // The helper hands the chick over freed; this takes it back before the first step, so the
        // chick never runs free.
        chick.checkMove = false;
        s.Host.StepSeconds(5);
        Assert.False(chick.waitMove);
        Assert.Equal(new Vector3(5f, 0f, 6f), chick.transform.position);

        chick.checkMove = true;
        s.Host.Step();
        Assert.True(chick.waitMove);
        // Together with the step before it this stays just short of four seconds, and the 0.2
        // below passes them: the target may change only between the two.
        s.Host.StepSeconds(3.9);
        Assert.Equal(new Vector3(5f, 0f, 6f), chick.targetBird.position);
        s.Host.StepSeconds(0.2);
        Assert.False(chick.waitMove);
        var area = chick.locationMove.bounds;
        // The new target is drawn from the area's bounds; the small margin allows for float
        // rounding at the edge.
        Assert.True(Math.Abs(chick.targetBird.position.X - area.center.X) <= area.extents.X + 1e-4f);
        Assert.True(Math.Abs(chick.targetBird.position.Z - area.center.Z) <= area.extents.Z + 1e-4f);
        s.Host.StepSeconds(3);
        Assert.True(Vector3.Distance(chick.transform.position, new Vector3(5f, 0f, 6f)) > 3f, "the freed chick did not roam off");
    }

    [Fact]
    public void CatchingTheChickPutsItInThePlayersHandsAndTakesItOffTheGroundFiveAndAHalfSecondsLater()
    {
        using var s = new BirdStage();
        var chick = Chick(s, new Vector3(5f, 0f, 6f));
        var pick = chick.GetComponent<BirdPick>()!;
        s.Stage.Press(pick.PickChildBirds);

        Assert.True(s.Audio.IsPlaying("PickAndReleaseBirds"));
        Assert.True(s.Controller.birdPick.activeSelf);
        Assert.True(s.Controller.checkBirdBild);
        Assert.True(s.Map.earnedChick);
        Assert.False(chick.GetComponent<CapsuleCollider>()!.enabled);
        Assert.True(pick.cam!.activeSelf);
        Assert.False(s.Player.camTarget.activeSelf);
        // Times count from the press. By 3.05 the view is back with the player and the chick's
        // model is hidden, but its game object stays active until about 5.5, so the two must not
        // be taken for the same switch.
        s.Stage.RunTo(3.05);
        Assert.True(s.Player.camTarget.activeSelf);
        Assert.False(pick.cam.activeSelf);
        Assert.False(chick.anim.gameObject.activeSelf);
        s.Stage.RunTo(5.4);
        Assert.True(chick.gameObject.activeSelf);
        s.Stage.RunTo(5.6);
        Assert.False(chick.gameObject.activeSelf);
    }
}
