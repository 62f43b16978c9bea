/*
 * Sends a player or monster body through an item offer and checks both halves of its effect: the
 * mission and condition numbers are recorded at once, and the popup opens ten seconds later. The
 * popup still has to open although the offer's own object is switched off by then.
 */
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.volumes;

/// The volume that offers a missing mission item for a video.
public class RewardOfferTests
{
    [Theory]
    [InlineData(false, PreConsts.TAG_PLAYER)]
    [InlineData(true, PreConsts.TAG_ENEMY)]
    public void PassingTheOfferRecordsTheItemAndOpensTheOfferTenSecondsLater(bool monsterOnly, string tag)
    {
        using var world = new VolumeWorld();
        // Set to true first, so that the false read after the pass must come from the offer.
        world.Controller.showRewards = true;
        var offer = KitVolumes.ItemOffer(world.Chapter, VolumeWorld.Aside, VolumeWorld.Small, mission: 1, condition: 2, monsterOnly);
        var popup = PopupManager.ins.itemRewardsPopup.gameObject;
        float entered = Time.time;

        world.Pass(offer.transform.position, tag);
        Assert.False(world.Controller.showRewards);
        Assert.Equal((1, 2), (world.Controller.numberMissions, world.Controller.numberConditions));
        Assert.False(offer.gameObject.activeSelf);
        var changes = world.Changes(entered, 10.5, () => popup.activeSelf);

        var (at, shown) = Assert.Single(changes);
        Assert.True(shown);
        Assert.InRange(at, 10f, 10.1f);
    }
}
