/*
 * Checks the grid the chapter bakes for walkers, by sampling single points and by asking for one
 * path from the spawn to the exit. Both tests boot a game and get the grid through BakedChapter,
 * which has to play and step a frame before the grid is read.
 */
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.flow;

public class NavigationTests
{
    [Theory]
    [InlineData(-2f, 10f, true)]    // the room
    [InlineData(-2f, 43f, true)]    // the ledge beside the pit
    [InlineData(2f, 43f, false)]    // over the pit
    [InlineData(7f, 15f, false)]    // on the crate
    [InlineData(-12f, 10f, false)]  // outside the walls
    public void TheChapterBakesItsFloorAsWalkableAndItsPitAndCratesAsNot(float x, float z, bool walkable)
    {
        using var game = new GameBoot();
        var grid = BakedChapter(game);
        // A point off the grid and a blocked cell both count as false, as the && skips IsWalkable
        // when TryGetCell finds no cell.
        Assert.Equal(walkable, grid.TryGetCell(new Vector3(x, 0f, z), out int cx, out int cz) && grid.IsWalkable(cx, cz));
    }

    [Fact]
    public void AWalkerCanPathFromTheSpawnToTheExit()
    {
        using var game = new GameBoot();
        var grid = BakedChapter(game);
        var chapter = game.Controller.mapController!;
        var corners = new List<Vector3>();
        Assert.True(grid.FindPath(chapter.spawnPlayer.position, new Vector3(GreyboxChapter.WalkLineX, 0f, GreyboxChapter.ExitZ), corners));
        // Heights within 0.1 of zero keep the path on the floor.
        Assert.All(corners, c => Assert.InRange(c.Y, -0.1f, 0.1f));
    }

    // The chapter bakes before its first frame.
    private static NavGrid BakedChapter(GameBoot game)
    {
        game.Play();
        game.Host.Step();
        return NavigationSystem.Current.Grid ?? throw new InvalidOperationException("no grid was baked");
    }
}
