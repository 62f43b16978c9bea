/*
 * Drives a physics scene step by step and compares the callbacks a ContactLog records when one
 * side of a trigger pair is at rest. Each test builds a scene, uses SleepingCrate where it needs a
 * body asleep, then moves, enables or listens to something and runs a known number of steps. A log
 * hears only what happens after it is added, so the expected lists depend on when it joins as well
 * as on the step count.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Physics;

/// Triggers are looked for only around what moved; what rests (a sleeping body, a trigger or a
/// door that stands still, a character that does not walk) keeps its pairs without a look, with
/// the same enter, stay and exit.
public class TriggerBroadPhaseTests
{
    public enum Mover { TriggerByTransform, TriggerOnKinematicBody }
    public enum Resting { SleepingBody, StaticBox, StillController }

    /// <summary>
    /// Five steps inside give one enter and four stays, and the first step after the trigger is
    /// taken away gives the exit. The two further steps outside must add nothing.
    /// </summary>
    private static readonly string[] Visit = ["TriggerEnter", "TriggerStay", "TriggerStay", "TriggerStay", "TriggerStay", "TriggerExit"];

    /// A floor with a crate on it that has gone to sleep.
    private static Rigidbody SleepingCrate(PhysicsScene scene, Vector3 at)
    {
        scene.Floor();
        // The centre is lifted by half the crate's 0.5 height, so `at` is where its underside
        // stands.
        var crate = scene.Body("Crate", at + new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        // The wait ends as soon as the crate sleeps, within 600 steps, so callers can't know how
        // many steps have run.
        for (int i = 0; i < 600 && !crate.IsSleeping(); i++) scene.Steps(1);
        Assert.True(crate.IsSleeping(), "the crate never fell asleep");
        return crate;
    }

    [Theory]
    [InlineData(Mover.TriggerByTransform, Resting.SleepingBody)]
    [InlineData(Mover.TriggerOnKinematicBody, Resting.SleepingBody)]
    [InlineData(Mover.TriggerOnKinematicBody, Resting.StaticBox)]
    [InlineData(Mover.TriggerByTransform, Resting.StillController)]
    [InlineData(Mover.TriggerOnKinematicBody, Resting.StillController)]
    public void ATriggerThatMovesOverSomethingAtRestEntersStaysAndExits(Mover mover, Resting resting)
    {
        using var scene = new PhysicsScene();
        var still = new Vector3(0f, 0f, 0f);
        Collider guest = resting switch
        {
            Resting.SleepingBody => SleepingCrate(scene, still).GetComponent<BoxCollider>()!,
            Resting.StaticBox => scene.Box("Post", still + new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f)),
            _ => scene.Controller(still),
        };
        // Clear of the floor, so only the guest is ever inside.
        var away = new Vector3(-6f, 1.2f, 0f);
        var trigger = scene.Trigger("Sweep", away, new Vector3(2f, 2f, 2f));
        if (mover == Mover.TriggerOnKinematicBody) trigger.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var log = trigger.gameObject.AddComponent<ContactLog>();
        var guestLog = guest.gameObject.AddComponent<ContactLog>();
        // The logs are already attached while the two are apart, so a callback sent too early
        // would spoil the comparison below.
        scene.Steps(2);

        // The 2 m cube now reaches down to 0.2, below the top of the crate or post at 0.5, so they
        // overlap by 0.3 m.
        trigger.transform.position = new Vector3(0f, 1.2f, 0f);
        scene.Steps(5);
        trigger.transform.position = away;
        scene.Steps(3);

        Assert.Equal(Visit, log.Events);
        Assert.Equal(Visit, guestLog.Events);
    }

    [Fact]
    public void ABodyThatFallsAsleepInsideATriggerStaysInsideEveryStepAndLeavesWhenMovedOut()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Trigger("Zone", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        var log = zone.gameObject.AddComponent<ContactLog>();
        var crate = SleepingCrate(scene, Vector3.Zero);
        // The crate settled inside the zone, so the stays logged by now depend on how long that
        // took; the ten steps are counted from here.
        int staysBefore = log.Events.Count(e => e == "TriggerStay");

        scene.Steps(10);
        Assert.True(crate.IsSleeping());
        Assert.Equal(staysBefore + 10, log.Events.Count(e => e == "TriggerStay"));

        crate.transform.position = new Vector3(8f, 0.25f, 0f);
        scene.Steps(2);

        Assert.Equal("TriggerEnter", log.Events[0]);
        Assert.Equal("TriggerExit", log.Events[^1]);
        // The second step outside is there to show that the exit is not sent again.
        Assert.Single(log.Events, e => e == "TriggerExit");
    }

    [Fact]
    public void ATriggerEnabledOverASleepingBodyEntersAtTheNextStep()
    {
        using var scene = new PhysicsScene();
        var crate = SleepingCrate(scene, Vector3.Zero);
        var zone = scene.Trigger("Zone", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        var log = zone.gameObject.AddComponent<ContactLog>();

        scene.Steps(2);

        Assert.True(crate.IsSleeping());
        Assert.Equal(["TriggerEnter", "TriggerStay"], log.Events);
    }

    public enum Listener { OnTheTrigger, OnTheBody, OnTheBodysRoot }

    // A pair at rest reports its stay only where someone listens, and to a listener that comes
    // along later from the next step on.
    [Theory]
    [InlineData(Listener.OnTheTrigger)]
    [InlineData(Listener.OnTheBody)]
    [InlineData(Listener.OnTheBodysRoot)]
    public void AListenerAddedToAPairAtRestHearsItStayFromTheNextStep(Listener where)
    {
        using var scene = new PhysicsScene();
        var zone = scene.Trigger("Zone", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        var crate = SleepingCrate(scene, Vector3.Zero);
        // The lid has a collider but no Rigidbody of its own, so the collider's object and the
        // body's object differ and can be tested as separate listeners.
        var lid = new GameObject("Lid");
        lid.transform.SetParent(crate.transform, false);
        lid.AddComponent<BoxCollider>().center = new Vector3(0f, 0.3f, 0f);
        scene.Steps(2);

        var hearer = where switch
        {
            Listener.OnTheTrigger => zone.gameObject,
            Listener.OnTheBody => lid,
            _ => crate.gameObject,
        };
        var log = hearer.AddComponent<ContactLog>();
        scene.Steps(3);

        Assert.True(crate.IsSleeping());
        // Two colliders lie in the zone, so a log may record more than one stay a step. Only the
        // first three events are compared, and a late enter among them would fail.
        Assert.Equal(["TriggerStay", "TriggerStay", "TriggerStay"], log.Events.Take(3));
    }
}
