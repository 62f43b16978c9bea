/*
 * Carries out the use of an item whose status is PICK, called from Shoot with the current
 * selection's item. Pick branches on the item's type; keys and rockets share PickUnordered, which
 * raises the stored counts and then refreshes the HUD. Pencils and birds are left wholly to the
 * item's own methods.
 */
using Hushfall.Engine;

namespace Hushfall.Game;

// Taking things: keys, rockets, the drone's parts, chicks.
public partial class SelectionManager
{
    private void Pick(Items item)
    {
        var v = item.typeItem;
        var s = item.gameObject;
        switch (v)
        {
            case TypeItem.KEY:
                Sound(PickKey);
                if (item.keyScareSkrell) Sound("ScareSkrell");
                PickUnordered(item);
                item.SpeechItemMap();
                s.SetActive(false);
                break;
            case TypeItem.PENCILS:
                item.PickUpPencils();
                break;
            case TypeItem.ROCKET:
                Sound(PickKey);
                PickUnordered(item);
                item.PickRocket();
                // Read after PickUnordered has added this rocket, so 1 means the first one; the
                // second, and those past the third, pass without a remark.
                switch (GC.theNumberOfItems[(int)v].number)
                {
                    case 1: Say(SpeechLines.Remark("voiceCharacter4"), "voiceCharacter4"); break;
                    case 3: Say(SpeechLines.Remark("voiceCharacter6"), "voiceCharacter6"); break;
                }
                s.SetActive(false);
                break;
            case TypeItem.UPDATEDRONE:
                Sound(PickKey);
                Say(SpeechLines.Remark("voiceCharacter3"), "voiceCharacter3");
                item.UpdateAccessoryDrone();
                break;
            case TypeItem.REMOTECONTROL:
                Sound(PickKey);
                // Undoes what ShowRemoteTutorial set up when the remote came under the crosshair:
                // its popup goes and the look pad returns.
                if (Prefs.TUTORIAL == 0)
                {
                    Hud.popupTutorialUse.SetActive(false);
                    lookPad.SetActive(true);
                }
                GC.remoteControl.SetActive(true);
                // Restarts the battery count, which the BATTERIES case raises: the first battery
                // after this brings a spoken line, the second opens the drone panel.
                Prefs.SAVE_DRONECONTROL = 0;
                Prefs.SAVE_REMOTECONTROL = 1;
                SetAll(item.setActiveConditionTrue, true);
                s.SetActive(false);
                Say(SpeechLines.Remark("map1VoiceC2"), "map1VoiceC2");
                break;
            case TypeItem.BATTERIES:
                Prefs.SAVE_DRONECONTROL = Prefs.SAVE_DRONECONTROL + 1;
                Sound(PickKey);
                Hud.SetActiveButtonDrone();
                s.SetActive(false);
                switch (Prefs.SAVE_DRONECONTROL)
                {
                    case 1: Say(SpeechLines.Remark("map1VoiceC3"), "map1VoiceC3"); break;
                    case 2: Hud.panelDrone.SetActive(true); break;
                }
                break;
            case TypeItem.BIRDS:
                item.PickChildBirds();
                break;
        }
    }

    // Counting a key or a rocket and flying its icon to the HUD.
    private void PickUnordered(Items item)
    {
        int v = (int)item.typeItem;
        item.CheckAnalyticsPickUp();
        // The enum's numeric value is the index, so reordering TypeItem would shift the counts
        // between kinds.
        GC.theNumberOfItems[v].number += 1;
        Hud.ControlItemPickUp(v);
        // Rockets finish inside this branch; all that follows it is for keys alone.
        if (item.typeItem != TypeItem.KEY)
        {
            item.setAciveObj?.SetActive(false);
            Hud.UpdateItemRight(v);
            return;
        }
        item.arrowTutorialsKey?.SetActive(false);
        if (Prefs.TUTORIAL == 0)
        {
            Hud.popupTutorialUse.SetActive(false);
            StillStick();
            usePlayerBtn.SetActive(false);
            PickUpAnalytics.FirstKeyInTutorial();
        }
        SetAll(item.setActiveCondition, false);
        // Runs after the hiding, so an object in both lists ends up active.
        SetAll(item.setActiveConditionTrue, true);
        // Keys are counted twice: in total above, and here by the id that doors check. Switch
        // takes one from both when a key is spent, so both must rise together.
        GC.numberKeys[item.id].number += 1;
        Hud.UpdateKeyRight();
    }

    private static void SetAll(GameObject[] objects, bool active)
    {
        foreach (var o in objects) o.SetActive(active);
    }
}
