using System.Numerics;
using Hushfall.Content.Monsters;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;
using static Hushfall.Content.Chapters.ChapterTwoPlan;

namespace Hushfall.Game.Tests.chaptertwo;

/// The plant room around the fight: when the turtle opens it, and what is left once it is beaten.
public class ChapterTwoArenaTests
{
    // A player turned to the rockets must not take a throw from something they have not met.
    [Fact]
    public void TheTurtleRisesAndStartsItsRhythmOnlyOnceThePlayerHasLookedAtIt()
    {
        using var game = ChapterTwoGame.Start();
        var turtle = game.Controller.mapController!.turtleController!;
        var look = game.Player.setCamControl;
        look.tempCamTarget = new Vector2(0f, 180f);
        game.Player.transform.position = new Vector3(0f, 0.05f, WakeZ);
        game.Host.StepUntil(() => turtle.gameObject.activeSelf, 2, "the turtle coming up");

        game.Host.StepSeconds(TurtleController.FirstAttackAt + 4);
        Assert.True(turtle.animator.IsInState(TurtleModel.Asleep), "woke unseen");
        Assert.False(turtle.Attacking);
        Assert.All(turtle.GetComponent<SetTurtle>()!.canon, c => Assert.Equal(GameObject.Untagged, c.tag));

        look.tempCamTarget = new Vector2(0f, 0f);
        game.Host.StepUntil(() => turtle.Attacking, 4, "the fight once the turtle is in view");
        Assert.All(turtle.GetComponent<SetTurtle>()!.canon, c => Assert.Equal(PreConsts.TAG_ITEMS, c.tag));
        double started = Engine.Time.timeAsDouble;
        look.tempCamTarget = new Vector2(0f, 180f);
        game.Host.StepUntil(() => turtle.animator.GetBool(PreConsts.ANIM_AttackNotTongue), TurtleController.FirstAttackAt + 0.5, "the first attack");
        Assert.InRange(Engine.Time.timeAsDouble - started, TurtleController.FirstAttackAt - 0.1, TurtleController.FirstAttackAt + 0.1);
    }

    // The ring and the stripes warn of the turtle's reach: with the turtle in pieces they warn of
    // nothing, and they showed in the end camera's view.
    [Fact]
    public void TheLastRocketTakesTheTonguesRingAndTheStompStripesOffTheFloor()
    {
        using var game = ChapterTwoGame.Start();
        var map = game.Controller.mapController!;
        var ring = map.GetComponentsInChildren<MeshRenderer>().First(r => r.gameObject.name == "Tongue Reach Mark").sharedMaterial;
        var stripe = map.GetComponentsInChildren<MeshRenderer>().First(r => r.gameObject.name == "Stomp Stripe").sharedMaterial;
        Assert.True(Drawn(map, ring) > 0 && Drawn(map, stripe) > 0, "the marks are not on the floor to begin with");
        // The desktop's light bake merges every static mesh of the chapter, and a merged mark stays.
        Assert.DoesNotContain(map.GetComponentsInChildren<MeshRenderer>(), r => r.isStatic && (r.sharedMaterial == ring || r.sharedMaterial == stripe));

        var turtle = map.turtleController!;
        turtle.gameObject.SetActive(true);
        turtle.checkAttackPlayer = false;
        var slot = game.Controller.theNumberOfItems[(int)TypeItem.ROCKET];
        slot.number = 1;
        slot.quantityToReach = 1;
        map.GetComponentsInChildren<Game.Props.Rocket>().First().ReleaseRocket();
        game.Host.StepUntil(() => !turtle.gameObject.activeSelf, 5, "the last hit");

        Assert.Equal(0, Drawn(map, ring));
        Assert.Equal(0, Drawn(map, stripe));
    }

    // A player pressing use as they are caught must not spend the cannon they were aiming at:
    // the revive would find it dead and the fight short of a cannon.
    [Fact]
    public void ACannonAimedAtIsNotFiredWhileThePlayerIsBeingCaught()
    {
        using var game = ChapterTwoGame.Start();
        var map = game.Controller.mapController!;
        var turtle = map.turtleController!;
        turtle.gameObject.SetActive(true);
        turtle.animator.SetBool(TurtleModel.Seen, true);
        game.Host.StepSeconds(3);
        var cannon = map.GetComponentsInChildren<Game.Props.Rocket>().First();
        Assert.Equal(PreConsts.TAG_ITEMS, cannon.tag);
        var slot = game.Controller.theNumberOfItems[(int)TypeItem.ROCKET];
        slot.number = 1;
        var selection = game.Hud.Selection;
        selection._selection = cannon.transform;

        game.Hud.uIEndGame.SetActive(true);
        selection.Shooting();
        game.Host.StepSeconds(1.5);

        Assert.Equal(1, slot.number);
        Assert.True(cannon.boxCollider!.enabled, "the cannon was fired");
    }

    // Renderers of the chapter that draw `material` now, merged ones included.
    private static int Drawn(MapController map, Material material) =>
        map.GetComponentsInChildren<MeshRenderer>().Count(r => r.enabled && r.gameObject.activeInHierarchy && r.sharedMaterial == material);


    // The card lay half under the island's edge, a red sliver a player could walk past.
    [Fact]
    public void TheTurtlesKeyCardLiesInTheOpenWithNothingSolidOverIt()
    {
        using var game = ChapterTwoGame.Start();
        var card = game.Controller.mapController!.GetComponentsInChildren<Items>(includeInactive: true).Single(k => k.gameObject.name == "Turtle Key Card");
        card.gameObject.SetActive(true);
        var at = card.transform.position;

        Assert.True(Physics.Raycast(at + Vector3.UnitY, -Vector3.UnitY, out var ground, 2f));
        Assert.True(ground.point.Y <= at.Y, $"{ground.transform.name} covers the card at {ground.point.Y:0.00} over its {at.Y:0.00}");
    }

    // The tank's panel slid east into the end cameras' view and hid half the jellyfish.
    [Fact]
    public void OnceThePanelHasSlidTheEndCamerasSeeAllOfTheJellyfish()
    {
        using var game = ChapterTwoGame.Start();
        var reader = game.Controller.mapController!.GetComponentsInChildren<ButtonDoor>(includeInactive: true).Single(b => b.gameObject.name == "Chapter End Reader");
        var panel = reader.animMove[0];
        panel.localPosition += new Vector3(reader.distanceMove, 0f, 0f);

        foreach (var camera in reader.camEnd)
            foreach (float side in new[] { -1f, 0f, 1f })
            {
                var from = camera.transform.position;
                var line = Jellyfish + new Vector3(side, 0f, 0f) - from;
                bool blocked = Physics.Raycast(from, Vector3.Normalize(line), out var hit, line.Length() - 0.5f);
                Assert.False(blocked, blocked ? $"{camera.name} sees {hit.transform.name} before the jellyfish's {side} side" : "");
            }
    }
}
