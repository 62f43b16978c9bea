/*
 * Runs the intro cut-scene panel frame by frame and checks its timed course: the first scene with
 * its blinking lamp, the change to the second scene at about 5 s, the closing line at about 7.2 s
 * and the chapter at about 11.5 s. Each test builds its own CutSceneWorld, calls Show, which sets
 * the zero that SinceShown counts from, and then steps to the moments it checks. Chapter starts
 * are read from Starts, which is filled while the chapter is being spawned, so those checks see
 * the order of events and not just the final state.
 */
using Hushfall.Engine.UI;

namespace Hushfall.Game.Tests.tutorials;

public class CutSceneTests
{
    // A wait ends on the first frame past it; two waits in a row may each add one frame.
    private const float Late = 3f / 60f;

    public enum Ending { Watched, SkipFirst, SkipSecond }

    /// <summary>
    /// The skip times fall on both sides of the change at 5 s: 4.9 is just before it, when the
    /// timed change is about to fire, and 5.5 is just after the second scene opens.
    /// </summary>
    public static TheoryData<Ending, float> Endings => new()
    {
        { Ending.Watched, 0f },
        { Ending.SkipFirst, 0.5f },
        { Ending.SkipFirst, 3.2f },
        { Ending.SkipFirst, 4.9f },
        { Ending.SkipSecond, 5.5f },
        { Ending.SkipSecond, 9f },
    };

    [Theory, MemberData(nameof(Endings))]
    public void EveryEndingEntersTheChapterOnceUnderTheHudWithTheMenuMusic(Ending ending, float skipAt)
    {
        using var world = new CutSceneWorld();
        world.Show();
        float expected = 11.5f;
        if (ending != Ending.Watched)
        {
            // StepTo stops on the first frame at or past the time asked for, so the expected start
            // is reckoned from the tap's real time, not from skipAt.
            world.StepTo(skipAt);
            bool first = ending == Ending.SkipFirst;
            float tapped = world.Skip(first ? world.FirstScene : world.SecondScene);
            // The second scene runs 6.5 s, from 5 to 11.5 in an unskipped run. Skipping the first
            // scene at 3.2 s therefore puts the chapter at about 9.7 s, while skipping the second
            // starts it at the tap.
            expected = first ? tapped + 6.5f : tapped;
        }
        // Well past the uninterrupted run's own end, so a leftover timed step would start it again.
        world.StepTo(MathF.Max(expected, 11.5f) + 2f);

        // Single fails on a second start as well as on none, which is how a timed step that
        // outlived the skip would show up.
        var start = Assert.Single(world.Starts);
        Assert.InRange(start.SinceShown, expected - 1e-3f, expected + Late);
        Assert.True(start.HudShown, "the chapter spawned before the HUD was shown");
        Assert.False(start.PanelShown, "the cut-scene was still up when the chapter spawned");
        Assert.True(start.InGameMusic, "the HUD's switch to the in-game music had not run");
        Assert.True(start.MenuMusic, "the menu music was not started after the HUD's switch");
        Assert.False(world.Line.activeSelf);
        Assert.False(world.Panel.IsInvoking(), "the lamp still blinks");
    }

    // Seconds since the panel was shown, and what the scenes look like then.
    private static readonly (float at, bool first, bool lamp, bool second, float light)[] Timeline =
    [
        (0.3f, true, true, false, 1f),
        (3.0f, true, true, false, 1f),
        (3.2f, true, false, false, 1f),
        (3.5f, true, true, false, 1f),
        (3.8f, true, false, false, 1f),
        (4.0f, true, true, false, 1f),
        (5.3f, false, true, true, 0.1f),
        (11.4f, false, true, true, 0.1f),
    ];

    [Fact]
    public void TheUninterruptedRunRevealsBlinksDipsAndShowsTheLineOnTime()
    {
        using var world = new CutSceneWorld();
        world.Show();
        // One world is walked through the whole table, so its rows must stay in rising time:
        // StepTo cannot go back and would return at once.
        foreach (var (at, first, lamp, second, light) in Timeline)
        {
            world.StepTo(at);
            Assert.True(first == world.FirstScene.activeSelf, $"first scene shown at {at} s");
            Assert.True(lamp == world.Lamp.activeSelf, $"lamp lit at {at} s");
            Assert.True(second == world.SecondScene.activeSelf, $"second scene shown at {at} s");
            Assert.Equal(light, world.SceneLight.intensity);
        }
    }

    public static TheoryData<float, bool, float, float> Covers => new()
    {
        // at, second scene's cover, lowest and highest alpha
        { 0.3f, false, 0.05f, 0.95f },
        { 0.7f, false, 0f, 0f },
        { 5.3f, true, 0.05f, 0.95f },
        { 5.7f, true, 0.5f, 1f },
        { 6.3f, true, 0f, 0f },
        { 7.1f, true, 0f, 0f },
    };

    [Theory, MemberData(nameof(Covers))]
    public void TheCoversFadeOutAndDipThroughBlack(float at, bool secondCover, float lowest, float highest)
    {
        using var world = new CutSceneWorld();
        world.Show();
        world.StepTo(at);
        var cover = secondCover ? world.SecondScene : world.FirstScene;
        // Ranges stand in for exact values while a cover is fading, since the alpha depends on the
        // frame reached. At 5.7 s the second cover must be at least half opaque again, which tells
        // a dip from a plain fade.
        Assert.InRange(CutSceneWorld.Alpha(cover), lowest, highest);
    }

    [Theory]
    [InlineData(7.1f, false)]
    [InlineData(7.3f, true)]
    public void TheClosingLineWaitsForTheSecondScenesHold(float at, bool shown)
    {
        using var world = new CutSceneWorld();
        world.Show();
        world.StepTo(at);
        Assert.Equal(shown, world.Line.activeSelf);
    }

    [Theory]
    [InlineData(true, false, 12f, true)]
    [InlineData(false, true, 14f, false)]
    public void TemplateSettingsHoldBackTheSecondSceneOrTheChapter(bool nextScene1, bool nextScene2, float lookAt, bool chapterStarted)
    {
        using var world = new CutSceneWorld(p => { p.nextScene1 = nextScene1; p.nextScene2 = nextScene2; });
        world.Show();
        world.StepTo(lookAt);
        // Each flag holds back one thing. With nextScene1 the second scene stays hidden, yet the
        // chapter has started by 12 s; with nextScene2 the second scene shows, but no chapter has
        // started by 14 s.
        Assert.Equal(!nextScene1, world.SecondScene.activeSelf);
        Assert.Equal(chapterStarted ? 1 : 0, world.Starts.Count);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    public void SkippingTheFirstSceneCancelsTheRestOfTheTimedRun(float skipAt)
    {
        using var world = new CutSceneWorld();
        world.Show();
        world.StepTo(skipAt);
        world.Skip(world.FirstScene);
        // The second scene, started by the skip, has shown its closing line by 2.2 s; the timed
        // run would start it over at 5 s.
        world.StepTo(MathF.Max(skipAt + 2.3f, 5.2f));
        // Both rows look at 5.2 s. A second scene started over at 5 s would still be fading in
        // with its line hidden, so a clear cover and a visible line prove that it was not.
        Assert.Equal(0f, CutSceneWorld.Alpha(world.SecondScene));
        Assert.True(world.Line.activeSelf, "the second scene started over");
        Assert.False(world.FirstScene.activeSelf);
    }

    [Fact]
    public void SkippingToTheChapterMidBlinkStopsTheLamp()
    {
        using var world = new CutSceneWorld();
        world.Show();
        world.StepTo(4f);
        Assert.True(world.Panel.IsInvoking(), "the lamp was not blinking yet");
        world.Panel.NextScene2();
        var start = Assert.Single(world.Starts);
        Assert.InRange(start.SinceShown, 4f, 4f + Late);
        // The lamp is lit at 4 s with its blinking still scheduled. Checking after each frame up
        // to 6 s catches a brief blink that a single look at the end could miss.
        while (world.SinceShown < 6f)
        {
            world.Game.Host.Step();
            Assert.True(world.Lamp.activeSelf, $"the lamp blinked at {world.SinceShown} s");
        }
    }

    [Theory]
    [InlineData(0, 0.9f, 1, 0.5f, 2f)]
    [InlineData(1, 0.2f, 1, 0.2f, 1.68f)]
    [InlineData(1, 1f, 1, 1f, 2.4f)]
    public void ShowingThePanelAppliesTheFirstRunDefaults(int firstGame, float sensitivity, int storedFirstGame, float storedSensitivity, float rotation)
    {
        using var world = new CutSceneWorld();
        Prefs.FIRSTGAME = firstGame;
        Prefs.SAVESENDITIVITY = sensitivity;
        var gc = GameController.ins;
        // Values the panel must replace, so the checks below cannot pass on what was there before.
        gc.speedPlayer = 3f;
        gc.rotationCamPlayer = 0f;
        world.Show();
        world.Game.Host.Step();
        Assert.Equal(storedFirstGame, Prefs.FIRSTGAME);
        Assert.Equal(storedSensitivity, Prefs.SAVESENDITIVITY, 1e-5f);
        Assert.Equal(15f, gc.speedPlayer);
        Assert.Equal(rotation, gc.rotationCamPlayer, 1e-5f);
        Assert.Equal(RenderMode.ScreenSpaceCamera, world.Panel.canvas!.renderMode);
    }
}
