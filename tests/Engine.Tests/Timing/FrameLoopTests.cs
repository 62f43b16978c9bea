/*
 * Drives the engine through HeadlessHost, which steps whole frames of a chosen length, and checks
 * what game code sees after them. The timing tests count the fixed steps a Faller receives as
 * frame length and time scale vary. The others cover work posted from another thread, scene
 * changes and scripted input, which share one pattern: a request is made, and its effect is
 * checked after the next Step. Objects and the static Time, Input and SceneManager calls rely on a
 * host existing, so each test creates one first.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Engine.Tests.Timing;

public class FrameLoopTests
{
    /// A body that integrates velocity under gravity in fixed steps.
    private sealed class Faller : Behaviour
    {
        public int steps;
        public float velocity, height = 10f;
        protected internal override void FixedUpdate()
        {
            steps++;
            // Velocity changes before height, and the replay in the first test keeps that order;
            // swapping it in one place alone would make the heights differ. Time.deltaTime has to
            // read as the fixed step of 0.02 s here, not as the frame time.
            velocity -= 9.81f * Time.deltaTime;
            height += velocity * Time.deltaTime;
        }
    }

    [Theory]
    [InlineData(0.007f, 143)]   // 1.001 s
    [InlineData(0.040f, 25)]
    [InlineData(0.020f, 50)]
    [InlineData(1f / 60f, 60)]
    public void OneSecondRunsFiftyFixedStepsWhateverTheFrameTime(float frame, int frames)
    {
        // Frames of 0.04 s need two fixed steps each, while 60 frames of 1/60 s must share out 50,
        // so time left over from one frame has to carry into the next.
        using var host = new HeadlessHost(frame);
        var faller = new GameObject("faller").AddComponent<Faller>();
        host.Step(frames);
        Assert.Equal(50, faller.steps);
        // Same steps, same end state: the exact value of 50 steps of 0.02 s.
        float v = 0, h = 10;
        for (int i = 0; i < 50; i++) { v -= 9.81f * 0.02f; h += v * 0.02f; }
        Assert.Equal(h, faller.height, 5);
    }

    [Fact]
    public void TimeScaleScalesGameTimeAndFixedStepsButNotRealTime()
    {
        using var host = new HeadlessHost(0.02f);
        var faller = new GameObject("faller").AddComponent<Faller>();
        Time.timeScale = 0.5f;
        // 50 frames of 0.02 s are 1 s of real time but 0.5 s of game time, which holds 25 fixed
        // steps.
        host.Step(50);
        Assert.Equal(25, faller.steps);
        Assert.Equal(0.5f, Time.time, 4);
        Assert.Equal(1f, Time.realtimeSinceStartup, 4);

        Time.timeScale = 0f;
        host.Step(50);
        Assert.Equal(25, faller.steps);
        Assert.Equal(0f, Time.deltaTime);
    }

    [Fact]
    public void AHitchIsCappedSoItCannotRunAwayWithFixedSteps()
    {
        // Uncapped, a 5 s frame would owe 250 steps of 0.02 s.
        using var host = new HeadlessHost(5f);
        var faller = new GameObject("faller").AddComponent<Faller>();
        host.Step();
        Assert.InRange(faller.steps, 1, (int)MathF.Ceiling(Clock.MaximumDelta / 0.02f));
    }

    [Fact]
    public void ANegativeTimeScaleIsRefused()
    {
        using var host = new HeadlessHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = -1f);
    }

    [Fact]
    public async Task WorkPostedFromAnotherThreadRunsOnTheFrameThreadNextFrame()
    {
        using var host = new HeadlessHost();
        int ranOn = -1;
        await Task.Run(() => host.Runtime.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        Assert.Equal(-1, ranOn);
        // Read after the await, since the test may resume on a different thread from the one it
        // began on; the thread that matters is the one about to call Step.
        int mainThread = Environment.CurrentManagedThreadId;
        host.Step();
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void ScenesReplaceTheCurrentOneAtTheEndOfTheFrameKeepingSurvivors()
    {
        using var host = new HeadlessHost();
        var scenes = host.Runtime.Scenes;
        scenes.Register(0, "loading", () => new GameObject("bar"));
        scenes.Register(1, "game", () => new GameObject("world"));
        scenes.LoadNow(0);
        var keeper = new GameObject("audio");
        // Without this call the keeper would go the way of the bar when scene 1 replaces scene 0.
        GameObject.DontDestroyOnLoad(keeper);
        var bar = GameObject.Find("bar")!;

        SceneManager.LoadScene(1);
        // LoadScene only asks for the change, so code later in the same frame can still use the
        // old scene's objects.
        Assert.False(bar.IsDestroyed);
        host.Step();
        Assert.True(bar.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(GameObject.Find("world"));
        Assert.Equal(1, SceneManager.activeSceneIndex);
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(7));
    }

    [Fact]
    public void ScriptedTapsAreSeenOnceAndAxesCombineKeysAndSticks()
    {
        using var host = new HeadlessHost();
        host.Input.Tap(Key.E);
        host.Step();
        Assert.True(Input.GetKeyDown(Key.E));
        // The second step must clear both the press and the held state, with no release scripted
        // by the test.
        host.Step();
        Assert.False(Input.GetKeyDown(Key.E));
        Assert.False(Input.GetKey(Key.E));

        host.Input.Hold(Key.D);
        host.Input.Hold(Key.Up);
        host.Step();
        Assert.Equal(1f, Input.GetAxis(Input.Horizontal));
        Assert.Equal(1f, Input.GetAxis(Input.Vertical));
        // The keys must be let go first, or their full 1 would still count towards the axes and
        // hide the stick values.
        host.Input.ReleaseAll();
        host.Input.Sticks(new Vector2(-0.5f, 0.05f), Vector2.Zero);
        host.Step();
        Assert.Equal(-0.5f, Input.GetAxis(Input.Horizontal));
        Assert.Equal(0f, Input.GetAxis(Input.Vertical)); // inside the dead zone
    }
}
