/*
 * Drives an Animator through a small three-state controller and checks its transitions, poses,
 * events and restarts. The host advances 0.1 s a frame, so step counts translate directly into
 * state times. Make builds the same controller for most of the tests, and its Attack event writes
 * to the shared list fired, which is how a test sees whether and how often the event ran.
 */
using Hushfall.Engine;

namespace Hushfall.Engine.Tests.Animation;

public class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new(0.1f);
    private readonly List<string> fired = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Run's pose writes the time it is given into the X position, so a test can read from the
    /// transform whether the pose ran and at what time. Attack does not loop: it fires its event at
    /// 0.5 and goes on to Idle after 1 s.
    /// </summary>
    private Animator Make()
    {
        var c = new AnimatorController("monster");
        c.AddState("Idle", 1f, loop: true);
        c.AddState("Run", 0.5f, loop: true, (a, t) => a.transform.localPosition = new System.Numerics.Vector3(t, 0, 0));
        c.AddState("Attack", 1f, loop: false).AddEvent(0.5f, _ => fired.Add("hit")).next = "Idle";
        c.AddTransition("Idle", "Run", a => a.GetBool("Run"));
        c.AddTransition("Run", "Idle", a => !a.GetBool("Run"));
        var animator = new GameObject("monster").AddComponent<Animator>();
        animator.controller = c;
        return animator;
    }

    [Fact]
    public void BoolsDriveTransitionsAndStatesPoseTheObject()
    {
        var a = Make();
        Assert.Equal("Idle", a.currentState);
        a.SetBool("Run", true);
        host.Step(3);
        Assert.Equal("Run", a.currentState);
        Assert.InRange(a.transform.localPosition.X, 0.05f, 0.5f);
        a.SetBool("Run", false);
        host.Step();
        Assert.Equal("Idle", a.currentState);
    }

    [Fact]
    public void AModelPosedOnlyInSightRunsOnUnposedPastTheFogAndIsPosedWhereItGotToOnceSeen()
    {
        var a = Make();
        a.posesOnlyInSight = true;
        var eye = new GameObject("Eye");
        eye.AddComponent<Camera>();
        eye.transform.position = new System.Numerics.Vector3(0f, 0f, 300f);
        a.Play("Attack");
        host.Step(6);
        // Six frames make 0.6 s, past the event at 0.5: events fire even while the model is out of
        // sight.
        Assert.Equal(["hit"], fired);
        a.SetBool("Run", true);
        // Attack has 0.4 s left when the bool is set. These 0.5 s take it through its end to Idle
        // and from there into Run.
        host.Step(5);
        Assert.Equal("Run", a.currentState);
        // Run is current, but X still has its starting value, so its pose has not been applied.
        Assert.Equal(0f, a.transform.localPosition.X);

        // The view a frame ends with is the one the next frame's behaviours see.
        eye.transform.position = new System.Numerics.Vector3(0f, 0f, 5f);
        host.Step(2);

        Assert.True(a.stateTime > 0f);
        // X equals the time the state has reached, so posing picks up where the unseen state got
        // to.
        Assert.Equal(a.stateTime, a.transform.localPosition.X, 1e-5f);
    }

    [Fact]
    public void PlayedStatesFireTheirEventsOnceAndMoveOnWhenDone()
    {
        var a = Make();
        host.Step();
        a.Play("Attack");
        host.Step(4);
        Assert.Empty(fired);
        // The event lies between the two checks: 0.4 s is too early, 0.6 s is past it.
        host.Step(2);
        Assert.Equal(new[] { "hit" }, fired);
        Assert.Equal("Attack", a.currentState);
        // 1.2 s in total, beyond Attack's 1 s, so it has handed over to Idle without firing again.
        host.Step(6);
        Assert.Equal("Idle", a.currentState);
        Assert.Single(fired);
    }

    [Fact]
    public void DisablingFreezesAndEnablingRestartsFromTheDefaultState()
    {
        var a = Make();
        a.Play("Attack");
        host.Step(3);
        a.enabled = false;
        float t = a.stateTime;
        host.Step(5);
        Assert.Equal(t, a.stateTime);
        a.enabled = true;
        // No frame is stepped in between: enabling itself puts the animator back to Idle, dropping
        // the half-played Attack.
        Assert.Equal("Idle", a.currentState);
    }

    [Fact]
    public void ContentMistakesFailWithTheNames()
    {
        var c = new AnimatorController("door");
        c.AddState("Open", 1f, false);
        // The mistake surfaces while the controller is being built, not when the transition would
        // first be taken.
        var e = Assert.Throws<KeyNotFoundException>(() => c.AddTransition("Open", "Shut", _ => true));
        Assert.Contains("'door' has no state 'Shut'", e.Message);
        // Open lasts 1 s, so an event at 2 could not be reached.
        Assert.Throws<ArgumentOutOfRangeException>(() => c.Get("Open").AddEvent(2f, _ => { }));
    }
}
