/*
 * Plays the two other endings of the second night, the freight lift behind the toy door and the
 * service lift behind the turtle's card, and the popup that offers a missing rocket. Each lift
 * test hands the autopilot a route of one beat, a coroutine that places the player near the door
 * and then uses and walks like a player. The beats pass what they saw back to the test through a
 * list or a callback, and the test compares it with the state after the win.
 */
using System.Collections;
using System.Numerics;
using Hushfall.Content.Autoplay;
using Hushfall.Content.Chapters;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;
using static Hushfall.Content.Chapters.ChapterTwoPlan;

namespace Hushfall.Game.Tests.chaptertwo;

/// The night's other ways out, and the offer of a missing rocket, each played by the pilot
/// through the player's own inputs from where it begins.
public class ChapterTwoWaysOutTests
{
    private const float Feet = 0.05f;

    [Fact]
    public void TheToyDoorOpensOnTheFreightLiftWhoseButtonStopsBothMonstersAndEndsTheNight()
    {
        // The toy count is set before the game boots and starts at the full number of kinds; the
        // ride must leave it at 0.
        using var game = new GameBoot(() => { Prefs.LEVEL = 1; Prefs.SAVE_TOYS = Catalogue.ToyKinds; }, Catalogue.ShippedChapters);
        var frozen = new List<(EnemyController Monster, Vector3 At)>();
        var pilot = Launch(game, p => FreightLift(p, frozen));

        game.Host.StepUntil(() => pilot.Done, 90, "the freight lift's ride");

        Assert.True(pilot.Won, pilot.Failure);
        Assert.Equal(0, Prefs.SAVE_TOYS);
        Assert.Equal(2, Prefs.LEVEL);
        Assert.Equal(2, frozen.Count);
        // Switched off components alone would not prove a stop, so the position is compared as
        // well, with 0.2 m allowed for settling.
        foreach (var (monster, at) in frozen)
        {
            Assert.False(monster.navAgent.enabled || monster.targetFollower.enabled, $"{monster.name} was not stopped");
            Assert.True(Vector3.Distance(at, monster.transform.position) < 0.2f, $"{monster.name} walked on from {at} to {monster.transform.position}");
        }
        Assert.True(frozen[0].Monster.isEndGame);
    }

    // In at the toy door with the skrell awake and the chaser on its rounds; the button pressed,
    // where each monster stands then is where it must stay.
    private static IEnumerator FreightLift(Autopilot p, List<(EnemyController, Vector3)> frozen)
    {
        var map = MapController.ins!;
        // The second monster is switched on by hand, so that the button has two monsters to stop.
        map.enemyRevive[1].gameObject.SetActive(true);
        Place(new Vector3(Freight.CentreX + 1f, Feet, Corridor.Z1 - 4f));
        yield return p.Seconds(0.3f);
        yield return p.Use("Toy Door Button");
        yield return p.Seconds(2.5f);
        yield return p.WalkLine(new Vector3(Freight.CentreX, Feet, Corridor.Z1 + 2f), new Vector3(Freight.CentreX, Feet, 55f));
        yield return p.Use("Elevator Button");
        frozen.AddRange(map.enemyRevive.Select(m => (m, m.transform.position)));
        yield return p.Seconds(3f);
        // Emptied before it is refilled, since the test expects exactly two entries; the distances
        // are then measured from where each monster stands three seconds after the press.
        frozen.Clear();
        frozen.AddRange(map.enemyRevive.Select(m => (m, m.transform.position)));
    }

    [Fact]
    public void TheTurtlesCardOpensTheServiceLiftWhoseCarSinksWithTheFiguresAtItsDoorAndEndsTheNight()
    {
        using var game = new GameBoot(() => Prefs.LEVEL = 1, Catalogue.ShippedChapters);
        double entered = 0;
        Vector2 look = default;
        // The beat calls back once the player is in the car, which sets the time of entry and the
        // view direction for the checks below.
        var pilot = Launch(game, p => ServiceLift(p, (t, l) => (entered, look) = (t, l)));
        GameObject? figures = null;
        bool figuresBeforeTheirTime = false;
        double figuresAt = 0, wonAt = 0;

        // Stepped by hand because moments between entry and win must be timed. A time of 0 means
        // that the event has not happened yet, so each one is recorded only at its first frame.
        while (!pilot.Done && Time.timeAsDouble < 120)
        {
            game.Host.Step();
            // The map does not exist until the pilot has started the chapter, so the lookup is
            // repeated until it finds the figures and then kept.
            figures ??= MapController.ins?.transform.Find("Figures At The Lift")?.gameObject;
            if (entered > 0 && figures is { activeSelf: true } && figuresAt == 0) figuresAt = Time.timeAsDouble;
            if (entered == 0 && figures is { activeSelf: true }) figuresBeforeTheirTime = true;
            if (UIManager.ins?.winUI.gameObject.activeSelf == true && wonAt == 0) wonAt = Time.timeAsDouble;
        }

        Assert.True(pilot.Won, pilot.Failure);
        // Placed in the car, facing its open side.
        Assert.True(Vector2.Distance(new Vector2(15f, -90f), look) < 0.5f, $"the view looks at {look}");
        Assert.False(figuresBeforeTheirTime);
        // Both spans count from the entry: entered at 40.0, figures at 42.5 and a win at 54.1 give
        // 2.5 and 14.1, which pass.
        Assert.InRange(figuresAt - entered, 2.4, 2.7);
        Assert.InRange(wonAt - entered, 13.9, 14.4);
    }

    // The card as the turtle leaves it, then the reader beside the lift's door and in.
    private static IEnumerator ServiceLift(Autopilot p, Action<double, Vector2> entered)
    {
        // Sets the key count directly, so the beat needs no fight to get the card.
        GameController.ins.numberKeys[ChapterTwoArena.ReaderKey].number = 1;
        Place(new Vector3(LiftLobby.CentreX + 1.5f, Feet, Arena.Z1 - 4f));
        yield return p.Seconds(0.3f);
        yield return p.Use("Service Lift Reader");
        yield return p.Seconds(2.5f);
        yield return p.WalkLine(new Vector3(LiftLobby.CentreX, Feet, Arena.Z1 + 1f));
        var car = ServiceCar;
        yield return p.WalkUntil(0f, () => Flat(GameController.ins.CurrentPlayer!.transform.position - car) < 0.1f, "the car");
        entered(Time.timeAsDouble, GameController.ins.CurrentPlayer!.setCamControl.tempCamTarget);
    }

    [Fact]
    public void TheOfferOfAMissingRocketGrantsARocketAndTakesOneFromTheFloor()
    {
        using var game = ChapterTwoGame.Start();
        var rockets = game.Controller.theNumberOfItems[(int)TypeItem.ROCKET];
        // This array is taken before the offer, so it still holds the rocket that is switched off
        // later and its length stays 3.
        var laid = game.Controller.mapController!.itemCondition[ChapterTwoArena.RocketCondition].itemObjects;
        game.Controller.showRewards = true;
        game.Player.transform.position = new Vector3(0f, Feet, WakeZ + 3f);
        var popup = PopupManager.ins.itemRewardsPopup.gameObject;
        game.Host.StepUntil(() => popup.activeSelf, 12, "the offer");

        game.TapButton(popup, "Button Watch video");
        game.Host.Step();

        Assert.Equal(1, rockets.number);
        Assert.Equal(3, laid.Length);
        // One rocket in hand and two on the floor still make three, so the offer moves a rocket to
        // the player and does not add a fourth.
        Assert.Equal(2, laid.Count(r => r.activeSelf));
        Assert.False(popup.activeSelf);
    }

    /// <summary>
    /// Wraps one coroutine as a whole route; the pilot still brings the game into the chapter
    /// before it and waits for the win panel after it.
    /// </summary>
    private static Autopilot Launch(GameBoot game, Func<Autopilot, IEnumerator> beat) =>
        Autopilot.Launch(game.Input, 1, [new RouteBeat("the way out", beat)]);

    private static void Place(Vector3 at) => GameController.ins.CurrentPlayer!.transform.position = at;

    /// <summary>
    /// Leaves the height out, so the player counts as in the car by floor distance alone.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
