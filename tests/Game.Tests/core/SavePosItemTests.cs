/*
 * Checks how SavePosItem turns stored progress into the state of a scene object when it is
 * enabled. The host field is created before each case and must exist before Prefs or any
 * GameObject is used.
 */
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Game.Tests.core;

public class SavePosItemTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// The remote shows only while none is stored. Batteries need the remote and a count below 2,
    /// and NONE leaves the object as it was.
    /// </summary>
    [Theory]
    [InlineData(Item.REMOTECONTROL, 0, 0, true)]
    [InlineData(Item.REMOTECONTROL, 1, 0, false)]
    [InlineData(Item.BATTERIES, 1, 1, true)]
    [InlineData(Item.BATTERIES, 1, 2, false)]
    [InlineData(Item.BATTERIES, 0, 1, false)]
    [InlineData(Item.BATTERIES, 0, 0, false)]
    [InlineData(Item.NONE, 1, 2, true)]
    public void StoredProgressDecidesWhetherThePickUpIsShown(Item rule, int remote, int batteries, bool shown)
    {
        Prefs.SAVE_REMOTECONTROL = remote;
        Prefs.SAVE_DRONECONTROL = batteries;
        var pickUp = new GameObject("pick-up");
        var holder = new GameObject("rule");
        // Held inactive while the rule is added, so the rule runs at SetActive(true).
        holder.SetActive(false);
        holder.Add(new SavePosItem { nameItem = rule, objTransform = pickUp.transform });
        holder.SetActive(true);
        Assert.Equal(shown, pickUp.activeSelf);
    }

    [Fact]
    public void HiddenBatteriesAreNeverShownAgainByTheRule()
    {
        // One remote and one battery is the state in which batteries may show, so staying hidden
        // proves that the rule only ever hides them.
        Prefs.SAVE_REMOTECONTROL = 1;
        Prefs.SAVE_DRONECONTROL = 1;
        var pickUp = new GameObject("batteries");
        pickUp.SetActive(false);
        new GameObject("rule").Add(new SavePosItem { nameItem = Item.BATTERIES, objTransform = pickUp.transform });
        Assert.False(pickUp.activeSelf);
    }

    [Fact]
    public void KangarooBoxesSwitchTheirCollidersOn()
    {
        var box = new GameObject("box");
        var collider = box.AddComponent<BoxCollider>();
        collider.enabled = false;
        box.SetActive(false);
        // No objTransform is given: this kind acts on the box that carries it.
        box.Add(new SavePosItem { nameItem = Item.BOXKANGAROOMAP2 });
        box.SetActive(true);
        Assert.True(collider.enabled);
    }
}
