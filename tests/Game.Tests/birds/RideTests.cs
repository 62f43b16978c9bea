/*
 * Tests the item that starts the bird ride, from the refusal to the moment the player regains
 * control. The nested Ride fixture builds the pink bird, the pressable item and two paths, and
 * Holding sets what the player has. A successful press takes the chick, waits out a scene, then
 * moves the pink bird and the player along their own paths.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Engine;
using Hushfall.Game.Tests.items;
using static Hushfall.Game.Tests.birds.BirdStage;

namespace Hushfall.Game.Tests.birds;

public class RideTests
{
    /// The ride's start with the pink bird and both paths laid along the room.
    private sealed class Ride : IDisposable
    {
        public readonly BirdStage S = new();
        public readonly MovePathBirds Item;
        public readonly BirdPinkRunController Pink;

        public Ride()
        {
            var at = S.Map.transform;
            Pink = BirdTemplates.Pink(at, new Vector3(6f, 0f, 3f));
            Item = LevelKit.Volume<MovePathBirds>(at, "Ride Start", new Vector3(-6f, 2f, 3f), new Vector3(2f, 4f, 2f));
            Item.boxCollider = Item.GetComponent<BoxCollider>();
            Item.birdPinkRun = Pink;
            Item.pathObj = Path(at, "Pink Path", new Vector3(6f, 0f, 3f), new Vector3(6f, 0f, 15f));
            Item.pathPlayer = Path(at, "Player Path", Feet(-2f, 4f), Feet(-2f, 16f));
            // One step lets the new objects start before a test presses the item.
            S.Host.Step();
        }

        /// <summary>
        /// Each possession is both a visible object and a flag on the controller, so they are set
        /// together to keep the state consistent.
        /// </summary>
        public void Holding(bool chick, bool riding)
        {
            S.Controller.birdPick.SetActive(chick);
            S.Controller.checkBirdBild = chick;
            S.Controller.birdPlayer.SetActive(riding);
            S.Controller.checkBirdPlayer = riding;
        }

        public void Dispose() => S.Dispose();
    }

    /// <summary>
    /// The points become children of the path in the order given, named by index, so the order of
    /// the arguments is the order of travel.
    /// </summary>
    public static Transform Path(Transform parent, string name, params Vector3[] points)
    {
        var path = LevelKit.Point(parent, name, Vector3.Zero);
        for (int i = 0; i < points.Length; i++) LevelKit.Point(path, $"{name} {i}", points[i]);
        return path;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WithoutTheChickOrWithoutRidingThePathItemOnlyRefuses(bool chick, bool riding)
    {
        using var r = new Ride();
        r.Holding(chick, riding);
        r.S.Stage.Press(r.Item.MovePathWithBirds);

        Assert.True(r.S.Audio.IsPlaying("NotOpenDoorKey"));
        Assert.False(r.S.Audio.IsPlaying("PickAndReleaseBirds"));
        Assert.Equal(0, r.S.Controller.vtSpawnAgain);
        Assert.Equal(chick, r.S.Controller.checkBirdBild);
        // A refusal leaves the collider on, so the item can be pressed again once the player has
        // both.
        Assert.True(r.Item.boxCollider!.enabled);
    }

    [Fact]
    public void TheRideHandsTheChickOverWaitsOutItsSceneThenCarriesThePlayerAndHandsTheLookBackAtYawMinus95()
    {
        using var r = new Ride();
        r.Holding(chick: true, riding: true);
        r.S.Stage.Press(r.Item.MovePathWithBirds);

        Assert.Equal(MovePathBirds.RideCheckpoint, r.S.Controller.vtSpawnAgain);
        Assert.True(r.S.Audio.IsPlaying("JellyfishTalk3"));
        Assert.False(r.S.Controller.birdPick.activeSelf);
        Assert.False(r.S.Controller.checkBirdBild);
        Assert.Equal(0f, r.S.Player.speed);
        // The scene ends at about 41 seconds: at 40.9 nothing may have started, and by 41.1 the
        // music, the run and the camera path must all be under way.
        r.S.Stage.RunTo(40.9);
        Assert.False(r.Pink.pathFollower.isPlaying);
        Assert.False(r.S.Audio.IsPlaying(MovePathBirds.ChaseMusic));

        r.S.Stage.RunTo(41.1);
        Assert.True(r.S.Audio.IsPlaying(MovePathBirds.ChaseMusic));
        Assert.True(r.Pink.anim.GetBool(PreConsts.ANIM_RUN));
        Assert.True(r.S.Player.setCamControl.moveCamPath);
        Assert.False(UIManager.ins.gamePlay.floatingJoystick.enabled);

        // Both paths are 12 long, but the two travellers need not arrive together, so each end is
        // awaited separately with its own limit.
        r.S.Host.StepUntil(() => !r.S.Player.setCamControl.moveCamPath, 10, "the end of the player's path");
        ItemsStage.Near(Feet(-2f, 16f), r.S.Player.transform.position, 0.3f);
        Assert.Equal(MovePathBirds.LookAfterRide, r.S.Player.setCamControl.tempCamTarget);
        Assert.True(UIManager.ins.gamePlay.floatingJoystick.enabled);
        Assert.Equal(MovePathBirds.RiderSpeed, r.S.Player.speed);
        r.S.Host.StepUntil(() => !r.Pink.pathFollower.isPlaying, 5, "the end of the pink bird's path");
        Assert.False(r.Pink.anim.GetBool(PreConsts.ANIM_RUN));
    }
}
