/*
 * Checks that holding Space fills a ring and skips the current cutscene, while a short press only
 * shows the ring for as long as it lasts. Two scenes run in a row, and the chapter may start only
 * after the second is skipped.
 */
using Hushfall.Engine;
using Hushfall.Game.Tests.tutorials;

namespace Hushfall.Game.Tests.controls;

public class HoldToSkipTests
{
    [Fact]
    public void HoldingSpaceFillsTheRingAndSkipsTheSceneWhileATapSkipsNothing()
    {
        using var world = new CutSceneWorld();
        world.Show();
        var hold = world.Panel.GetComponent<HoldToSkip>()!;
        world.Game.Host.StepSeconds(0.5);

        world.Game.Input.Hold(Key.Space);
        world.Game.Host.StepSeconds(0.3);
        Assert.True(hold.ring.enabled);
        // A full hold takes about a second, so 0.3 s fills roughly 0.3 of the ring.
        Assert.InRange(hold.ring.fillAmount, 0.2f, 0.4f);
        world.Game.Input.Release(Key.Space);
        world.Game.Host.Step();
        Assert.False(hold.ring.enabled);
        Assert.True(world.FirstScene.activeSelf);

        world.Game.Input.Hold(Key.Space);
        world.Game.Host.StepSeconds(1.05);
        Assert.False(world.FirstScene.activeSelf);
        Assert.True(world.SecondScene.activeSelf);
        // The first skip leads to the second scene, not yet into the chapter.
        Assert.Empty(world.Starts);

        // Held on, the ring fills again and skips the second scene into the chapter.
        world.Game.Host.StepSeconds(1.05);
        Assert.Single(world.Starts);
    }
}
