/*
 * Checks when the stuck elevator car comes down to MapController.ElevatorLowered and when it goes
 * on juddering. Two tests reach the car through the running game's panels; the others put one on a
 * bare MapController with StuckCar. Judders and IsLowered are the probes: the first steps the
 * host, so each call uses up half a second of game time, while the second only reads the position.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Scene;
using Hushfall.Game.Tests.flow;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.chapterone;

/// The first chapter's elevator car, stuck and juddering until the tutorial lowers it.
public class ChapterOneElevatorTests
{
    /// <summary>
    /// Never stays stuck, Eased is still on its way after one step but down 1.6 s later, and AtOnce
    /// is down after that first step.
    /// </summary>
    public enum Lowering { Never, Eased, AtOnce }

    [Fact]
    public void ClosingTheFirstRunTutorialBringsTheStuckCarDownAndStillsIt()
    {
        using var world = new ChapterOneWorld();
        var car = world.Map.elevatorMap1!;
        var popup = world.Game.Hud.popupTutorials;
        Assert.True(popup.activeSelf, "a first run shows the tutorial");
        Assert.True(Judders(world.Host, car), "the stuck car does not judder");

        world.Host.StepSeconds(1);
        world.Game.TapButton(popup, "Button Close");
        world.Host.StepSeconds(1.6);

        AssertLowered(car);
        Assert.False(Judders(world.Host, car), "the lowered car still judders");
    }

    /// <summary>
    /// At level 0 the click decides between Eased and Never. At levels 1 and 2 the car is down
    /// within one step, without a click in the one case and with it in the other.
    /// </summary>
    [Theory]
    [InlineData(false, 0, Lowering.Never)]
    [InlineData(true, 0, Lowering.Eased)]
    [InlineData(false, 1, Lowering.AtOnce)]
    [InlineData(true, 2, Lowering.AtOnce)]
    public void TheCarComesDownEasedOnAClickAndAtOnceForAPlayerWhoFinishedTheChapter(bool checkClick, int level, Lowering expected)
    {
        using var host = new HeadlessHost();
        Prefs.LEVEL = level;
        var car = StuckCar(host, out var map);

        map.MoveElevatorMap1(checkClick);
        host.Step();
        // Must be read before the longer wait, since Eased and AtOnce both end lowered and differ
        // only here.
        bool downAtOnce = IsLowered(car);
        host.StepSeconds(1.6);

        Assert.Equal(expected == Lowering.AtOnce, downAtOnce);
        Assert.Equal(expected != Lowering.Never, IsLowered(car));
        Assert.Equal(expected == Lowering.Never, Judders(host, car));
    }

    [Fact]
    public void ReplayingTheChapterFromTheListAfterFinishingItFindsTheCarAlreadyDown()
    {
        // The level is set before loading, so the game boots as it would for a player who has
        // already finished the chapter.
        using var game = new GameBoot(beforeLoad: () => Prefs.LEVEL = 1, chapters: Catalogue.ShippedChapters);
        game.ReachHome();
        UIManager.ins.homeUI.BtnShowChapters();
        UIManager.ins.homeUI.chooseChapter[0].PlayChapter();
        game.Host.Step();

        var car = game.Controller.mapController!.elevatorMap1!;
        AssertLowered(car);
        Assert.False(Judders(game.Host, car), "the lowered car still judders");
    }

    [Fact]
    public void AHiddenCarHoldsStillAndJuddersOnOnceShownAgain()
    {
        using var host = new HeadlessHost();
        var car = StuckCar(host, out _);

        car.gameObject.SetActive(false);
        // Taken after hiding, wherever in its judder the car stopped; the later comparison has no
        // tolerance, so the slightest drift fails.
        var held = car.localPosition;
        host.StepSeconds(0.5);
        Assert.Equal(held, car.localPosition);

        car.gameObject.SetActive(true);
        Assert.True(Judders(host, car), "the shown car stays still");
    }

    [Fact]
    public void ACarFarPastTheFogHoldsStillAndJuddersOnOnceTheViewComesNear()
    {
        using var host = new HeadlessHost();
        var car = StuckCar(host, out _);
        var eye = new GameObject("Eye");
        eye.AddComponent<Camera>();
        // The car stands at the origin, so the view is 300 units off along z, and 30 once it is
        // moved near. The step lets the car meet the far view before its position is recorded.
        eye.transform.position = new Vector3(0f, 2f, 300f);
        host.Step();
        var held = car.localPosition;

        host.StepSeconds(0.5);
        Assert.Equal(held, car.localPosition);

        eye.transform.position = new Vector3(0f, 2f, 30f);
        Assert.True(Judders(host, car), "the car stays still with the view beside it");
    }

    private static Transform StuckCar(HeadlessHost host, out MapController map)
    {
        map = new GameObject("Chapter").AddComponent<MapController>();
        var car = KitElevators.StuckCar(map.transform, Vector3.Zero, 0f, 2.5f, 0.9f);
        map.elevatorMap1 = car;
        host.Step(2);
        return car;
    }

    // Whether the car moves by more than a centimetre over half a second.
    private static bool Judders(HeadlessHost host, Transform car)
    {
        var start = car.localPosition;
        // Keeps the largest of ten distances, because a shaking car can be back near its start
        // when the last sample is taken.
        float furthest = 0f;
        for (int i = 0; i < 10; i++)
        {
            host.StepSeconds(0.05);
            furthest = MathF.Max(furthest, Vector3.Distance(start, car.localPosition));
        }
        return furthest > 0.01f;
    }

    private static bool IsLowered(Transform car) => Vector3.Distance(MapController.ElevatorLowered, car.localPosition) < 1e-3f;

    private static void AssertLowered(Transform car) =>
        Assert.True(IsLowered(car), $"the car stands at {car.localPosition}, not lowered");
}
