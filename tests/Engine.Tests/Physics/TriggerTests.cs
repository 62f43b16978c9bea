/*
 * Checks which trigger callbacks reach which objects, and in what order, for kinematic bodies,
 * dynamic bodies and character controllers. Many tests go through Setup, which pairs a trigger
 * cube with a guest parked outside it and puts a ContactLog on both. A test then moves the guest
 * with MoveGuest, runs steps and compares whole lists of events: the first step inside gives an
 * enter, later ones a stay, and the first step outside an exit. Tests that need other shapes build
 * their own PhysicsScene.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Physics;

public class TriggerTests
{
    public enum Visitor { KinematicBody, DynamicBody, Controller }

    /// <summary>
    /// The trigger cube ends at x = -1, so a guest centred here is well clear of it.
    /// </summary>
    private static readonly Vector3 Outside = new(-5f, 0f, 0f);

    /// A static 2 m trigger cube at the origin and something that can move in and out of it.
    private sealed class Setup : IDisposable
    {
        public readonly PhysicsScene Scene = new();
        public readonly BoxCollider Trigger;
        public readonly Collider Guest;
        public readonly ContactLog TriggerLog, GuestLog;

        /// <summary>
        /// Both logs are in place before the first step, which runs with the guest outside. That
        /// step must log nothing, since the tests compare the lists from their first event.
        /// </summary>
        public Setup(Visitor visitor)
        {
            Trigger = Scene.Trigger("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
            TriggerLog = Trigger.gameObject.AddComponent<ContactLog>();
            Guest = visitor switch
            {
                Visitor.Controller => Scene.Controller(Outside - Vector3.UnitY),
                _ => MakeBody(visitor == Visitor.KinematicBody),
            };
            GuestLog = Guest.gameObject.AddComponent<ContactLog>();
            Scene.Steps(1);
        }

        private Collider MakeBody(bool kinematic)
        {
            var rb = Scene.Body("Guest", Outside, new Vector3(0.5f, 0.5f, 0.5f), kinematic: kinematic);
            // The scene has no floor, so a dynamic guest would otherwise start to fall, and its
            // height would depend on how many steps have run.
            rb.useGravity = false;
            return rb.GetComponent<BoxCollider>()!;
        }

        /// <summary>
        /// A controller is set 1 m below the point asked for, a body at the point itself. The
        /// constructor uses the same offset, and the two must agree, or a controller sent back to
        /// Outside would not return to where it began.
        /// </summary>
        public void MoveGuest(Vector3 to)
        {
            bool controller = Guest is CharacterController;
            Guest.transform.position = controller ? to - Vector3.UnitY : to;
        }

        public void Dispose() => Scene.Dispose();
    }

    [Theory]
    [InlineData(Visitor.KinematicBody)]
    [InlineData(Visitor.DynamicBody)]
    [InlineData(Visitor.Controller)]
    public void AVisitSendsOneEnterAStayEachStepAndOneExitToBothObjects(Visitor visitor)
    {
        using var s = new Setup(visitor);

        s.MoveGuest(Vector3.Zero);
        s.Scene.Steps(5);
        s.MoveGuest(Outside);
        s.Scene.Steps(3);

        string[] expected = ["TriggerEnter", "TriggerStay", "TriggerStay", "TriggerStay", "TriggerStay", "TriggerExit"];
        Assert.Equal(expected, s.TriggerLog.Events);
        Assert.Equal(expected, s.GuestLog.Events);
        // Each side must be handed the other's collider, not its own.
        Assert.All(s.TriggerLog.Others, o => Assert.Same(s.Guest, o));
        Assert.All(s.GuestLog.Others, o => Assert.Same(s.Trigger, o));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADisabledColliderTakesNoPart(bool disableTrigger)
    {
        // Setup's step has run with both colliders enabled but apart, so no pair exists yet when
        // one of them is turned off.
        using var s = new Setup(Visitor.KinematicBody);
        (disableTrigger ? s.Trigger : s.Guest).enabled = false;

        s.MoveGuest(Vector3.Zero);
        s.Scene.Steps(3);
        s.MoveGuest(Outside);
        s.Scene.Steps(2);

        Assert.Empty(s.TriggerLog.Events);
        Assert.Empty(s.GuestLog.Events);
    }

    public enum SwitchOff { Collider, Object }

    /// <summary>
    /// The last value is the number of steps run while the side is off. With 0 it goes off and on
    /// again between two steps, and the pair must still begin anew with an enter instead of
    /// carrying on with a stay.
    /// </summary>
    [Theory]
    [InlineData(SwitchOff.Collider, true, 2)]
    [InlineData(SwitchOff.Collider, false, 2)]
    [InlineData(SwitchOff.Object, false, 2)]
    [InlineData(SwitchOff.Collider, true, 0)]
    [InlineData(SwitchOff.Object, false, 0)]
    public void SwitchingOffInsideSendsNoExitAndSwitchingOnAgainSendsANewEnter(SwitchOff how, bool triggerSide, int stepsOff)
    {
        using var s = new Setup(Visitor.KinematicBody);
        var side = triggerSide ? s.Trigger : s.Guest;
        void Switch(bool on)
        {
            if (how == SwitchOff.Collider) side.enabled = on;
            else side.gameObject.SetActive(on);
        }
        s.MoveGuest(Vector3.Zero);
        s.Scene.Steps(2);

        Switch(false);
        s.Scene.Steps(stepsOff);
        Switch(true);
        s.Scene.Steps(1);
        s.MoveGuest(Outside);
        s.Scene.Steps(2);

        // Two steps inside give the enter and the stay, the time switched off adds nothing, the
        // step after switching on gives the second enter, and moving out gives the one exit.
        Assert.Equal(["TriggerEnter", "TriggerStay", "TriggerEnter", "TriggerExit"], s.TriggerLog.Events);
    }

    [Fact]
    public void AVisitorDestroyedInsideSendsNoExit()
    {
        using var s = new Setup(Visitor.Controller);
        s.MoveGuest(Vector3.Zero);
        s.Scene.Steps(2);

        // Destroy takes effect at the end of the frame, after that frame's step.
        GameObject.Destroy(s.Guest.gameObject);
        s.Scene.Steps(1);
        Assert.True(s.Guest.IsDestroyed);
        s.Scene.Steps(3);

        // Two steps inside give the enter and the first stay, the step with the Destroy still
        // pending gives the second stay, and the three steps after it add nothing.
        Assert.Equal(["TriggerEnter", "TriggerStay", "TriggerStay"], s.TriggerLog.Events);
    }

    public enum Crossing { OneLongMove, Teleport }

    // A 0.5 m thin line across a floor, crossed in one frame's step of 6 m.
    [Theory]
    [InlineData(Crossing.OneLongMove, new[] { "TriggerEnter", "TriggerExit" })]
    [InlineData(Crossing.Teleport, new string[0])]
    public void AControllerThatMovesRightThroughAThinTriggerInOneFrameStillEntersAndLeavesIt(Crossing how, string[] expected)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var line = scene.Trigger("Line", new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 0.5f));
        var log = line.gameObject.AddComponent<ContactLog>();
        var player = scene.Controller(new Vector3(0f, 0.05f, -3f));
        scene.Steps(2);

        // Both ways end near z = 3, beyond the trigger's span of -0.25 to 0.25. Move covers the
        // path between and must report the crossing, while setting the position skips that path
        // and must report nothing.
        if (how == Crossing.OneLongMove) player.Move(new Vector3(0f, 0f, 6f));
        else player.transform.position = new Vector3(0f, 0.05f, 3f);
        scene.Steps(3);

        // Shows that the player got across, so the empty list expected of Teleport can't come from
        // a player that stayed where it was.
        Assert.True(player.transform.position.Z > 2.5f, $"the player stands at {player.transform.position}");
        Assert.Equal(expected, log.Events);
    }

    [Fact]
    public void StaticCollidersNeverTriggerEachOther()
    {
        using var s = new Setup(Visitor.KinematicBody);
        // The wall spans x from 0 to 1, within the trigger's -1 to 1, so the two overlap from the
        // start. The guest stays outside, so any event would come from this pair.
        var wall = s.Scene.Box("Wall", new Vector3(0.5f, 0f, 0f), Vector3.One);
        var wallLog = wall.gameObject.AddComponent<ContactLog>();

        s.Scene.Steps(3);

        Assert.Empty(s.TriggerLog.Events);
        Assert.Empty(wallLog.Events);
    }

    private sealed class Faulty : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken door script");
    }

    [Fact]
    public void AThrowingCallbackIsReportedAndTheOthersStillRun()
    {
        using var s = new Setup(Visitor.KinematicBody);
        // The throwing component sits between the trigger's first log and `later`. So `later`
        // shows that components added after it are still called, and the guest's log that the
        // other object is too.
        s.Trigger.gameObject.AddComponent<Faulty>();
        var later = s.Trigger.gameObject.AddComponent<ContactLog>();

        s.MoveGuest(Vector3.Zero);
        s.Scene.Steps(1);

        var error = Assert.Single(s.Scene.Errors);
        Assert.Equal("OnTriggerEnter", error.Phase);
        Assert.IsType<InvalidOperationException>(error.Exception);
        Assert.Equal(["TriggerEnter"], later.Events);
        Assert.Equal(["TriggerEnter"], s.GuestLog.Events);
        s.Scene.Errors.Clear();
    }

    [Fact]
    public void ATriggerBelowABodyReportsToTheBodysObjectToo()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Trigger("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var root = new GameObject("Monster");
        root.transform.position = Outside;
        var rb = root.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var rootLog = root.AddComponent<ContactLog>();
        var hand = new GameObject("Hand");
        hand.transform.SetParent(root.transform, false);
        hand.transform.localPosition = new Vector3(0f, 0f, 1f);
        var handCollider = hand.AddComponent<SphereCollider>();
        var handLog = hand.AddComponent<ContactLog>();
        scene.Steps(1);
        // The hand has no Rigidbody, so its collider must belong to the root's. The root has no
        // collider itself and can hear the trigger only through this link, which is why it is
        // checked before the move.
        Assert.Same(rb, handCollider.attachedRigidbody);

        // The hand sits 1 m ahead of the root along z, so this puts it at the origin, in the
        // middle of the trigger.
        root.transform.position = new Vector3(0f, 0f, -1f);
        scene.Steps(1);

        Assert.Equal(["TriggerEnter"], rootLog.Events);
        Assert.Equal(["TriggerEnter"], handLog.Events);
        Assert.Same(zone, rootLog.Others[0]);
    }
}
