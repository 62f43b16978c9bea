/*
 * Fires rocket launchers at the turtle of a TurtleRig, and lets the drone bump a cube along its
 * rail. Launcher wires each Rocket by hand, and its id ties it to one of the turtle's cannons. A
 * release stops the turtle's attacks at once and the rocket's effect follows some time later, so
 * the tests wait for its result before firing again. The first two rockets each end in a broken
 * cannon, the third in the turtle's defeat and the key card.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game.Props;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Game.Tests.monsters;

/// The arena's rocket launchers against the turtle, and the cubes on rails that uncover the
/// drone's upgrade.
public class RocketTests
{
    /// <summary>
    /// The id indexes the turtle's listCanon and places the launcher at that cannon, so it must be
    /// 0 to 2. The key card, broken turtle and shell piece are shared by the launchers, since any
    /// of them may fire the last rocket.
    /// </summary>
    private static Rocket Launcher(MonsterStage stage, TurtleRig rig, int id, GameObject keyCard, GameObject broken, Rigidbody piece)
    {
        var room = stage.Room;
        var go = Point(room, $"Launcher {id}", rig.Turtle.listCanon[id].canonOld.transform.position).gameObject;
        // Kept off until every field is set, so the components do not wake half wired.
        go.SetActive(false);
        go.tag = PreConsts.TAG_ITEMS;
        var rocket = go.AddComponent<Rocket>();
        rocket.typeItem = TypeItem.ROCKET;
        rocket.statusItem = StatusItem.RELEASE;
        rocket.id = id;
        rocket.timeMove = 1f;
        rocket.boxCollider = go.AddComponent<BoxCollider>();
        rocket.boxCollider.isTrigger = true;
        rocket.bullet = Point(go.transform, "Rocket", Vector3.Zero);
        rocket.bullet.gameObject.SetActive(false);
        // The impact point is a child of the launcher, so the turtle's place is given as an offset
        // from it.
        rocket.targetBullet = Point(go.transform, "Impact", rig.Turtle.transform.position - go.transform.position);
        rocket.targetBullet.gameObject.SetActive(false);
        rocket.vfxExplosion = Point(go.transform, "Flash", Vector3.Zero).gameObject;
        rocket.vfxExplosion.SetActive(false);
        rocket.turtleController = rig.Turtle;
        rocket.turtleBreak = broken;
        rocket.rbTurtle = [piece];
        rocket.boxdiePlayer = rig.Stomp.gameObject;
        rocket.keyCardTurtle = keyCard;
        go.SetActive(true);
        return rocket;
    }

    [Fact]
    public void ThreeRocketsBeatTheTurtleEachOfTheFirstTwoCostingTheCannonThatFired()
    {
        using var stage = new MonsterStage();
        var rig = new TurtleRig(stage);
        stage.PutPlayer(new Vector3(0f, 0.05f, 4f));
        rig.Wake();
        var keyCard = Point(stage.Room, "Key Card", new Vector3(0f, 0.5f, 14f)).gameObject;
        keyCard.SetActive(false);
        var broken = Point(stage.Room, "Turtle Broken", TurtleRig.TurtleAt).gameObject;
        var piece = Point(broken.transform, "Shell Piece", new Vector3(0f, 1f, 0f)).gameObject;
        piece.AddComponent<BoxCollider>();
        var body = piece.AddComponent<Rigidbody>();
        broken.SetActive(false);
        var launchers = Enumerable.Range(0, 3).Select(i => Launcher(stage, rig, i, keyCard, broken, body)).ToArray();
        var slot = stage.Game.Controller.theNumberOfItems[(int)TypeItem.ROCKET];
        // Three rockets in hand out of three needed; after three releases both counts must be 0.
        slot.number = 3;
        slot.quantityToReach = 3;
        stage.Host.Step();

        for (int i = 0; i < 2; i++)
        {
            launchers[i].ReleaseRocket();
            Assert.False(rig.Turtle.Attacking);
            // A launcher that has fired loses its item tag, while one that refuses keeps it.
            Assert.Equal(PreConsts.TAG_UNTAGGED, launchers[i].gameObject.tag);
            var cannon = rig.Turtle.listCanon[i];
            // Each shot is waited out until its cannon is broken, so the next release does not cut
            // into a counter-attack still running.
            stage.StepUntil(() => cannon.canonNew.activeSelf, 5, $"cannon {i} broken");
            Assert.Equal(i, rig.Turtle.idCanon);
            Assert.True(rig.Animator.GetBool(PreConsts.ANIM_Beaten));
            Assert.True(rig.Turtle.gameObject.activeSelf);
        }
        launchers[2].ReleaseRocket();
        stage.StepUntil(() => keyCard.activeSelf, 3, "the key card");

        Assert.False(rig.Turtle.gameObject.activeSelf);
        Assert.False(rig.Stomp.gameObject.activeSelf);
        Assert.True(broken.activeSelf);
        Assert.Equal((0, 0), (slot.number, slot.quantityToReach));
        // Two steps give the push on the shell piece time to show in its velocity.
        stage.Host.Step(2);
        Assert.True(body.velocity.Length() > 1f);
        // The third rocket ends the fight instead of drawing a counter-attack, so the last cannon
        // stays whole.
        Assert.True(rig.Turtle.listCanon[2].canonOld.activeSelf);
    }

    [Fact]
    public void ALauncherWithNoRocketInHandRefusesAndStaysUsable()
    {
        using var stage = new MonsterStage();
        var rig = new TurtleRig(stage);
        rig.Wake();
        var spare = Point(stage.Room, "Spare", Vector3.Zero).gameObject;
        // One spare object fills the places of key card, broken turtle and loose piece, because a
        // refused launch should need none of them.
        var launcher = Launcher(stage, rig, 0, spare, spare, spare.AddComponent<Rigidbody>());
        stage.Host.Step();

        launcher.ReleaseRocket();
        stage.Host.Step();

        Assert.True(AudioManager.ins!.IsPlaying("NotOpenDoorKey"));
        Assert.Equal(PreConsts.TAG_ITEMS, launcher.gameObject.tag);
        Assert.True(rig.Turtle.Attacking);
    }

    // With the upgrade fitted on an earlier attempt the recess is empty: nothing to show or remark on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDroneBumpsACubeOnItsRailOnceAndItUncoversTheUpgradeUnlessItIsFitted(bool fitted)
    {
        using var stage = new MonsterStage();
        // Set before the cube is built, so the cube finds it in place whenever it reads it.
        Prefs.SAVE_CAMUPDATEDRONE = fitted ? 1 : 0;
        var cube = Volume<ColliderRocket>(stage.Room, "Cube", new Vector3(6f, 1f, 8f), new Vector3(1f, 1f, 1f));
        cube.checkText = true;
        cube.pathFollower = cube.gameObject.AddComponent<PathFollower>();
        // The rail starts where the cube stands and runs 4 along z.
        cube.pathFollower.points.Add(new Vector3(6f, 1f, 8f));
        cube.pathFollower.points.Add(new Vector3(6f, 1f, 12f));
        cube.updateDrone = Point(stage.Room, "Upgrade", new Vector3(6f, 1f, 14f)).gameObject;
        cube.updateDrone.SetActive(false);
        var drone = stage.Game.Controller.droneMovement!;
        stage.Host.Step();

        drone.transform.position = new Vector3(6f, 1f, 8f);
        stage.Host.StepSeconds(0.1);
        var audio = AudioManager.ins!;
        Assert.True(cube.pathFollower.isPlaying);
        Assert.True(audio.IsPlaying("PropImpact") && audio.IsPlaying("Trolley"));
        Assert.Equal(!fitted, cube.updateDrone.activeSelf);
        Assert.Equal(!fitted, stage.Game.Hud.textConditions.text == "A RECESS IN THE WALL... AND SOMETHING INSIDE.");
        // The speech line's row holds a number that picks its source from the array, so the row is
        // looked up by name first.
        Assert.Equal(!fitted, audio.audioSourceSpeech[audio.soundsSpeech.Single(r => r.name == "voiceCharacter2").number].isPlaying);

        // The impact sound is stopped by hand, so hearing it again could only come from a second
        // bump. The drone first leaves, then returns to wherever the cube now is on its rail,
        // which makes a fresh contact.
        audio.StopOther("PropImpact");
        drone.transform.position = new Vector3(0f, 2f, 4f);
        stage.Host.StepSeconds(0.1);
        drone.transform.position = cube.transform.position;
        stage.Host.StepSeconds(0.1);
        Assert.False(audio.IsPlaying("PropImpact"));
    }
}
