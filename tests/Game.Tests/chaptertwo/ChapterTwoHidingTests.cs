using System.Numerics;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterTwoPlan;

namespace Hushfall.Game.Tests.chaptertwo;

/// The service corridor can be passed by hiding: the shelving stands clear of the bay door's way,
/// and a player who keeps behind it is neither seen nor caught on the chaser's rounds.
public class ChapterTwoHidingTests
{
    private const float Feet = 0.05f, PlayerRadius = 0.4f;
    /// A player with their back to a shelf's west face.
    private const float BehindShelf = 1f;
    /// Its rounds there and back, at its walking pace, with time over.
    private const double Rounds = 14;

    [Fact]
    public void WalkingStraightOutOfTheBayDoorMeetsNoShelf()
    {
        using var game = ChapterTwoGame.Start();
        var from = new Vector3(0f, 1f, Bay.Z1 + 0.5f);
        float length = Corridor.Z1 - 3f - from.Z;

        bool hit = Physics.SphereCast(from, PlayerRadius, Vector3.UnitZ, out var blocker, length);

        Assert.False(hit && blocker.transform.name == "Shelf", hit ? $"a shelf at z {blocker.point.Z:0.0}" : "");
    }

    [Fact]
    public void APlayerBehindEachShelfOrDownTheWestLaneIsNeitherSpottedNorCaught()
    {
        using var game = ChapterTwoGame.Start();
        var chaser = game.Controller.mapController!.enemyController!;
        var player = game.Player;
        var spots = ShelfStarts.Select(z => new Vector3(ShelfX - BehindShelf, Feet, z + ShelfLength / 2f))
            .Append(new Vector3(WayX, Feet, 36.5f));
        foreach (var spot in spots)
        {
            player.transform.position = spot;
            player.velocity = Vector3.Zero;
            double until = Time.timeAsDouble + Rounds;
            while (Time.timeAsDouble < until)
            {
                game.Host.Step();
                Assert.False(chaser.targetFollower.target == player.transform, $"spotted at {spot} from {chaser.transform.position}");
                Assert.False(game.Controller.loseGame, $"caught at {spot}");
            }
        }
    }
}
