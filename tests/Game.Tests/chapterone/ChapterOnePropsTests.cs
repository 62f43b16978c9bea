/*
 * Boots the whole chapter for each test, sets the player down beside a moving prop, steps the
 * game's clock and checks where things ended up. ChapterOneWorld starts the game and finds the
 * pieces by name, while most positions are derived from the chapter's plan constants. Every test
 * builds its own world and disposes it when it ends.
 */
using System.Numerics;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Game.Tests.chapterone;

/// The chapter's moving props played in place: the chair that rolls into the lift, the ball that
/// breaks the display case, the fan over the pit.
public class ChapterOnePropsTests
{
    [Fact]
    public void TheHandOverRollsTheChairWithItsRiderIntoTheLiftsCabin()
    {
        using var world = new ChapterOneWorld();
        var chair = world.Part("Rolling Chair");
        // The rider is set down on the chair instead of walking to it; being taken on shows as the
        // player's transform becoming a child of the chair.
        world.Player.transform.position = ChairStart + new Vector3(0f, 0.6f, 0.2f);
        world.Host.StepSeconds(0.3);
        Assert.Same(chair, world.Player.transform.parent);
        Assert.Equal("WHAT A STRANGE DESIGN ! NEED DRONE TO USE ELEVATOR.", world.Game.Hud.textConditions.text);

        world.Find<ButtonDoor>("Drone Hand-over").SetActiveButton();
        world.Host.StepSeconds(8.5);

        Assert.True(Vector3.Distance(LiftBottom, chair.position) < 0.05f, $"the chair stopped at {chair.position}");
        // Height is left out, and the tolerance is wider than the chair's 0.05 because the rider
        // began 0.2 off the chair's origin in Z.
        Assert.True(Vector2.Distance(new(LiftBottom.X, LiftBottom.Z), new(world.Player.transform.position.X, world.Player.transform.position.Z)) < 0.5f,
            $"the rider was left at {world.Player.transform.position}");
    }

    [Fact]
    public void WalkingIntoTheBallSendsItThroughTheDisplayCasesGlass()
    {
        using var world = new ChapterOneWorld();
        var pane = world.Part("Display Case").Find("Glass Pane")!.GetComponent<BoxCollider>()!;
        var ball = world.Part("Display Case").Find("Sensor Ball")!;
        // Same X as the ball and 2.5 short of it in Z, so that walking straight along +Z must run
        // into it.
        world.Player.transform.position = ball.position with { Y = 0.05f, Z = ball.position.Z - 2.5f };
        world.Player.setCamControl.tempCamTarget = Vector2.Zero;
        world.Host.Step(2);

        float rest = ball.position.Z;

        world.Walk(Vector2.UnitY, () => !pane.enabled, "the display case's glass breaking");

        // The ball must have travelled more than 1 in Z, so glass that breaks while the ball is at
        // rest does not pass.
        Assert.True(ball.position.Z > rest + 1f, $"the glass broke with the ball still at {ball.position}");
    }

    [Fact]
    public void JustBeforeThePitACutInShowsTheFanStartingAndItsGustsHoldThePlayerBack()
    {
        using var world = new ChapterOneWorld();
        var fan = world.Map.GetComponentInChildren<Fan>()!;
        world.Player.transform.position = new Vector3(0f, 0.05f, PitZ0 - 2f);
        world.Host.StepSeconds(0.5);
        Assert.Equal("Fan Camera", world.Host.Runtime.GetSystem<CameraRig>().LiveCamera?.gameObject.name);

        world.Player.transform.position = new Vector3(LedgeWalkX, 0.05f, (PitZ0 + PitZ1) / 2f);
        // The limit is the fan's own timePlay plus one second, so it follows the fan's setting.
        world.Host.StepUntil(() => fan.boxWind!.activeSelf, fan.timePlay + 1, "the first gust");
        world.Host.StepSeconds(0.2);

        Assert.True(world.Player.checkMoveFan, "the gust misses the way past the pit");
    }
}
