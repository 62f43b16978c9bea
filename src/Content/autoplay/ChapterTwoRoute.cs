using System.Collections;
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterTwoPlan;

namespace Hushfall.Content.Autoplay;

/// Chapter two as a player who knows the way plays it: the trolley and the upgrade, the drone up
/// to the vent and the ledge cube, then through the duct to the painted numbers, the west side of the corridor out of the chaser's sight, the
/// painted colours typed on the keypad, and the turtle beaten with its own cannons, standing clear
/// of where it throws.
public static class ChapterTwoRoute
{
    private const float Feet = 0.05f, DoorOpening = 2.5f;
    /// How far from where the turtle aimed the player steps aside while a throw is coming.
    private const float ClearOfThrow = 4f;

    public static IReadOnlyList<RouteBeat> Beats { get; } = Build(caught: false, stomped: false);

    /// The same way, but walked into the chaser's arms once, then on from the revive.
    public static IReadOnlyList<RouteBeat> CaughtOnce { get; } = Build(caught: true, stomped: false);

    /// The same way, but into the turtle's stomp once after the first hit, then on from the revive.
    public static IReadOnlyList<RouteBeat> StompedOnce { get; } = Build(caught: false, stomped: true);

    private static RouteBeat[] Build(bool caught, bool stomped) =>
    [
        new("the loading bay", LoadingBay),
        new("the drone's errands", DroneErrands),
        .. caught ? [new RouteBeat("the chaser's catch", Caught)] : Array.Empty<RouteBeat>(),
        new("the service corridor", ServiceCorridor),
        new("the keypad", p => Keypad(p)),
        new("the pump room", p => Seq(Through(p, Pump.Z1), p.WalkLine(new Vector3(0f, Feet, 61.5f)))),
        new("the turtle", p => Turtle(p, stomped)),
        new("the end reader", p => Seq(p.Use("Turtle Key Card"), p.Use("Chapter End Reader"))),
    ];

    // The remote and batteries if they are not held yet, the scare, the trolley and what it uncovers.
    private static IEnumerator LoadingBay(Autopilot p)
    {
        yield return p.UseIfShowing("Remote Control");
        yield return p.UseIfShowing("Battery 0");
        yield return p.UseIfShowing("Battery 1");
        // The figure knocks from the vent 9 s in; look up at it as it grumbles.
        yield return p.Until(() => MapController.ins?.grumokOld?.activeSelf == true, "the knock in the vent", 20);
        yield return p.Aim(Vent);
        yield return p.Seconds(2.5f);
        yield return p.Use("Trolley");
        var part = p.Item("Drone Camera Part", evenHidden: true);
        yield return p.Until(() => part?.gameObject.activeInHierarchy == true, "the recess behind the trolley", 5);
        yield return p.Seconds(1f);
        yield return p.Use("Drone Camera Part");
    }

    // Up to the vent, where the figure was; along the ledge into the cube; the button it hid.
    private static IEnumerator DroneErrands(Autopilot p)
    {
        yield return p.Tap(Key.R);
        yield return p.SwitchDrone();
        yield return p.FlyTo(new Vector3(VentX, 3.6f, 10f));
        yield return p.FlyTo(new Vector3(VentX, Vent.Y, Bay.Z1 - 2.4f));
        yield return p.Seconds(1.5f);
        yield return p.FlyTo(new Vector3(4.5f, 4.1f, CubeStart.Z));
        yield return p.FlyTo(new Vector3(CubeStart.X, 4.1f, CubeStart.Z));
        var cube = MapController.ins!.GetComponentsInChildren<Game.Props.ColliderRocket>().First();
        yield return p.Until(() => !cube.pathFollower.isPlaying && cube.transform.position.Z < CubeStart.Z - 1f, "the cube to roll off the button", 10);
        var button = p.Item("Bay Door Drone Button");
        yield return p.FlyTo(new Vector3(3.5f, 4.1f, CubeStart.Z));
        yield return p.FlyUse("Bay Door Drone Button", () => button?.CompareTag(PreConsts.TAG_ITEMSDRONE) == false);
        yield return ThroughTheDuct(p);
        yield return p.SwitchDrone();
    }

    // Into the vent's mouth and along the duct over the corridor, out of its side opening for a
    // look at the painted 1 2 3 4.
    private static IEnumerator ThroughTheDuct(Autopilot p)
    {
        // The drone's position is the bottom of its capsule: centred in the duct.
        float y = Vent.Y - Content.Player.DroneTemplate.Height / 2f, side = (VentSideZ0 + VentSideZ1) / 2f;
        yield return p.FlyTo(new Vector3(VentX, y, VentMouthZ - 1.5f));
        yield return p.FlyTo(new Vector3(VentX, y, Bay.Z1 + 1f));
        yield return p.FlyTo(new Vector3(VentX, y, side));
        yield return p.FlyTo(new Vector3(PaintedCode.X + 2.8f, y, side));
        yield return p.Until(() => UIManager.ins.gamePlay.panelTextConditions.activeSelf, "the remark on the painted numbers", 6);
    }

    // Into the corridor and across to the chaser's side, until it has the player.
    private static IEnumerator Caught(Autopilot p)
    {
        yield return Through(p, Bay.Z1);
        // Round the first shelf's south end onto its side.
        yield return p.WalkLine(new Vector3(5f, Feet, 19.5f), new Vector3(5f, Feet, 26f));
        yield return p.Until(() => UIManager.ins.loseUI.gameObject.activeSelf, "the chaser's catch", 20);
        yield return p.Press(UIManager.ins.loseUI.gameObject, "Button Revive");
        yield return p.Until(() => GameController.ins.inGame && GameController.ins.CurrentPlayer != null, "the revived player");
        yield return p.Seconds(0.5f);
    }

    // Through the bay door (the figure runs past), then up the west side behind the shelves, over
    // the switch line that turns the chaser back, to the keypad.
    private static IEnumerator ServiceCorridor(Autopilot p)
    {
        yield return Through(p, Bay.Z1);
        yield return p.WalkLine(new Vector3(WayX, Feet, 19f), new Vector3(WayX, Feet, SwitchZ + 2f), new Vector3(WayX, Feet, 46.5f));
    }

    // The painted colours' keys on the keypad, read by the drone from the duct.
    private static IEnumerator Keypad(Autopilot p)
    {
        foreach (var key in ChapterTwoCorridor.Code.Split(' ')) yield return p.Use($"Key {key}");
        // By the west half of the doorway, well clear of the skrell in the north-east corner.
        yield return Through(p, Corridor.Z1, -1f);
    }

    // The three rockets picked up, then fired from the three cannons, stepping clear of every throw.
    private static IEnumerator Turtle(Autopilot p, bool stomped)
    {
        var turtle = MapController.ins!.turtleController!;
        yield return p.Until(() => turtle.gameObject.activeSelf && turtle.lookAtPlayer, "the turtle to wake", 10);
        var slot = GameController.ins.theNumberOfItems[(int)TypeItem.ROCKET];
        foreach (var rocket in new[] { "Rocket 2", "Rocket 0", "Rocket 1" })
        {
            yield return AfterAThrow(p, turtle);
            yield return p.Use(rocket);
        }
        for (int i = 0; i < 3 && p.Failure == null; i++)
        {
            int owed = slot.quantityToReach;
            yield return AfterAThrow(p, turtle);
            yield return p.Use($"Cannon {i}");
            yield return p.Until(() => slot.quantityToReach < owed, "the rocket's hit", 8);
            if (stomped && i == 0) yield return Stomped(p, turtle);
        }
        var card = p.Item("Turtle Key Card", evenHidden: true);
        yield return p.Until(() => card?.gameObject.activeInHierarchy == true, "the turtle's key card", 5);
    }

    // Straight into the ground before it, then on from the revive at the arena's checkpoint.
    private static IEnumerator Stomped(Autopilot p, TurtleController turtle)
    {
        yield return p.WalkTo(new Vector3(StompCentre.X, Feet, StompCentre.Z - 4f));
        yield return p.WalkUntil(0f, () => UIManager.ins.loseUI.gameObject.activeSelf, "the stomp");
        yield return p.Press(UIManager.ins.loseUI.gameObject, "Button Revive");
        yield return p.Until(() => GameController.ins.inGame && GameController.ins.CurrentPlayer != null, "the revived player");
        yield return p.Until(() => turtle.gameObject.activeSelf && turtle.lookAtPlayer, "the turtle to wake again", 10);
    }

    // Each errand in the arena starts just after a throw has come down and gone cold, so it has the
    // quiet of the turtle's cycle (the lash between throws does not reach the cannons or the crates),
    // as a player who has learnt its rhythm goes.
    private static IEnumerator AfterAThrow(Autopilot p, TurtleController turtle)
    {
        yield return p.Until(() => ThrowComing(turtle), "the turtle's next throw", 30);
        yield return Clear(p, turtle);
    }

    // While a throw is coming down near where the player stands, walk out from under it and wait
    // for it to land and go cold, as a player watching the turtle rear back would.
    private static IEnumerator Clear(Autopilot p, TurtleController turtle)
    {
        while (p.Failure == null && ThrowComing(turtle))
        {
            var player = Player();
            if (Flat(player - turtle.posPlayer).Length() < ClearOfThrow)
            {
                // Straight on until clear: a long frame that carries the player past the spot only
                // takes it further from the throw.
                var aim = turtle.posPlayer;
                float yaw = Autopilot.LookAngles(Dodge(player, aim) - player).Y;
                yield return p.WalkUntil(yaw, () => Flat(Player() - aim).Length() > ClearOfThrow + 0.5f, "clear of the throw");
            }
            // Waiting as the pilot waits, so an ad that comes meanwhile is closed.
            else yield return p.Seconds(0.1f);
        }
    }

    private static readonly Vector3[] Compass =
        [.. Enumerable.Range(0, 8).Select(i => new Vector3(MathF.Sin(i * MathF.PI / 4f), 0f, MathF.Cos(i * MathF.PI / 4f)))];

    // The nearest spot clear of the throw that the player can walk to in a straight line, never
    // towards the turtle (a long frame past the spot must not carry the player into its stomp),
    // never into a crate or a cannon, which would hold the player under the throw. From a spot
    // the grid keeps clear of (hard by a wall) any spot clear of the throw will do.
    private static Vector3 Dodge(Vector3 player, Vector3 aim)
    {
        var grid = NavigationSystem.Current.Grid;
        bool Walkable(Vector3 to) => grid == null || grid.IsClearLine(player, to);
        return Nearest(player, aim, (dir, to) => dir.Z < 0.1f && Walkable(to))
            ?? Nearest(player, aim, (_, to) => Walkable(to))
            ?? Nearest(player, aim, (_, _) => true)!.Value;
    }

    private static Vector3? Nearest(Vector3 player, Vector3 aim, Func<Vector3, Vector3, bool> fits)
    {
        Vector3? best = null;
        float nearest = float.MaxValue;
        foreach (var dir in Compass)
        {
            var to = aim + dir * (ClearOfThrow + 1f);
            to.X = Math.Clamp(to.X, Arena.X0 + 1.5f, Arena.X1 - 1.5f);
            to.Z = Math.Clamp(to.Z, Arena.Z0 + 1.5f, 70f);
            to.Y = player.Y;
            if (Flat(to - aim).Length() < ClearOfThrow || !fits(dir, to)) continue;
            float d = Vector3.DistanceSquared(player, to);
            if (d >= nearest) continue;
            nearest = d;
            best = to;
        }
        return best;
    }

    private static Vector3 Player() => GameController.ins.CurrentPlayer?.transform.position ?? Vector3.Zero;

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private static bool ThrowComing(TurtleController turtle) =>
        turtle.animator.GetBool(PreConsts.ANIM_AttackNotTongue) || ShotNotSpent();

    // A projectile still glowing: in the air, or landed and not yet gone cold.
    private static bool ShotNotSpent() =>
        GameObject.FindObjectsOfType<TongueTurtle>().Any(t => t.transform.parent == null && t.transform.childCount > 0 && t.transform.GetChild(0).gameObject.activeSelf);

    // Up to the doorway in the cross wall at `z` and straight through once it has opened, `x`
    // off its middle.
    private static IEnumerator Through(Autopilot p, float z, float x = 0f)
    {
        yield return p.Seconds(DoorOpening);
        yield return p.WalkTo(new Vector3(x, Feet, z - 2f));
        yield return p.WalkLine(new Vector3(x, Feet, z + 2f));
    }

    private static IEnumerator Seq(params IEnumerator[] steps)
    {
        foreach (var step in steps) yield return step;
    }
}
