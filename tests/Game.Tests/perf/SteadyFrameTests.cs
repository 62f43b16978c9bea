using System.Numerics;
using Hushfall.Game.Tests.flow;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.perf;

public class SteadyFrameTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayedChapterAllocatesNothingFrameToFrame(bool chapterOne)
    {
        using var game = new GameBoot(chapters: chapterOne ? Content.Scene.Catalogue.ShippedChapters : null).Play();
        game.Host.StepSeconds(1.5);
        // Looking around with the stick held still pressed: HUD, ray, player, look and physics all run.
        game.HoldStick(Vector2.Zero);
        game.Host.Step(120); // past first-use caches and the suggestion popup's timers

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            game.Input.Look(new Vector2(i % 2 == 0 ? 3f : -3f, 0f));
            game.Host.Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes over 120 frames");
    }

    [Fact]
    public void ChapterOneAllocatesNothingOverMostOfAMinuteWhileItsSignsTurnAndTheAdClockTicks()
    {
        using var game = new GameBoot(chapters: Content.Scene.Catalogue.ShippedChapters).Play();
        game.HoldStick(Vector2.Zero);
        game.Host.StepSeconds(4);
        var sign = GameObject.FindObjectOfType<SetBonCau>()!.transform;
        bool facing = false, turned = false;

        // Up to the ad badge at 57 s: five turns of each sign, the ad clock's ticks each second.
        long before = GC.GetAllocatedBytesForCurrentThread();
        while (Time.time < 56f)
        {
            game.Host.Step();
            float yaw = MathF.Round(sign.localEulerAngles.Y);
            facing |= yaw == 0f;
            turned |= yaw == 180f;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(facing && turned, "the sign did not turn both ways while measured");
        Assert.True(allocated == 0, $"{allocated} bytes over {Time.time - 4f:0} s");
    }

    [Fact]
    public void ChapterThreeAllocatesNothingFrameToFrameWhileTheGreenBirdRuns()
    {
        using var game = new GameBoot(() => Prefs.LEVEL = 2, Content.Scene.Catalogue.ShippedChapters).Play();
        var bird = game.Controller.mapController!.birdGreen!;
        game.Host.StepSeconds(0.5);
        // Hiding in the booth: the bird runs from its roost up the lane to its spot, looking ahead.
        game.Player.transform.position = new Vector3(16f, 0.05f, 2f);
        game.HoldStick(Vector2.Zero);
        // Past its first long path, which sizes the path finder's lists.
        game.Host.Step(90);
        var from = bird.transform.position;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 180; i++)
        {
            game.Input.Look(new Vector2(i % 2 == 0 ? 3f : -3f, 0f));
            game.Host.Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Vector3.Distance(from, bird.transform.position) > 10f, "the green bird did not run while measured");
        Assert.True(allocated == 0, $"{allocated} bytes over 180 frames");
    }
}
