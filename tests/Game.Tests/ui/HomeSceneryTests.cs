/*
 * Plays from home into a chapter and back to check that the room behind the home panel follows the
 * chapter last played and is switched off during play.
 */
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.ui;

public class HomeSceneryTests
{
    [Fact]
    public void BehindTheHomePanelStandsARoomOfTheChapterLastPlayed()
    {
        using var game = new GameBoot(beforeLoad: () => Prefs.LEVEL = 1);
        game.ReachHome();
        var scenery = GameObject.FindObjectsOfType<HomeScenery>().Single();
        var drift = scenery.drift!;
        // The stored level is already 1, yet set 0 shows until chapter 1 has been played.
        Assert.Equal(0, scenery.showing);
        Assert.Equal([true, false, false], scenery.sets.Select(s => s.activeSelf));

        game.Play();
        game.Host.StepUntil(() => game.Controller.inGame, 5, "chapter two");
        Assert.Equal(1, Prefs.LAST_PLAYED);
        Assert.False(scenery.gameObject.activeSelf, "no backdrop while playing");
        game.LeaveChapterForHome();
        game.Host.StepUntil(() => UIManager.ins.homeUI.gameObject.activeSelf && scenery.gameObject.activeSelf, 5, "the home panel");

        Assert.Equal(1, scenery.showing);
        Assert.Equal([false, true, false], scenery.sets.Select(s => s.activeSelf));
        Assert.Equal(scenery.cameraLookAt[1], drift.lookAt);
        game.Host.Step();
        var seen = drift.transform.position;
        // The camera is moving, so its position is only held to within 1.5 units of its starting
        // point.
        Assert.True(System.Numerics.Vector3.Distance(seen, scenery.cameraFrom[1]) < 1.5f, $"the camera drifts at {seen}, not before the plant room");
    }
}
