using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushfall.Content.Chapters;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Bench;

/// One frame of chapter two's logic as played, without drawing, in the plant room with the turtle
/// awake and facing the player while the chaser patrols its corridor: every behaviour, the HUD,
/// the ray, the player's controller, both monsters and the physics step.
[MemoryDiagnoser]
public class ChapterTwoFrameBenchmarks
{
    private HeadlessHost host = null!;
    private Transform player = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = ChapterBoot.AtHome();
        Prefs.LEVEL = 1;
        UIManager.ins.homeUI.chooseChapter[1].PlayChapter();
        host.StepSeconds(1);
        // Over the wake line, then back to stand by the west cannon; past the intro and first-use caches.
        player = GameController.ins.playerMovement!.transform;
        player.position = new Vector3(0f, 0.05f, ChapterTwoPlan.WakeZ);
        host.StepSeconds(0.5);
        player.position = ChapterTwoPlan.Cannons[0] + new Vector3(0f, 0.05f, -2f);
        host.StepSeconds(3);
        if (!GameController.ins.inGame || !MapController.ins!.turtleController!.Attacking)
            throw new InvalidOperationException("the fight is not on: the frame would measure a lost attempt");
    }

    // A lost attempt would have been measured instead of the fight.
    [GlobalCleanup(Target = nameof(Frame))]
    public void Check()
    {
        bool caught = !GameController.ins.inGame;
        host.Dispose();
        if (caught) throw new InvalidOperationException("the player was caught while measuring");
    }


    // From cannon to cannon every second, round the three: a throw, aimed where the player stood
    // and down 1.85 s later, always lands one or two moves behind.
    [Benchmark]
    public void Frame()
    {
        if (++frame % 60 == 0) player.position = ChapterTwoPlan.Cannons[frame / 60 % 3] + new Vector3(0f, 0.05f, -2f);
        host.Step();
    }
}
