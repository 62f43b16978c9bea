using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The interaction ray: whatever usable thing sits under the crosshair is the selection and shows
/// the use button; using it reads the thing's item behaviour and carries out the use. The drone
/// uses its own things just by looking at them.
public partial class SelectionManager : Behaviour
{
    public string itemsTag = PreConsts.TAG_ITEMS;
    public string droneTag = PreConsts.TAG_ITEMSDRONE;
    public Transform? _selection;
    public GameObject usePlayerBtn = null!;
    public GameObject popupUse = null!;
    public GameObject lookPad = null!;
    public float distanceRaycast = 10f;
    /// What the ray can hit; content keeps the player's and the drone's own bodies out.
    public int raycastLayers = Physics.DefaultRaycastLayers;
    public bool canDrop;

    private const string OpenDoorNotKey = "OpenDoorNotKey";
    private const string OpenDoorKey = "OpenDoorKey";
    private const string NotOpenDoorKey = "NotOpenDoorKey";
    private const string PickKey = "PickKey";
    private static readonly WaitForSeconds UseLock = new(0.5f);

    private static GameController GC => GameController.ins;
    private static GamePlayUI Hud => UIManager.ins.gamePlay;

    protected override void Update()
    {
        if (!GC.inGame) return;
        // The button is switched once a frame: off and on again would drop a press in progress.
        bool show = usePlayerBtn.activeSelf;
        if (_selection == null) show = false;
        if (!popupUse.activeSelf && _selection != null)
        {
            show = false;
            _selection = null;
        }
        bool useNow = PointerRay.FromCentre(out var origin, out var direction)
            && Physics.Raycast(origin, direction, out var hit, distanceRaycast, raycastLayers, QueryTriggers.Collide)
            && Select(hit.transform, ref show);
        usePlayerBtn.SetActive(show);
        if (useNow) Shooting();
        if (DebugKeys.Down(Key.H)) Shooting();
    }

    // The lock's sequence dies with the HUD; a revive must not find the use button locked.
    protected override void OnDisable() => canDrop = false;

    /// Uses the selection, at most once every half second; nothing once the attempt is over or
    /// the player is being caught, when a kept selection (a cannon) would be spent for the revive.
    /// A press that used nothing does not lock: a chick running under the crosshair just after
    /// is still caught.
    public void Shooting()
    {
        if (canDrop || !GC.inGame || Hud.uIEndGame.activeSelf) return;
        if (!Shoot()) return;
        canDrop = true;
        StartCoroutine(IeUnlockUse());
    }

    private IEnumerator IeUnlockUse()
    {
        yield return UseLock;
        canDrop = false;
    }

    // Returns whether the thing is used at once (the drone's things, while flying).
    private bool Select(Transform target, ref bool show)
    {
        bool flying = GC.droneControl.activeSelf;
        if (target.CompareTag(itemsTag))
        {
            _selection = target;
            if (target.GetComponent<Items>()?.typeItem == TypeItem.REMOTECONTROL && Prefs.TUTORIAL == 0)
            {
                ShowRemoteTutorial();
                show = true;
            }
            if (!flying) show = true;
            return false;
        }
        if (!target.CompareTag(droneTag) || !flying) return false;
        _selection = target;
        return true;
    }

    // The first remote control freezes the player until they press use.
    private void ShowRemoteTutorial()
    {
        Hud.popupTutorialUse.SetActive(true);
        StillStick();
        Hud.fixedTouchField.ResetTouch();
        lookPad.SetActive(false);
    }

    private static void StillStick()
    {
        var stick = Hud.floatingJoystick;
        stick.ResetAndHide();
    }

    // Whether there was something to use.
    private bool Shoot()
    {
        var s = _selection;
        if (s == null || s.gameObject.IsDestroyed) return false;
        var item = s.GetComponent<Items>();
        if (item == null || s.GetComponent<MeshRenderer>() == null) return false;
        switch (item.statusItem)
        {
            case StatusItem.PICK: Pick(item); break;
            case StatusItem.ANIM: Press(item); break;
            case StatusItem.RELEASE: Release(item); break;
            case StatusItem.GAMECONDITION: PlayPuzzle(item); break;
            case StatusItem.ITEMFUTILE: CollectToy(item); break;
            case StatusItem.SETACTIVE: Switch(item); break;
            case StatusItem.NONE when item is ShowPaper paper: paper.Read(); break;
        }
        return true;
    }

    private void Press(Items item)
    {
        switch (item.typeButton)
        {
            case TypeButton.ButtonNotKeyDoor:
                Sound(OpenDoorNotKey);
                if (item.canPickUp) return;
                if (item.objToys != null) MoveItemCheckToys(item);
                else item.MoveDoor();
                break;
            case TypeButton.ButtonKeyDoor:
                if (item.canPickUp) return;
                if (GC.numberKeys[item.id].number < 1)
                {
                    Sound(NotOpenDoorKey);
                    item.adsObjToys?.SetActive(true);
                    return;
                }
                Sound(OpenDoorKey);
                if (item.objToys != null)
                {
                    MoveItemCheckToys(item);
                    return;
                }
                item.arrowTutorialsKey?.SetActive(false);
                item.setAciveObj?.SetActive(false);
                item.MoveDoor();
                item.SpeechItemMap();
                break;
            case TypeButton.ButtonMoveObj:
                item.MoveObj();
                break;
            case TypeButton.ButtonElevator:
                Sound(OpenDoorNotKey);
                item.MoveElevator();
                foreach (var monster in item.controlEnemy) StopChasing(monster);
                item.setAciveObj?.SetActive(false);
                break;
            case TypeButton.ButtonRotation:
                item.RotationObj();
                Sound(OpenDoorNotKey);
                break;
            case TypeButton.ButtonDoorAds:
                if (ManagerAds.ins.checkNotShowAds) ShowRewardsDoor(item);
                // The video answers later; it opens the door it was asked for, whatever is selected by then.
                else ManagerAds.ins.ShowRewarded(earned => { if (earned) ShowRewardsDoor(item); });
                break;
        }
    }

    private static void StopChasing(EnemyController monster)
    {
        monster.navAgent.enabled = false;
        monster.targetFollower.enabled = false;
    }

    private static void Release(Items item)
    {
        switch (item.typeItem)
        {
            case TypeItem.PENCILS: item.ReleasePencils(); break;
            case TypeItem.ROCKET: item.ReleaseRocket(); break;
            case TypeItem.TROLLEY: item.ReleaseTrolley(); break;
            case TypeItem.BIRDS: item.setAciveObj?.SetActive(true); break;
            case TypeItem.PATHBIRDS: item.MovePathWithBirds(); break;
            case TypeItem.CONTROLBIRDS: item.CtrolBirds(); break;
        }
    }

    private static void PlayPuzzle(Items item)
    {
        switch (item.gameItem)
        {
            case GameItem.MINIGAME1MAP1:
                item.MiniGame1Map1();
                MapController.ins?.ChangeColorMap1(item.sttMiniGame);
                break;
            case GameItem.MiniGameChooseTrueColor: item.MiniGameChooseTrueColor(); break;
            case GameItem.MiniGameChooseNumber: item.GameChooseNumber(); break;
        }
    }

    private void CollectToy(Items item)
    {
        Sound("CollectItem");
        GameManager.ins.ItemFutile(item.id);
        GameObject.Destroy(item.gameObject);
        if (Prefs.LEVEL == 0) PickUpAnalytics.FirstToy(item.id);
        usePlayerBtn.SetActive(false);
    }

    private static void Switch(Items item)
    {
        switch (item.typeButton)
        {
            case TypeButton.ButtonKeyDoor:
                var key = GC.numberKeys[item.id];
                if (key.number < 1)
                {
                    Sound(NotOpenDoorKey);
                    return;
                }
                GC.theNumberOfItems[0].number -= 1;
                key.number -= 1;
                item.SetActiveObj();
                Hud.UpdateKeyRight();
                Sound(OpenDoorKey);
                break;
            case TypeButton.ActiveCheckQuantityPencils:
                item.ActiveCheckQuantityPencils();
                break;
            case TypeButton.MoveEvelatorChangeAreaMap1:
                Sound(OpenDoorNotKey);
                item.MoveEvelatorChangeAreaMap1();
                break;
            case TypeButton.SetActiveButton:
                Sound(OpenDoorNotKey);
                item.SetActiveButton();
                break;
            case TypeButton.KeyCardEndGameMap1:
                item.KeyCardEndGameMap1();
                break;
            case TypeButton.KeyCardEndGameMap2:
                item.KeyCardEndGameMap2();
                break;
        }
    }

    private static void Sound(string name) => AudioManager.ins?.PlayOther(name);

    private static void Say(string caption, string voice)
    {
        Hud.UpdateTextSpeech(caption, null);
        AudioManager.ins?.PlayOtherSoundSpeech(voice);
    }
}
