/*
 * Walks the player through two checkpoints laid in the greybox room and follows the respawn group
 * the controller remembers.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.flow;

public class CheckpointTests
{
    [Fact]
    public void TheLastCheckpointWalkedThroughWinsAndEachWorksOnce()
    {
        using var game = new GameBoot().Play();
        var room = game.Controller.mapController!.transform;
        var size = new Vector3(20f, 4f, 1f);
        // The nearer checkpoint has the higher index, so ending on 0 shows that the latest one
        // counts, not the highest.
        var high = LevelKit.Volume<SpawnAgainPlayer>(room, "High", new Vector3(0f, 2f, 9f), size);
        high.vtSpawn = 1;
        var low = LevelKit.Volume<SpawnAgainPlayer>(room, "Low", new Vector3(0f, 2f, 13f), size);
        low.vtSpawn = 0;

        game.HoldStick(Vector2.UnitY);
        game.Host.StepUntil(() => high.IsDestroyed, 2, "the first checkpoint");
        Assert.Equal(1, game.Controller.vtSpawnAgain);
        game.Host.StepUntil(() => low.IsDestroyed, 2, "the second checkpoint");
        Assert.Equal(0, game.Controller.vtSpawnAgain);

        // Back through where the first one stood: it is gone, so nothing changes.
        game.ReleaseStick();
        // Z 7 is short of the first checkpoint at 9, and the walk ends at 11, before the second at
        // 13, so only the first one's old place is crossed.
        game.Player.transform.position = new Vector3(-2f, 0.05f, 7f);
        game.HoldStick(Vector2.UnitY);
        game.Host.StepUntil(() => game.Player.transform.position.Z > 11f, 2, "the walk back through");
        Assert.Equal(0, game.Controller.vtSpawnAgain);
    }
}
