/*
 * Runs the whole ride once with the player inside the volume from the start. The immediate effects
 * are read after 0.05 s, and the later ones come from a timed list of state changes measured from
 * the same starting moment.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.volumes;

/// The end-of-level elevator volume: the player is placed in the cabin, loses the controls and
/// wins when the cabin has sunk.
public class EndElevatorTests
{
    /// <summary>
    /// Only X and Z are expected of the player; the Y of 0 is not used in the check.
    /// </summary>
    private static readonly Vector3 Cabin = new(10f, 0f, -173.5f);

    [Fact]
    public void TheRideTakesTheControlsSinksTheCabinAndCompletesTheChapterAfterFourteenSeconds()
    {
        using var world = new VolumeWorld();
        // Where the volume puts the player: something to stand on far from the room.
        LevelKit.Floor(world.Chapter, Cabin.X - 3f, Cabin.Z - 3f, Cabin.X + 3f, Cabin.Z + 3f);
        var volume = world.AroundPlayer<BoxCheckMoveEvelator>(new Vector3(2f, 2.5f, 2f));
        var cabin = world.Marker("Cabin", active: true).transform;
        cabin.localPosition = new Vector3(0f, 4f, 0f);
        volume.evelator = cabin;
        volume.greenMonsters = world.Marker("Monsters");
        // Taken before the ride, because the move to the cabin must keep the player's own height.
        float height = world.Player.transform.position.Y;
        float entered = Time.time;

        world.Host.StepSeconds(0.05);
        var stick = world.Hud.floatingJoystick;
        Assert.False(stick.enabled);
        Assert.False(stick.background!.gameObject.activeSelf);
        Assert.Equal(new Vector2(15f, -90f), world.Player.setCamControl.tempCamTarget);
        Assert.Equal(new Vector3(Cabin.X, height, Cabin.Z), world.Player.transform.position, new Vector3Comparer(0.05f));
        Assert.True(world.Hud.uIEndGame.activeSelf);
        // Follows both flags as a pair: the monsters appear at 2.5 s and the win panel joins them
        // at 14 s. The 14.5 s window leaves room for a late change to be seen.
        var changes = world.Changes(entered, 14.5, () => (volume.greenMonsters.activeSelf, UIManager.ins.winUI.gameObject.activeSelf));

        Assert.Equal([(true, false), (true, true)], changes.Select(c => c.Value));
        Assert.InRange(changes[0].At, 2.5f, 2.6f);
        Assert.InRange(changes[1].At, 14f, 14.1f);
        // The cabin started at 4, so it sinks 1.5 in all.
        Assert.Equal(2.5f, cabin.localPosition.Y, 0.001f);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
