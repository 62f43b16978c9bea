/*
 * Applies one rule, chosen by `nameItem`, on each enable: show or hide `objTransform` from the
 * saved preferences, switch on a collider of this same object, or move `objTransform` in local
 * space. Preferences are read only at that moment, so a later change shows at the next enable. A
 * missing collider is skipped, but the other rules need their transforms assigned.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// Which stored-progress rule a chapter object follows when it is enabled.
public enum Item
{
    NONE = 0,
    REMOTECONTROL = 1,
    BATTERIES = 2,
    BOXKANGAROOMAP2 = 3,
    BOXKANGAROO2MAP2 = 4,
    BirdGreenMap3 = 5,
    GrumokMap3 = 6,
}

/// Puts a chapter object into the state stored progress implies whenever it is enabled: a remote
/// control already picked stays hidden, and so on.
public class SavePosItem : Behaviour
{
    public Vector3 localPos;
    public Vector3 localRot;
    public Transform? posSpawn;
    public Transform? objTransform;
    public Item nameItem;

    protected override void OnEnable()
    {
        switch (nameItem)
        {
            case Item.REMOTECONTROL:
                objTransform!.gameObject.SetActive(Prefs.SAVE_REMOTECONTROL == 0);
                break;
            case Item.BATTERIES:
                // Both checks can only hide, never show again: with SAVE_REMOTECONTROL at 1, a
                // SAVE_DRONECONTROL of 1 leaves the object as it is and 2 hides it.
                if (Prefs.SAVE_DRONECONTROL > 1) objTransform!.gameObject.SetActive(false);
                if (Prefs.SAVE_REMOTECONTROL == 0) objTransform!.gameObject.SetActive(false);
                break;
            case Item.BOXKANGAROOMAP2:
                Enable(GetComponent<BoxCollider>());
                break;
            case Item.BOXKANGAROO2MAP2:
                Enable(GetComponent<SphereCollider>());
                break;
            case Item.BirdGreenMap3:
                // Copies a local position, so the object lands on the spawn point only if both
                // parents share the same frame.
                objTransform!.localPosition = posSpawn!.localPosition;
                break;
            case Item.GrumokMap3:
                Pos();
                break;
        }
    }

    public void Pos() => objTransform!.localPosition = localPos;

    public void Rot() => objTransform!.localRotation = Quaternion.Euler(localRot);

    public void DisplayAndHide(bool stage) => objTransform!.gameObject.SetActive(stage);

    private static void Enable(Collider? collider)
    {
        if (collider != null) collider.enabled = true;
    }
}
