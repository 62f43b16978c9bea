/*
 * Tests the popup that offers help with a mission in return for a video. Most tests get their
 * world from `Offer`, which sets up the pick-ups, counter and pending mission, opens the popup and
 * leaves disposal to the caller. They then answer by button or through `RewardsItem` and read the
 * counter, pick-ups, lamps and popup. The controller's `showRewards` reads backwards: false lets
 * offers come, true ends them. Host time and `Time.time` differ here, since game time stands still
 * while the popup is open.
 */
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Game.Tests.ui;

public class ItemRewardsPopupTests
{
    private const float RewardTimer = 3f;

    /// A world with a pending offer for `mission`, whose condition 1 holds `pickUps` objects of
    /// which `active` are still in the chapter.
    private static (PanelWorld world, GameObject[] pickUps, GameObject[] lamps) Offer(int mission, int number, int target, int active, bool adsOff = true)
    {
        var world = new PanelWorld(adsOff);
        var pickUps = Enumerable.Range(0, 2).Select(i => new GameObject("pick-up " + i)).ToArray();
        // Hides from the front: `active` 2 hides neither, 1 hides only the first, 0 hides both.
        for (int i = 0; i < pickUps.Length; i++) pickUps[i].SetActive(i >= pickUps.Length - active);
        var lamps = new[] { new GameObject("lamp hint hidden"), new GameObject("lamp hint shown") };
        lamps[1].SetActive(false);
        world.Map.itemCondition = new[] { new ItemCondition(), new ItemCondition { itemObjects = pickUps } };
        world.Map.imgChangeColorPre = lamps;
        // There are four counters, so a mission above 3 would share the last one instead of
        // running off the array.
        var counter = world.Controller.theNumberOfItems[Math.Min(mission, 3)];
        counter.number = number;
        counter.quantityToReach = target;
        world.Controller.timeShowRewards = RewardTimer;
        world.Host.StepSeconds(0.2); // past the home panel's own block on offers
        // Must come after the wait: the home panel sets this flag to true shortly after opening
        // and would overwrite an earlier reset.
        world.Controller.showRewards = false;
        // The popup takes its mission and condition from the controller as it opens, so both are
        // set before `ShowPopup`.
        world.Controller.numberMissions = mission;
        world.Controller.numberConditions = 1;
        world.Popups.ShowPopup(PopupUI.ItemRewards);
        return (world, pickUps, lamps);
    }

    public enum AttemptEnd { PauseThenHome, Lose }

    // The box's offer is due ten seconds after it starts; the attempt ends before or after that.
    [Theory]
    [InlineData(AttemptEnd.PauseThenHome, 2.0)]
    [InlineData(AttemptEnd.Lose, 2.0)]
    [InlineData(AttemptEnd.PauseThenHome, 10.5)]
    [InlineData(AttemptEnd.Lose, 10.5)]
    public void AnOfferEndsWithItsAttemptWhetherItsPopupIsDueOrOpen(AttemptEnd end, double endAfter)
    {
        using var world = new PanelWorld();
        world.Host.StepSeconds(0.2);
        world.Controller.PlayGame();
        world.UI.ShowUI(MenuUI.GamePlay);
        world.Controller.TimeShowPoupRewardsBox(0, 1);

        world.Host.StepSeconds(endAfter);
        // After 2 seconds the offer is still pending; after 10.5 its popup is already open.
        Assert.Equal(endAfter > 10, world.ItemRewards.gameObject.activeSelf);
        if (end == AttemptEnd.PauseThenHome)
        {
            world.Popups.ShowPopup(PopupUI.Pause);
            world.Pause.BackToHome();
        }
        else world.Controller.LoseAttempt();
        // Longer than the whole ten-second delay, so a timer that survived the attempt would have
        // opened the popup by now.
        world.Host.StepSeconds(12);

        Assert.False(world.ItemRewards.gameObject.activeSelf);
        Assert.False(world.Pause.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void OpeningShowsOnlyThePictureOfThePendingMission(int mission)
    {
        var (world, _, _) = Offer(mission, 0, 2, 2);
        // A deconstructed tuple cannot be declared with `using`, so this second variable takes
        // care of disposal.
        using var _w = world;

        Assert.Equal(mission, world.ItemRewards.numMissions);
        Assert.Equal(1, world.ItemRewards.numConditions);
        // The mission number is the index of its picture in the list.
        for (int i = 0; i < world.ItemRewards.imgMissions.Count; i++)
            Assert.Equal(i == mission, world.ItemRewards.imgMissions[i].activeSelf);
    }

    [Theory]
    [InlineData(0, 0, 2, false)]
    [InlineData(2, 1, 2, true)]  // the granted unit meets the mission's target
    public void AnItemMissionGrantsOneUnitHidesAPickUpClosesAndReArmsTheTimer(int mission, int number, int target, bool offersEnd)
    {
        var (world, pickUps, _) = Offer(mission, number, target, active: 2);
        using var _w = world;

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.ItemRewards, "Watch video"));

        Assert.Equal(number + 1, world.Controller.theNumberOfItems[mission].number);
        // With a target of 2, going from 0 to 1 keeps the offers coming, while going from 1 to 2
        // meets the target and ends them.
        Assert.Equal(offersEnd, world.Controller.showRewards);
        // One grant uses up one pick-up, the first that is still active.
        Assert.False(pickUps[0].activeSelf);
        Assert.True(pickUps[1].activeSelf);
        Assert.False(world.ItemRewards.gameObject.activeSelf);

        // Steps just past the 3-second timer: the popup returns only if the target was not met.
        world.Host.StepSeconds(RewardTimer + 0.1);
        Assert.Equal(!offersEnd, world.ItemRewards.gameObject.activeSelf);
    }

    [Fact]
    public void AnItemMissionWithNoPickUpLeftIsStillGrantedButThePopupStaysOpen()
    {
        // Both pick-ups start hidden. The counter still rises to 1 of 3, but the popup closes only
        // along with hiding a pick-up, so it stays.
        var (world, _, _) = Offer(0, 0, 3, active: 0);
        using var _w = world;

        world.ItemRewards.RewardsItem();

        Assert.Equal(1, world.Controller.theNumberOfItems[0].number);
        Assert.True(world.ItemRewards.gameObject.activeSelf);
    }

    [Fact]
    public void TheColourPuzzleMissionShowsTheLampHintAndEndsTheOffers()
    {
        var (world, _, lamps) = Offer(3, 0, 0, 2);
        using var _w = world;

        world.ItemRewards.RewardsItem();

        // The reward for mission 3 is a swap of the two lamp objects, not a pick-up.
        Assert.False(lamps[0].activeSelf);
        Assert.True(lamps[1].activeSelf);
        Assert.True(world.Controller.showRewards);
        Assert.False(world.ItemRewards.gameObject.activeSelf);
    }

    [Fact]
    public void AnyOtherMissionChangesNothingAndStaysOpen()
    {
        // Mission 1 has no reward of its own, unlike 0, 2 and 3, so the counter, pick-ups and
        // lamps must all stay as set up.
        var (world, pickUps, lamps) = Offer(1, 0, 2, 2);
        using var _w = world;

        world.ItemRewards.RewardsItem();

        Assert.Equal(0, world.Controller.theNumberOfItems[1].number);
        Assert.All(pickUps, p => Assert.True(p.activeSelf));
        Assert.True(lamps[0].activeSelf);
        Assert.True(world.ItemRewards.gameObject.activeSelf);
    }

    [Fact]
    public void WithoutAVideoNothingIsGrantedAndThePopupStaysOpen()
    {
        // With `Offer`'s default the reward is granted without a video. Here it depends on one,
        // and none plays in this world.
        var (world, pickUps, _) = Offer(0, 0, 2, 2, adsOff: false);
        using var _w = world;

        world.ItemRewards.RewardsItem();

        Assert.Equal(0, world.Controller.theNumberOfItems[0].number);
        Assert.True(pickUps[0].activeSelf);
        Assert.True(world.ItemRewards.gameObject.activeSelf);
    }

    [Fact]
    public void DecliningClosesAndReArmsTheTimerWithTheOfferTheControllerHolds()
    {
        var (world, _, _) = Offer(0, 0, 2, 2);
        using var _w = world;
        // Changes the pending offer while the popup still shows mission 0 and condition 1. The
        // reopened popup must show 2 and 0, which proves that it reads the controller afresh.
        world.Controller.numberMissions = 2;
        world.Controller.numberConditions = 0;

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.ItemRewards, "No thanks"));
        Assert.False(world.ItemRewards.gameObject.activeSelf);
        world.Host.StepSeconds(RewardTimer + 0.1);

        Assert.True(world.ItemRewards.gameObject.activeSelf);
        Assert.Equal(2, world.ItemRewards.numMissions);
        Assert.Equal(0, world.ItemRewards.numConditions);
    }

    public enum Answer { Declined, Granted }

    // The offer opens while monsters hunt: nothing moves under it, and the game runs again at
    // the speed it had once it is answered either way.
    [Theory]
    [InlineData(Answer.Declined)]
    [InlineData(Answer.Granted)]
    public void TheGameStandsStillWhileTheOfferIsOpenAndRunsOnceItIsAnswered(Answer answer)
    {
        var (world, _, _) = Offer(0, 0, 2, 2);
        using var _w = world;
        // The host goes on stepping for 2 seconds below, but game time must not move from this
        // value.
        float opened = Time.time;
        world.Host.StepSeconds(2);
        Assert.Equal(opened, Time.time);

        PanelWorld.Press(PanelWorld.ButtonLabelled(world.ItemRewards, answer == Answer.Declined ? "No thanks" : "Watch video"));
        Assert.False(world.ItemRewards.gameObject.activeSelf);
        world.Host.StepSeconds(1);

        Assert.Equal(1f, Time.timeScale);
        // Only the second after the answer counts; had the 2 frozen seconds been included, the
        // difference would be about 3.
        Assert.InRange(Time.time - opened, 0.9f, 1.1f);
    }
}
