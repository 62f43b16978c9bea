using System.Collections;
using System.Globalization;
using Hushfall.Engine;

namespace Hushfall.Game;

// Doors that open by spending the collected toys, or for free after a rewarded video.
public partial class SelectionManager
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// Opens a toy door if enough toys are stored, spending them kind by kind; else offers the video.
    public void MoveItemCheckToys(Items item)
    {
        int max = GC.mapController!.toysMax;
        if (Prefs.SAVE_TOYS < max)
        {
            item.adsObjToys?.SetActive(true);
            return;
        }
        item.objToys?.SetActive(false);
        Prefs.SAVE_TOYS = Prefs.SAVE_TOYS - max;
        item.MoveDoor();
        var toys = GameManager.ins.dataItemFutile;
        int taken = 0;
        // Two of a kind at a time, kinds in order, round again until the price is paid: the row
        // must go down by what the total did.
        for (bool tookAny = true; taken < max && tookAny;)
        {
            tookAny = false;
            for (int j = 0; j < toys.Length && taken < max; j++)
                for (int k = 0; k < 2 && taken < max && toys[j].number >= 1; k++, taken++, tookAny = true) toys[j].number -= 1;
        }
        PaintToyRow();
    }

    /// After the video (or at once without ads): a toy door opens and empties the toy row, unless
    /// it also wants a key the player lacks, in which case the reward is a full set of toys.
    public void ShowRewardsDoor(Items item)
    {
        if (item.canPickUp) return;
        if (item.objToys == null)
        {
            OpenTutorialDoor(item);
            return;
        }
        var toys = GameManager.ins.dataItemFutile;
        foreach (var kind in toys) kind.number = 0;
        if (!item.haveKey || GC.theNumberOfItems[0].number >= 1)
        {
            item.MoveDoor();
            Prefs.SAVE_TOYS = 0;
            PaintToyRow();
            item.objToys.SetActive(false);
            StartCoroutine(HideOnceOpen(item));
            return;
        }
        int max = GC.mapController!.toysMax;
        int granted = 0;
        for (int j = 0; j < toys.Length && granted < max; j++)
            for (int k = 0; k < 2 && granted < max; k++, granted++) toys[j].number += 1;
        Prefs.SAVE_TOYS = max;
        PaintToyRow();
        var label = GC.mapController.toys?.GetComponent<TextLabel3D>();
        if (label != null) label.text = Prefs.SAVE_TOYS.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture) + "Toys";
        item.gameObject.SetActive(false);
    }

    private static void OpenTutorialDoor(Items item)
    {
        if (item.tutorialMap1 && item.arrowTutorials?.GetComponent<Items>() is { } arrow) arrow.tutorialMap1 = true;
        if (item.tutorialMap1 && TutorialController.ins != null) TutorialController.ins.vtTutorial = 3;
        SetAll(item.setActiveCondition, false);
        GC.showRewards = true;
        Hud.UpdateTextConditionNone();
        GC.theNumberOfItems[0].number = 0;
        GC.numberKeys[item.id].number = 0;
        item.MoveDoorADS();
        item.gameObject.SetActive(false);
    }

    // The door's own sequence runs on the item, so hiding the item before the leaves are open
    // would leave the door shut.
    private static IEnumerator HideOnceOpen(Items item)
    {
        yield return new WaitForSeconds(item.delaySoundOpenDoor + item.delayOpenDoor + item.timeMove);
        if (!item.IsDestroyed) item.gameObject.SetActive(false);
    }

    // Every kind shows its count, white while the player has some and grey when none; the counts
    // are stored with the total the door just changed.
    private static void PaintToyRow()
    {
        GameManager.ins.StoreToys();
        var toys = GameManager.ins.dataItemFutile;
        var hud = Hud;
        for (int j = 0; j < toys.Length; j++)
        {
            int n = toys[j].number;
            hud.txtItemFutile[j].text = n.ToString(CultureInfo.InvariantCulture);
            hud.itemFutile[j].color = n > 0 ? Color.white : Grey;
        }
    }
}
