/*
 * Holds the turtle fight to zero managed allocations per frame during a quiet stretch between two
 * attacks. The player is carried to the wake line and then from one cannon to another, which gets
 * the fight going and keeps them clear of the first throw; only then are 120 frames measured.
 */
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Content.Scene;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.chaptertwo;

public class ChapterTwoSteadyFrameTests
{
    [Fact]
    public void TheFightAllocatesNothingFrameToFrameBetweenAttacksWithTheChaserOnItsRounds()
    {
        using var game = new GameBoot(() => Prefs.LEVEL = 1, Catalogue.ShippedChapters);
        game.ReachHome();
        UIManager.ins.homeUI.chooseChapter[1].PlayChapter();
        game.Host.StepSeconds(1);
        var player = game.Player.transform;
        player.position = new Vector3(0f, 0.05f, ChapterTwoPlan.WakeZ);
        game.Host.StepSeconds(0.5);
        player.position = ChapterTwoPlan.Cannons[0] + new Vector3(0f, 0.05f, -2f);
        var turtle = game.Controller.mapController!.turtleController!;
        // Out from under the first throw (8 s after the intro), then past the spent shot's removal
        // and the lash 10 s after the throw; the next throw is 20 s after the first.
        game.Host.StepUntil(() => turtle.animator.GetBool(PreConsts.ANIM_AttackNotTongue), 15, "the first throw");
        player.position = ChapterTwoPlan.Cannons[1] + new Vector3(0f, 0.05f, -2f);
        game.Host.StepSeconds(12.5);
        // An idle turtle would make a count of zero prove nothing, so the fight must be live here.
        Assert.True(turtle.Attacking && turtle.lookAtPlayer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            // Turns of 3 and -3 keep the view moving yet cancel out over the 120 frames.
            game.Input.Look(new Vector2(i % 2 == 0 ? 3f : -3f, 0f));
            game.Host.Step();
        }
        // Read before the asserts, whose interpolated message allocates a string itself.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes over 120 frames");
        Assert.True(game.Controller.inGame);
    }
}
