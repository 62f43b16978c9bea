/*
 * Checks how sequences started on a behaviour run, wait, nest and stop, and how repeating calls
 * keep time. A test starts an iterator on a Runner and moves the clock by hand with host.Step,
 * where one frame is 0.02 s, so results hang on frame counts. Timed writes labelled begin and end
 * marks to the shared steps list, and the assertions read that list or the IsDone of the returned
 * handle. xUnit makes a new instance per test, so host and steps start fresh.
 */
using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Engine.Tests.Sequences;

public class SequenceTests : IDisposable
{
    private readonly HeadlessHost host = new(1f / 50f);
    private readonly List<string> steps = new();

    public void Dispose() => host.Dispose();

    private Runner MakeRunner(string name = "runner") => new GameObject(name).AddComponent<Runner>();

    /// <summary>
    /// The end mark is written only after the wait, so a missing one shows that the sequence was
    /// cut off. Its time has two decimals, enough to tell neighbouring 0.02 s frames apart.
    /// </summary>
    private IEnumerator Timed(float seconds, string label)
    {
        steps.Add($"{label}:begin");
        yield return new WaitForSeconds(seconds);
        steps.Add($"{label}:end@{Time.time:0.00}");
    }

    [Fact]
    public void RunsToTheFirstWaitAtOnceAndEndsOnTheFirstFrameAfterTheDeadline()
    {
        var runner = MakeRunner();
        var co = runner.StartCoroutine(Timed(0.5f, "door"));
        Assert.Equal(new[] { "door:begin" }, steps);

        host.Step(24); // 0.48 s
        Assert.False(co.IsDone);
        host.Step(1);  // 0.50 s
        Assert.True(co.IsDone);
        Assert.Equal("door:end@0.50", steps[^1]);
    }

    [Fact]
    public void AFrameWaitResumesOnTheNextFrameOnly()
    {
        var runner = MakeRunner();
        int frames = 0;
        // The first pass runs inside StartCoroutine and one more in each frame, so three steps
        // take the count from 1 to 4.
        IEnumerator Count() { while (true) { frames++; yield return null; } }
        runner.StartCoroutine(Count());
        Assert.Equal(1, frames);
        host.Step(3);
        Assert.Equal(4, frames);
    }

    [Fact]
    public void DeactivatingTheOwnerStopsItsSequencesForGood()
    {
        var runner = MakeRunner();
        var co = runner.StartCoroutine(Timed(0.1f, "a"));
        runner.gameObject.SetActive(false);
        Assert.True(co.IsDone);
        runner.gameObject.SetActive(true);
        // 20 frames are 0.4 s, well past the 0.1 s wait, so a sequence that was merely paused
        // would have resumed here and written its end mark.
        host.Step(20);
        Assert.Equal(new[] { "a:begin" }, steps);
    }

    [Fact]
    public void DeactivatingStopsASequenceAndTheNestedOneItWaitsOn()
    {
        var runner = MakeRunner();
        // Yields the bare iterator, so the test holds no handle for the nested sequence; only the
        // lack of its end mark shows that it stopped too.
        IEnumerator Outer() { yield return Timed(1f, "inner"); steps.Add("outer:after"); }
        var outer = runner.StartCoroutine(Outer());
        runner.StartCoroutine(Timed(1f, "sibling"));
        runner.gameObject.SetActive(false);
        Assert.True(outer.IsDone);
        host.Step(60);
        Assert.DoesNotContain(steps, s => s.EndsWith("after") || s.Contains(":end"));
    }

    [Fact]
    public void DisablingTheBehaviourAloneDoesNotStopThem()
    {
        var runner = MakeRunner();
        runner.StartCoroutine(Timed(0.1f, "a"));
        runner.enabled = false;
        host.Step(10);
        Assert.Equal("a:end@0.10", steps[^1]);
    }

    [Fact]
    public void DestroyingTheOwnerStopsItsSequences()
    {
        var runner = MakeRunner();
        var co = runner.StartCoroutine(Timed(0.1f, "a"));
        GameObject.Destroy(runner.gameObject);
        // IsDone is checked only after a frame has run, so the test leaves open whether Destroy
        // stops the sequence at once or during that frame.
        host.Step();
        Assert.True(co.IsDone);
        host.Step(10);
        Assert.Single(steps);
    }

    [Fact]
    public void StartingOnAnInactiveObjectDoesNothing()
    {
        var runner = MakeRunner();
        runner.gameObject.SetActive(false);
        // The call still returns a handle, already done, and the body does not run even to its
        // first yield, or steps would hold "a:begin".
        var co = runner.StartCoroutine(Timed(0.1f, "a"));
        Assert.True(co.IsDone);
        Assert.Empty(steps);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameTimeWaitsWhileRealTimeWaitsGoOn()
    {
        var runner = MakeRunner();
        var game = runner.StartCoroutine(Timed(0.2f, "game"));
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.2f); steps.Add("real:end"); }
        var real = runner.StartCoroutine(Real());

        Time.timeScale = 0f;
        host.Step(50);
        Assert.True(real.IsDone);
        Assert.False(game.IsDone);
        Assert.Equal(0f, Time.time);

        Time.timeScale = 1f;
        // None of the game wait was used up while time stood still, so it needs its full 0.2 s,
        // which is these ten frames.
        host.Step(10);
        Assert.True(game.IsDone);
    }

    [Fact]
    public void NestedSequencesAndHandlesAreWaitedFor()
    {
        var runner = MakeRunner();
        IEnumerator Outer()
        {
            yield return Timed(0.1f, "inner");
            steps.Add("outer:after-inner");
            // The handle ends at 0.20, five frames after inner's 0.10, so Outer has to resume and
            // start this wait in the same frame in which inner ends. A frame lost in between would
            // give 0.22.
            yield return runner.StartCoroutine(Timed(0.1f, "handle"));
            steps.Add("outer:done");
        }
        runner.StartCoroutine(Outer());
        host.Step(20);
        Assert.Equal(new[] { "inner:begin", "inner:end@0.10", "outer:after-inner", "handle:begin", "handle:end@0.20", "outer:done" }, steps);
    }

    [Fact]
    public void ConditionWaitsAndExplicitStops()
    {
        var runner = MakeRunner();
        bool open = false;
        IEnumerator Gate() { yield return new WaitUntil(() => open); steps.Add("through"); }
        runner.StartCoroutine(Gate());
        var stopped = runner.StartCoroutine(Timed(0.05f, "stopped"));
        runner.StopCoroutine(stopped);
        // Five frames reach 0.10 s, past the 0.05 s at which the stopped sequence would have
        // written its end mark.
        host.Step(5);
        Assert.DoesNotContain("through", steps);
        open = true;
        host.Step();
        Assert.Contains("through", steps);
        Assert.DoesNotContain(steps, s => s.StartsWith("stopped:end"));
    }

    [Fact]
    public void FixedStepWaitsResumeAfterAFixedStep()
    {
        var runner = MakeRunner();
        var probe = runner.gameObject.AddComponent<FixedCounter>();
        // Stays -1 if the sequence never resumes, and would become 0 if it resumed before
        // FixedUpdate ran.
        int seenAt = -1;
        IEnumerator AfterPhysics() { yield return WaitForFixedUpdate.Instance; seenAt = probe.count; }
        runner.StartCoroutine(AfterPhysics());
        host.Step();
        Assert.Equal(1, seenAt);
    }

    [Fact]
    public void RepeatingCallsRunEveryPeriodUntilCancelled()
    {
        var runner = MakeRunner();
        int blinks = 0;
        void Blink() => blinks++;
        runner.InvokeRepeating(Blink, 0.1f, 0.2f);
        host.Step(26); // 0.52 s: at 0.1, 0.3, 0.5
        Assert.Equal(3, blinks);
        Assert.True(runner.IsInvoking());
        // Blink becomes a second delegate object here, equal to the first by target and method but
        // not the same reference, so the match cannot be by reference.
        runner.CancelInvoke(Blink);
        host.Step(50);
        Assert.Equal(3, blinks);
        Assert.False(runner.IsInvoking());
    }

    private sealed class Runner : Behaviour { }

    private sealed class FixedCounter : Behaviour
    {
        public int count;
        protected internal override void FixedUpdate() => count++;
    }
}
