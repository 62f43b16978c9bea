using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.flow;

public class PlaythroughTests
{
    private const double WalkTimeout = 20;

    [Fact]
    public void WalkingStraightFromTheSpawnReachesTheExitAndWinsTheChapter()
    {
        using var game = new GameBoot().Play();
        Assert.True(game.Hud.gameObject.activeSelf);
        var chapter = game.Controller.mapController!;
        var start = game.Player.transform.position;

        game.HoldStick(Vector2.UnitY);
        game.Host.StepUntil(() => UIManager.ins.winUI.gameObject.activeSelf, WalkTimeout, "the win panel");

        Assert.True(start.Z < GreyboxChapter.CheckpointZ);
        Assert.False(game.Controller.inGame);
        Assert.Equal(1, game.Controller.vtSpawnAgain);
        Assert.Equal(1, Prefs.LEVEL);
        game.Host.Step();
        Assert.True(chapter.IsDestroyed);
        Assert.Null(GameObject.FindWithTag(PreConsts.TAG_PLAYER));
    }
}
